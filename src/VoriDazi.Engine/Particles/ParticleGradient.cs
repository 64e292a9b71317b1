namespace VoriDazi.Engine;

/// <summary>
/// A colour over a particle's life (0 at birth, 1 at death), multiplied with its start colour: two
/// keys blend from <see cref="start"/> to <see cref="end"/>; three keys pass through
/// <see cref="middle"/> at <see cref="middleTime"/>.
/// </summary>
public readonly struct ParticleGradient
{
    public ParticleGradient(Color start, Color end)
    {
        this.start = start;
        middle = Color.Lerp(start, end, 0.5f);
        this.end = end;
        middleTime = 0.5f;
        keyCount = 2;
    }

    public ParticleGradient(Color start, Color middle, Color end, float middleTime = 0.5f)
    {
        this.start = start;
        this.middle = middle;
        this.end = end;
        this.middleTime = Mathf.Clamp(middleTime, 0.0001f, 0.9999f);
        keyCount = 3;
    }

    public Color start { get; }
    public Color middle { get; }
    public Color end { get; }
    public float middleTime { get; }
    public int keyCount { get; }

    /// <summary>White to transparent white: a plain fade-out.</summary>
    public static ParticleGradient FadeOut => new(Color.White, new Color(1f, 1f, 1f, 0f));

    /// <summary>In quickly, held, then out.</summary>
    public static ParticleGradient FadeInOut => new(new Color(1f, 1f, 1f, 0f), Color.White, new Color(1f, 1f, 1f, 0f), 0.2f);

    public Color Evaluate(float t)
    {
        t = Mathf.Clamp01(t);
        if (keyCount < 3) return Color.Lerp(start, end, t);
        return t <= middleTime
            ? Color.Lerp(start, middle, t / middleTime)
            : Color.Lerp(middle, end, (t - middleTime) / (1f - middleTime));
    }
}
