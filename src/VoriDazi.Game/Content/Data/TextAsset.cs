namespace VoriDazi.Game.Content;

/// <summary>A packaged plain-text resource (a table read by <see cref="Arcade.CSVReader"/>).</summary>
public sealed class TextAsset(string text)
{
    public string text { get; } = text;
}
