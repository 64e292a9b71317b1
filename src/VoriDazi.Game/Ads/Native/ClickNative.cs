namespace VoriDazi.Game.Ads;

/// <summary>
/// Marks a press on a native ad: the player is about to leave for the advertiser's page, so the
/// return from the background must not bring an app-open ad.
/// </summary>
public sealed class ClickNative : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData)
    {
        if (MasterControl.Instance is { } control) control.IsShowingAds = true;
    }
}
