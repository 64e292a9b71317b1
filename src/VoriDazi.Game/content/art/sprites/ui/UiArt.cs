using VoriDazi.Engine;

namespace VoriDazi.Game;

/// <summary>Registration of the interface pieces: coin, ad sign, buttons, popups.</summary>
public static class UiArt
{
    public static void Register(ResourceRegistry r)
    {
        SpriteArt.Add(r, SpritePaths.Coin, 128, 128, CoinArt.Coin);
        SpriteArt.Add(r, SpritePaths.CoinStack, 160, 140, CoinArt.Stack);
        SpriteArt.Add(r, SpritePaths.AdSign, 128, 96, CoinArt.AdSign);
    }
}
