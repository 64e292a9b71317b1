using VoriDazi.Game.App;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Ads;

/// <summary>
/// The space a screen keeps free under the banner: a strip of <see cref="Height"/> reference
/// pixels at the bottom of the frame. It removes itself when ads are switched off, or on
/// "Ads.ActiveBanner".
/// </summary>
public sealed class BannerPanel : Component
{
    /// <summary>Height of the standard banner in reference pixels (50 points of a 320-point-wide screen, at 1080 wide).</summary>
    public const float Height = 168f;

    protected override void Awake()
    {
        MessageSystem.StartListening(MessageKey.Ads.DeActiveBanner, Deactivate);
        if (!PrefInfo.IsUsingAd()) gameObject.SetActive(false);
    }

    protected override void OnDestroy() => MessageSystem.StopListening(MessageKey.Ads.DeActiveBanner, Deactivate);

    private void Deactivate()
    {
        if (EngineObject.IsAlive(gameObject)) gameObject.SetActive(false);
    }

    /// <summary>
    /// Places the reserved strip at the bottom of <paramref name="parent"/> (a full-frame rect):
    /// screens lay out their content above it.
    /// </summary>
    public static BannerPanel Create(Transform parent, string name = "bannerPanel")
    {
        var go = GameObject.CreateUI(name, parent);
        var rt = go.rectTransform;
        rt.anchorMin = new System.Numerics.Vector2(0f, 0f);
        rt.anchorMax = new System.Numerics.Vector2(1f, 0f);
        rt.pivot = new System.Numerics.Vector2(0.5f, 0f);
        rt.anchoredPosition = System.Numerics.Vector2.Zero;
        rt.sizeDelta = new System.Numerics.Vector2(0f, Height);
        return go.AddComponent<BannerPanel>();
    }
}
