namespace VoriDazi.Engine.Tests;

/// <summary>Clips with recognisable samples and helpers to mix and read the output of the engine's mixer.</summary>
public abstract class AudioTest : EngineTest
{
    protected const int Rate = AudioMixer.OutputSampleRate;

    protected AudioMixer mixer => engine.Audio;

    /// <summary>Sample i is (i + 1) / 10,000: every frame differs and the first is not silence.</summary>
    protected static float RampAt(int i) => (i + 1) * 1e-4f;

    protected static AudioClip Ramp(int frames, string name = "ramp") =>
        AudioClip.Create(name, Enumerable.Range(0, frames).Select(RampAt).ToArray());

    protected static AudioClip Constant(float value, int frames, string name = "constant") =>
        AudioClip.Create(name, Enumerable.Repeat(value, frames).ToArray());

    protected AudioSource NewSource(string name = "speaker")
    {
        var go = new GameObject(name);
        return go.AddComponent<AudioSource>();
    }

    /// <summary>Mixes <paramref name="frames"/> frames as a device would and returns the left channel.</summary>
    protected float[] MixLeft(int frames)
    {
        var buffer = MixStereo(frames);
        var left = new float[frames];
        for (var i = 0; i < frames; i++) left[i] = buffer[i * 2];
        return left;
    }

    protected float[] MixStereo(int frames)
    {
        var buffer = new float[frames * 2];
        mixer.Mix(buffer);
        return buffer;
    }

    protected static void AssertSamples(Func<int, float> expected, float[] actual, float tolerance = 1e-6f)
    {
        for (var i = 0; i < actual.Length; i++)
        {
            var e = expected(i);
            if (MathF.Abs(e - actual[i]) > tolerance)
                Assert.Fail($"frame {i}: expected {e}, got {actual[i]}");
        }
    }
}
