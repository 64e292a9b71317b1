using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Ranking;

/// <summary>
/// The player's flag under "KeyUtils.PlayerCountry", loaded on creation (VN, stored at once, when
/// absent). A stored number that is no flag reads as VN, so the flag lists are never indexed past their end.
/// </summary>
public sealed class PlayerCountryData
{
    public PlayerCountrySaveLoad playerCountry;

    public PlayerCountryData()
    {
        playerCountry = RecordStore.Load(KeyUtils.PlayerCountry, () => new PlayerCountrySaveLoad(), writeBack: true);
    }

    public Country GetCountry() => Enum.IsDefined(playerCountry.country) ? playerCountry.country : Country.VN;

    public void SetCountry(Country country)
    {
        playerCountry.country = country;
        RecordStore.Save(KeyUtils.PlayerCountry, playerCountry);
    }
}
