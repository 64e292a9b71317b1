namespace VoriDazi.Desktop.Tests;

/// <summary>A table of cases that needs a display: skipped, with the reason, when there is no display and no xvfb-run.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (RealWindowTests.DisplayPrefix() is null)
            Skip = "no display and no xvfb-run on this machine: the real-window test cannot run";
    }
}
