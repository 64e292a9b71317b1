namespace VoriDazi.Game.Platform;

/// <summary>
/// The platform's share sheet for a picture of the game: the frame on screen is captured as a PNG
/// file and offered with a subject and a text. The sheet's outcome is not reported; the answer is
/// the file written (null when nothing could be written).
/// </summary>
public interface IShareService
{
    /// <summary>Call at the end of a frame: the frame just drawn is the picture.</summary>
    IPlatformTask<string?> ShareScreen(string fileName, string subject, string text);
}
