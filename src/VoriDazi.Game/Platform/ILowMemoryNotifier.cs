namespace VoriDazi.Game.Platform;

/// <summary>The platform's warning that the app is short of memory. It may be raised on any thread.</summary>
public interface ILowMemoryNotifier
{
    event Action? lowMemory;
}
