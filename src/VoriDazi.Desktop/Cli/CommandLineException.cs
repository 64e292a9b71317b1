namespace VoriDazi.Desktop;

/// <summary>A command line that cannot be understood; the program prints the usage and exits with 2.</summary>
public sealed class CommandLineException(string message) : Exception(message);
