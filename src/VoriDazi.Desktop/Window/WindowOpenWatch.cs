using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace VoriDazi.Desktop.Window;

/// <summary>
/// Opens raylib's window while watching its log. When the window library cannot start or cannot
/// make the window (a display without GLX, no OpenGL driver, no context of the version raylib
/// asks for), raylib 5.5 goes on regardless into setting up OpenGL without a context and dies in
/// native code. Its own failure line comes first: on it the watch says what went wrong and ends
/// the process with the exit code of "no window can be opened" instead. Every other line is
/// printed as raylib prints it.
/// </summary>
internal static unsafe class WindowOpenWatch
{
    /// <summary>What the reason is followed by, on stderr.</summary>
    public const string Needs = "the game draws with OpenGL 3.3";

    /// <summary>The lines raylib writes when its platform layer failed to start, after which it would carry on anyway.</summary>
    private static readonly string[] FailureLines =
        ["GLFW: Failed to initialize GLFW", "GLFW: Failed to initialize Window", "GLFW: Failed to get monitor"];

    /// <summary>
    /// The window library's error codes after which no window comes (raylib may crash before it
    /// writes a failure line of its own): the API (GLX, OpenGL) or the OpenGL version is not
    /// there, no pixel format fits, no platform at all.
    /// </summary>
    private static readonly int[] FatalErrors = [0x10006, 0x10007, 0x10009, 0x1000E];

    private const string ErrorPrefix = "GLFW: Error: ", DescriptionMark = " Description: ";

    /// <summary>The window library's last error text ("GLX: GLX extension not found"), the reason given.</summary>
    private static string? s_lastError;

    /// <summary><see cref="Raylib.InitWindow"/>, ending the process with a message instead of a crash when the window cannot be made.</summary>
    public static void InitWindow(int width, int height, string title)
    {
        s_lastError = null;
        Raylib.SetTraceLogCallback(&Log);
        try
        {
            Raylib.InitWindow(width, height, title);
        }
        finally
        {
            Raylib.SetTraceLogCallback(null);
        }
    }

    /// <summary>
    /// What one line of raylib's log while the window opens means: the message to stop with, or null
    /// to go on. <paramref name="template"/> is the line as raylib wrote it, <paramref name="text"/>
    /// with its values filled in; <paramref name="lastError"/> keeps the last error's description.
    /// </summary>
    internal static string? Verdict(string template, string text, ref string? lastError)
    {
        if (text.StartsWith(ErrorPrefix, StringComparison.Ordinal))
        {
            var mark = text.IndexOf(DescriptionMark, StringComparison.Ordinal);
            if (mark < 0) return null;
            lastError = text[(mark + DescriptionMark.Length)..];
            var fatal = int.TryParse(text.AsSpan(ErrorPrefix.Length, mark - ErrorPrefix.Length), out var code)
                && Array.IndexOf(FatalErrors, code) >= 0;
            return fatal ? Message(lastError) : null;
        }
        return Array.IndexOf(FailureLines, template) >= 0 ? Message(lastError ?? template) : null;
    }

    private static string Message(string reason) => $"VoriDazi: the window could not be opened: {reason} ({Needs})";

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Log(int level, sbyte* format, sbyte* args)
    {
        string? failure;
        try
        {
            var template = Marshal.PtrToStringUTF8((nint)format) ?? "";
            var text = Format(format, args) ?? template;
            Console.Out.WriteLine($"{LevelName(level)}: {text}");
            failure = Verdict(template, text, ref s_lastError);
        }
        catch (Exception)
        {
            return; // a log line that cannot be read is not worth a crash inside raylib
        }
        if (failure is null) return;
        Console.Out.Flush();
        Console.Error.WriteLine(failure);
        Environment.Exit(Launcher.ExitUsage);
    }

    private static string LevelName(int level) => level switch
    {
        (int)TraceLogLevel.Warning => "WARNING",
        (int)TraceLogLevel.Error => "ERROR",
        (int)TraceLogLevel.Fatal => "FATAL",
        (int)TraceLogLevel.Info => "INFO",
        _ => "DEBUG",
    };

    /// <summary>The line with its arguments filled in (the C library's vsnprintf), or null where that is not at hand.</summary>
    private static string? Format(sbyte* format, sbyte* args)
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            const int size = 1024;
            var buffer = stackalloc byte[size];
            var n = VsnPrintf(buffer, size, format, args);
            return n < 0 ? null : Marshal.PtrToStringUTF8((nint)buffer, Math.Min(n, size - 1));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libc", EntryPoint = "vsnprintf")]
    private static extern int VsnPrintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
