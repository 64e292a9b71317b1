namespace VoriDazi.Game.Content;

/// <summary>A tone placed in a music loop: when it starts, where it sits left–right, and how much goes to the echo and room.</summary>
internal readonly struct NoteEvent
{
    public NoteEvent(Tone tone, int startFrame, float pan, float send)
    {
        Tone = tone;
        StartFrame = startFrame;
        Pan = pan;
        Send = send;
    }

    public Tone Tone { get; }

    public int StartFrame { get; }

    /// <summary>−1 left .. +1 right.</summary>
    public float Pan { get; }

    /// <summary>0..1 of the note fed to the effects bus.</summary>
    public float Send { get; }
}
