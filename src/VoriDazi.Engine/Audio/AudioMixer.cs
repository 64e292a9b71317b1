namespace VoriDazi.Engine;

/// <summary>Mixes the playing audio sources into the output buffer the platform sends to the device.</summary>
public sealed class AudioMixer
{
}
