namespace VoriDazi.Game.Platform;

/// <summary>
/// The consent service of the mobile ads SDK (the consent form of privacy rules). Answers come on
/// the main thread; an error is a text, none is null.
/// </summary>
public interface IConsentService
{
    /// <summary>Forgets the stored consent information.</summary>
    void Reset();

    /// <summary>Asks for the current consent requirements of this user.</summary>
    void RequestConsentInfoUpdate(Action<string?> done);

    /// <summary>Loads and shows the consent form when the user must answer one, then reports.</summary>
    void LoadAndShowConsentFormIfRequired(Action<string?> done);

    /// <summary>Whether ads may be requested with the consent given.</summary>
    bool CanRequestAds { get; }
}
