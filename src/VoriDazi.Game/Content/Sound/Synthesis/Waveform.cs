namespace VoriDazi.Game.Content;

/// <summary>The raw sources a tone can start from.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    /// <summary>Band-limited sawtooth (PolyBLEP edges).</summary>
    Saw,
    /// <summary>Band-limited pulse; its duty cycle is the tone's pulse width (0.5 = square).</summary>
    Pulse,
    WhiteNoise,
    /// <summary>Noise falling about 3 dB per octave: softer, like wind or running water.</summary>
    PinkNoise,
    /// <summary>Noise falling 6 dB per octave: rumbles and breath.</summary>
    BrownNoise,
}
