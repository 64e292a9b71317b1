using System.Text.Json.Serialization;

namespace VoriDazi.Game.Persistence;

/// <summary>
/// How the desktop window last stood, stored as {"0":fullScreen,"1":width,"2":height} beside the
/// sound switches; the next launch opens the same way unless the command line says otherwise.
/// A size of 0 means none was stored (the default size is used).
/// </summary>
public sealed class WindowSettingData
{
    [JsonPropertyName("0")]
    public bool isFullscreen;

    /// <summary>Width of the window (not full screen), in screen pixels.</summary>
    [JsonPropertyName("1")]
    public int width;

    [JsonPropertyName("2")]
    public int height;
}
