namespace VoriDazi.Game.Platform;

/// <summary>The additional-consent value as iOS keeps it: in the game's own preference store.</summary>
public sealed class PreferenceConsentString : IConsentStringSource
{
    public const string Key = "IABTCF_AddtlConsent";

    public string ReadAdditionalConsent() => Prefs.GetString(Key, "NO");
}
