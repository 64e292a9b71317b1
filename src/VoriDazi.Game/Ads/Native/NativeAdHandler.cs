using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Ads;

/// <summary>A plain native ad slot; it hides in native mode 2 when <see cref="notShow"/> is set.</summary>
public sealed class NativeAdHandler : NativeAdComponent
{
    /// <summary>Hide this slot in native mode 2.</summary>
    public bool notShow;

    protected override void OnEnable()
    {
        if (SlotsForbidden || (NativeMode == 2 && notShow))
        {
            gameObject.SetActive(false);
            return;
        }
        RequestNativeAdHandle();
    }

    public override void TryShow()
    {
        if (PrefInfo.IsUsingAd()) RequestNativeAdHandle();
    }

    public override void AdLoadedHandle() { }

    public override void AdFailedLoadHandle() { }
}
