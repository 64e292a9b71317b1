/*
 * Reads the switches once on construction and answers the getters from memory. Each setter changes
 * that record and saves all three switches at once, even when the value is unchanged.
 */
namespace VoriDazi.Game.Persistence;

/// <summary>The data module of the sound, music and vibration switches, under "KeyUtils.SettingData".</summary>
public sealed class SettingSaveLoadData
{
    private SettingData settingData;

    public SettingSaveLoadData()
    {
        settingData = Load();
    }

    /// <summary>
    /// With nothing stored yet, the defaults (all on) are written back immediately.
    /// </summary>
    private static SettingData Load() => RecordStore.Load(KeyUtils.SettingData, () => new SettingData(), writeBack: true);

    private void Save() => RecordStore.Save(KeyUtils.SettingData, settingData);

    public bool GetMusic() => settingData.isMusicOn;

    public bool GetSound() => settingData.isSoundOn;

    public bool GetVibra() => settingData.isVibraOn;

    public void SetMusic(bool isOn)
    {
        settingData.isMusicOn = isOn;
        Save();
    }

    public void SetSound(bool isOn)
    {
        settingData.isSoundOn = isOn;
        Save();
    }

    public void SetVibra(bool isOn)
    {
        settingData.isVibraOn = isOn;
        Save();
    }
}
