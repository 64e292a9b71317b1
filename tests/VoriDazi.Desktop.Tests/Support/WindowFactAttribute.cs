namespace VoriDazi.Desktop.Tests;

/// <summary>A test that needs a display: skipped, with the reason, when there is no display and no xvfb-run.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (RealWindowTests.DisplayPrefix() is null)
            Skip = "no display and no xvfb-run on this machine: the real-window test cannot run";
    }
}

/// <summary>A table of cases that each start a virtual X display of their own: skipped, with the reason, without xvfb-run.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute()
    {
        if (!RealWindowTests.HasXvfbRun())
            Skip = "no xvfb-run on this machine: a display of the test's own cannot be started";
    }
}
