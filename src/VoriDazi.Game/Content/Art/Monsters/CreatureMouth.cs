namespace VoriDazi.Game.Content;

/// <summary>The mouth a creature wears at rest (every mouth opens wide when it attacks).</summary>
public enum CreatureMouth
{
    Smile,
    /// <summary>A small round "o".</summary>
    Round,
    /// <summary>A smile with two front teeth.</summary>
    BuckTeeth,
    /// <summary>A smile with one fang poking out.</summary>
    FangSmile,
    /// <summary>An open frown with two fangs.</summary>
    Fangs,
    /// <summary>A wide grin with a row of teeth.</summary>
    Toothy,
    /// <summary>A wide mouth with jagged teeth above and below.</summary>
    Jagged,
}
