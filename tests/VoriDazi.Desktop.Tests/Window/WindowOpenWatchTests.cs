using VoriDazi.Desktop.Window;

namespace VoriDazi.Desktop.Tests;

/// <summary>
/// A display the window cannot be opened on for a reason other than its absence (no GLX, no
/// OpenGL 3.3): the game stops with one line naming the reason and exit code 2, where raylib
/// would crash in native code.
/// </summary>
public sealed class WindowOpenWatchTests
{
    [Theory]
    // The window library's own error: fatal when it names a missing API, version or format.
    [InlineData("GLFW: Error: %i Description: %s", "GLFW: Error: 65542 Description: GLX: GLX extension not found",
        "VoriDazi: the window could not be opened: GLX: GLX extension not found (the game draws with OpenGL 3.3)")]
    [InlineData("GLFW: Error: %i Description: %s", "GLFW: Error: 65543 Description: GLX: Failed to create context: GLXBadFBConfig",
        "VoriDazi: the window could not be opened: GLX: Failed to create context: GLXBadFBConfig (the game draws with OpenGL 3.3)")]
    // Errors the window survives: a feature the platform lacks, a platform warning.
    [InlineData("GLFW: Error: %i Description: %s", "GLFW: Error: 65548 Description: Wayland: The platform does not support setting the window position", null)]
    [InlineData("GLFW: Error: %i Description: %s", "GLFW: Error: 65544 Description: X11: Failed to open input method", null)]
    // raylib's own failure line, named after the last error seen (here none).
    [InlineData("GLFW: Failed to initialize Window", "GLFW: Failed to initialize Window",
        "VoriDazi: the window could not be opened: GLFW: Failed to initialize Window (the game draws with OpenGL 3.3)")]
    [InlineData("GLFW: Failed to determine Monitor to center Window", "GLFW: Failed to determine Monitor to center Window", null)]
    [InlineData("AUDIO: Failed to initialize playback device", "AUDIO: Failed to initialize playback device", null)]
    public void A_log_line_while_the_window_opens_stops_the_game_only_when_no_window_can_come(string template, string text, string? expected)
    {
        string? lastError = null;
        Assert.Equal(expected, WindowOpenWatch.Verdict(template, text, ref lastError));
    }

    [Fact]
    public void The_failure_line_gives_the_last_error_seen_as_its_reason()
    {
        string? lastError = null;
        Assert.Null(WindowOpenWatch.Verdict("GLFW: Error: %i Description: %s", "GLFW: Error: 65544 Description: X11: something odd", ref lastError));
        Assert.Equal("VoriDazi: the window could not be opened: X11: something odd (the game draws with OpenGL 3.3)",
            WindowOpenWatch.Verdict("GLFW: Failed to initialize Window", "GLFW: Failed to initialize Window", ref lastError));
    }

    [XvfbTheory]
    [InlineData("-extension GLX", null, "GLX extension not found")]
    [InlineData("", "2.1", "GLX: Failed to create context")]
    public void A_display_without_the_opengl_the_game_needs_stops_it_with_the_reason_and_exit_code_2(string serverArgs, string? glVersion,
        string reason)
    {
        var dir = DesktopProcess.TempFolder("vd-nogl");
        var script = Path.Combine(dir, "s.txt");
        File.WriteAllText(script, "wait 1\nquit\n");
        var environment = new Dictionary<string, string>();
        if (glVersion is not null) environment["MESA_GL_VERSION_OVERRIDE"] = glVersion;
        var r = RealWindowTests.RunWindowed(["--offline", "--data-dir", Path.Combine(dir, "data"), "--script", script], TimeSpan.FromSeconds(60),
            environment, RealWindowTests.XvfbPrefix($"-screen 0 640x480x24 {serverArgs}".Trim()));
        Assert.True(r.ExitCode == 2, $"exit {r.ExitCode}\n{r.Stderr}\n{r.Stdout}");
        Assert.Contains("VoriDazi: the window could not be opened: ", r.Stderr);
        Assert.Contains(reason, r.Stderr);
        Assert.Contains("(the game draws with OpenGL 3.3)", r.Stderr);
    }
}
