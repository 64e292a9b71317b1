/*
 * Hands web links to the platform's own handler as a separate process, without waiting for it; a
 * failed launch only logs a warning.
 */
using System.Diagnostics;
using VoriDazi.Game.Platform;

namespace VoriDazi.Desktop.Platform;

/// <summary>Opens links with the desktop's default handler (xdg-open, open, or the shell), remembering each.</summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> opened => _opened;

    public void Open(string url)
    {
        // Recorded before the check, so refused links are listed too.
        _opened.Add(url);
        // A relative link or another scheme, such as mailto:, stops here.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return;
        try
        {
            // Windows needs the shell because a link is not an executable.
            var psi = OperatingSystem.IsWindows() ? new ProcessStartInfo(url) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", uri.AbsoluteUri) { UseShellExecute = false };
            // Disposing releases only the handle; the started program runs on.
            using var _ = Process.Start(psi);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            VoriDazi.Engine.Log.Warning($"Could not open {url}: {e.Message}");
        }
    }
}
