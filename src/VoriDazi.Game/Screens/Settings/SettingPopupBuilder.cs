using System.Numerics;
using VoriDazi.Game.App;
using VoriDazi.Game.Content;

namespace VoriDazi.Game.Screens;

/// <summary>
/// Builds a scene's copy of the settings popup on one card: a row a switch (its icon, its name and
/// the switch, the whole row taking the tap), the version under them and, in the run's copy, the
/// Home button. The desktop's full-screen row appears only when the game has a window.
/// </summary>
public static class SettingPopupBuilder
{
    public const int SortingOrder = 30;

    private const float RowStep = 168f, VersionHeight = 70f, HomeHeight = 200f, Padding = 30f;

    /// <summary>Header band and bottom rim of the card art, per pixel of its height (138 and 82 of 1200).</summary>
    private const float HeaderShare = 138f / 1200f, FooterShare = 82f / 1200f;

    /// <summary>
    /// The menu's and the pet home's copy: <c>Build()</c>. The run's copy: <c>Build(isPauseGame: true,
    /// withHome: true, capture: the run)</c>, so Home stores the living run before leaving.
    /// </summary>
    public static SettingPopup Build(bool isPauseGame = false, bool withHome = false, IRunCapture? capture = null)
    {
        var windowMode = GameServices.Current.options.windowMode;
        var rows = windowMode is null ? 3 : 4;
        var content = rows * RowStep + VersionHeight + (withHome ? HomeHeight : 0f) + 2 * Padding;
        var height = MathF.Round(content / (1f - HeaderShare - FooterShare));
        var cardSprite = Resources.Load<Sprite>(SpritePaths.PopupCard) ?? SettingsArt.Row;
        var (popup, panel, card) = ScreenKit.PopupShell<SettingPopup>("SettingCanvas", SortingOrder, cardSprite,
            new Vector2(900, height), "SETTINGS", 76f, 700);
        popup.isPauseGame = isPauseGame;
        popup.windowMode = windowMode;
        popup.homeSequence.capture = capture;

        var y = -(height * HeaderShare + Padding + RowStep / 2f);
        popup.soundButton = Row(card, "soundButton", "SOUND", SettingsArt.SoundOn, SettingsArt.SoundOff, ref y);
        popup.musicButton = Row(card, "musicButton", "MUSIC", SettingsArt.MusicOn, SettingsArt.MusicOff, ref y);
        popup.vibraButton = Row(card, "vibraButton", "VIBRATION", SettingsArt.VibraOn, SettingsArt.VibraOff, ref y);
        if (windowMode is not null)
            popup.windowButton = Row(card, "windowButton", "FULL SCREEN", SettingsArt.FullScreenOn, SettingsArt.FullScreenOff, ref y);

        y += RowStep / 2f - VersionHeight / 2f;
        popup.txtVersion = ScreenKit.Text(card, "txtVersion", "Version", new Vector2(0.5f, 1f), new Vector2(0, y), new Vector2(600, 56),
            38f, ScreenKit.TextInk.WithAlpha(0.7f), Color.White, 0f);
        popup.txtVersion.raycastTarget = false;
        if (withHome)
        {
            y -= VersionHeight / 2f + HomeHeight / 2f;
            popup.btnHome = ScreenKit.Button(card, "btnHome", SettingsArt.HomePill, new Vector2(0.5f, 1f), new Vector2(0, y),
                new Vector2(560, 172), "HOME", ScreenButtonArt.BlueEdge, 72f);
        }

        popup.closeButton = ScreenKit.CloseButton(card);
        panel.SetActive(false);
        return popup;
    }

    /// <summary>One switch: the row plate is the button; the icon and the switch change with it.</summary>
    private static ButtonChangeSprite Row(Transform card, string name, string title, Sprite iconOn, Sprite iconOff, ref float y)
    {
        var button = ScreenKit.Button(card, name, SettingsArt.Row, new Vector2(0.5f, 1f), new Vector2(0, y),
            new Vector2(SettingsArt.RowWidth, SettingsArt.RowHeight));
        var row = button.transform;
        var icon = ScreenKit.Picture(row, "icon", iconOn, new Vector2(0f, 0.5f), new Vector2(92, 2),
            new Vector2(SettingsArt.IconSize, SettingsArt.IconSize));
        ScreenKit.Text(row, "label", title, new Vector2(0f, 0.5f), new Vector2(345, 4), new Vector2(300, 80), 54f, ScreenKit.TextInk,
            Color.White, 0f, TextAlign.Left).raycastTarget = false;
        var toggle = ScreenKit.Picture(row, "switch", SettingsArt.SwitchOn, new Vector2(1f, 0.5f), new Vector2(-130, 2),
            new Vector2(SettingsArt.SwitchWidth, SettingsArt.SwitchHeight));
        var view = button.gameObject.AddComponent<ButtonChangeSprite>();
        view.button = button;
        view.image = icon;
        view.selectIcon = iconOn;
        view.unSelectIcon = iconOff;
        view.panel = toggle;
        view.selectPanel = SettingsArt.SwitchOn;
        view.unSelectPanel = SettingsArt.SwitchOff;
        y -= RowStep;
        return view;
    }
}
