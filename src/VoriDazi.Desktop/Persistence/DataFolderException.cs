namespace VoriDazi.Desktop.Persistence;

/// <summary>
/// The data folder (or the preference database inside it) cannot be created, written or used.
/// The message names the folder and the reason, ready to be shown to the player; the program
/// prints it and exits with code 2.
/// </summary>
public sealed class DataFolderException : Exception
{
    public DataFolderException(string folder, string message, Exception? inner = null)
        : base(message, inner)
    {
        Folder = folder;
    }

    /// <summary>The folder the failure is about.</summary>
    public string Folder { get; }
}
