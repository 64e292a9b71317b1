namespace VoriDazi.Game.Platform;

/// <summary>The platform's handler of links (a browser, a store page).</summary>
public interface IUrlOpener
{
    void Open(string url);
}
