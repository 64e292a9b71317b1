using VoriDazi.Game.Audio;

namespace VoriDazi.Game.Ranking;

/// <summary>
/// The flag picker: the chosen flag between a left and a right arrow; each arrow steps through the
/// flags, wrapping at both ends, and stores the choice at once.
/// </summary>
public sealed class CountryView : Component
{
    public Image? flag;
    public Button? leftBtn;
    public Button? rightBtn;

    /// <summary>Flag pictures by <see cref="Country"/>.</summary>
    public Sprite?[] flags = [];

    public PlayerCountryData? playerCountry;
    public Country country;

    /// <summary>Told the new flag after every change (the ranking refreshes the player's row).</summary>
    public Action<Country>? onChanged;

    protected override void Awake()
    {
        playerCountry ??= new PlayerCountryData();
        country = playerCountry.GetCountry();
        ShowFlag();
        leftBtn?.onClick.AddListener(() => OnClickNewCountry(-1));
        rightBtn?.onClick.AddListener(() => OnClickNewCountry(1));
    }

    public void OnClickNewCountry(int value)
    {
        SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_BUTTON, 0.75f, true);
        var next = (int)country + value;
        var last = Math.Max(0, flags.Length - 1);
        if (next < 0) next = last;
        else if (next > last) next = 0;
        country = (Country)next;
        playerCountry?.SetCountry(country);
        ShowFlag();
        onChanged?.Invoke(country);
    }

    private void ShowFlag()
    {
        if (flag is not null && (int)country < flags.Length) flag.sprite = flags[(int)country];
    }
}
