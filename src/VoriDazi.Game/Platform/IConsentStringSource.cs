namespace VoriDazi.Game.Platform;

/// <summary>
/// Where the IAB TCF additional-consent value "IABTCF_AddtlConsent" is read: on Android from the
/// platform's default application preferences, on iOS from the game's preference store. A
/// platform without such a value passes no source, and consent then counts as granted.
/// </summary>
public interface IConsentStringSource
{
    /// <summary>The stored value, or "NO" when none is stored.</summary>
    string ReadAdditionalConsent();
}
