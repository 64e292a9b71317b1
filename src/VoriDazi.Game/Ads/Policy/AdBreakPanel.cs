using VoriDazi.Game.App;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Ads;

/// <summary>
/// The black cover shown while an app-open ad takes over ("Ads.ActiveAdBreak"): the banner hides
/// with it and comes back afterwards when native ads are off or the player is on a home screen.
/// </summary>
public sealed class AdBreakPanel : Component
{
    /// <summary>The black cover.</summary>
    public GameObject? cover;

    protected override void OnEnable() => MessageSystem.StartListening<bool>(MessageKey.Ads.ActiveAdBreak, Active);

    protected override void OnDisable() => MessageSystem.StopListening<bool>(MessageKey.Ads.ActiveAdBreak, Active);

    public void Active(bool isActive)
    {
        cover?.SetActive(isActive);
        var control = MasterControl.Instance;
        if (isActive)
        {
            control?.HideBanner();
            return;
        }
        var state = GameManager.Instance?.state ?? GameState.None;
        if (Prefs.GetInt(KeyUtils.RemoteNativeAds, 0) == 0 || state is GameState.Home or GameState.Pet)
            control?.ShowBanner();
    }
}
