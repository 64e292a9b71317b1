/*
 * Assembles a ReviewDialog in code and opens it at once. Open lays out the card, five stars and
 * the refusal button, hands over the callback, and shows the dialog only after the build scope has
 * closed. The dialog destroys its own root once answered, so each call builds a new one.
 */
using System.Numerics;
using VoriDazi.Game.Content;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Outcome;

/// <summary>Builds and opens the five-star rating dialog over whatever screen is up, on its own top canvas.</summary>
public static class ReviewDialogBuilder
{
    /// <summary>Over every screen and popup (the run's sit above 100), under the notice strip and the fade.</summary>
    public const int SortingOrder = 800;

    private static Sprite? Load(string path) => Resources.Load<Sprite>(path);

    public static ReviewDialog Open(Action<int> answered)
    {
        ReviewDialog dialog;
        using (GameEngine.Current.BeginBuild())
        {
            var (popup, panel, card) = ScreenKit.PopupShell<ReviewDialog>("ReviewCanvas", SortingOrder,
                Load(SpritePaths.PopupCardSmall) ?? SettingsArt.Row, new Vector2(880, 760), "ENJOYING VORIDAZI?", 64f, 760);
            // The question takes no raycasts, so it can't catch taps.
            ScreenKit.Text(card, "question", "Tap a star to rate the game", new Vector2(0.5f, 1f), new Vector2(0, -250), new Vector2(720, 70),
                48f, ScreenKit.TextInk, Color.White, 0f).raycastTarget = false;
            var star = Load(SpritePaths.Star);
            // ReviewDialog.Awake walks these arrays to attach the star listeners and unlight the
            // images, so both must be filled before it runs.
            popup.stars = new Button[5];
            popup.starImages = new Image[5];
            for (var i = 0; i < 5; i++)
            {
                // Centres the row on the middle star: i - 2 gives x offsets of -300, -150, 0, 150
                // and 300, leaving 14 units between stars 136 wide.
                var button = ScreenKit.Button(card, "star" + (i + 1), star ?? SettingsArt.Row, new Vector2(0.5f, 1f),
                    new Vector2((i - 2) * 150, -400), new Vector2(136, 136));
                popup.stars[i] = button;
                popup.starImages[i] = button.GetComponent<Image>()!;
            }
            popup.notNow = ScreenKit.Button(card, "notNow", Load(SpritePaths.NoThanks) ?? SettingsArt.Row, new Vector2(0.5f, 1f),
                new Vector2(0, -580), new Vector2(360, 112), "NOT NOW", ScreenKit.TextInk, 44f);
            // Receives 1 to 5 for a star, or 0 for a refusal.
            popup.answered = answered;
            panel.SetActive(false);
            dialog = popup;
        }
        // Show stores the current time scale and sets it to zero; the dialog's Finish puts it
        // back.
        dialog.Show();
        return dialog;
    }
}
