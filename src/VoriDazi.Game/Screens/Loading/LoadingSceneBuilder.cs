using System.Numerics;
using VoriDazi.Game.Content;
using VoriDazi.Game.Pet;

namespace VoriDazi.Game.Screens;

/// <summary>The loading screen: sky, hills and the pet house, the logo, the bar with its walker and the typing text.</summary>
public static class LoadingSceneBuilder
{
    public const string SceneName = nameof(App.SceneName.Loading);

    /// <summary>Where, along the fill, the walker's anchor sits: its start (x = 550 − fill width) is the fill's left end, x = 550 its right end.</summary>
    private const float WalkerAnchor = (LoadingScreenArt.FillWidth - LoadingUI.CharacterEndX) / LoadingScreenArt.FillWidth;

    public static readonly string[] Tips =
    [
        "Tip: a fed, clean and rested pet is a happy pet!",
        "Tip: eat monsters of your level or lower!",
        "Tip: every fifth level-up brings a coin stage!",
    ];

    public static void Build(Scene scene)
    {
        ScreenKit.MainCamera(Color.Hex("#9C8CF2"));
        var canvas = ScreenKit.SwitchableCanvas("LoadingCanvas", 0);
        var ui = canvas.gameObject.AddComponent<LoadingUI>();
        ui.canvas = canvas;
        var root = canvas.transform;

        ScreenKit.FullPicture(root, "background", LoadingScreenArt.Background);

        // The pet home's rooms are the largest pictures of the game: get them ready while the bar fills.
        MenuPetSceneBuilder.RequestWarmup(canvas.gameObject.AddComponent<ScreenWarmup>());

        var logoData = ScreenKit.LogoRig();
        var logo = ScreenKit.Rig(root, "logo", logoData, new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(1020, 330),
            FitWidth(logoData, 1000f), MenuUI.LogoIdle);
        logo.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        logo.gameObject.AddComponent<IdleBob>().bobPixels = 10f;

        ScreenKit.Picture(root, "barTrack", LoadingScreenArt.BarTrack, new Vector2(0.5f, 0f), new Vector2(0, 470),
            new Vector2(LoadingScreenArt.BarWidth, LoadingScreenArt.BarHeight));
        var progress = ScreenKit.Picture(root, "progress", LoadingScreenArt.BarFill, new Vector2(0.5f, 0f), new Vector2(0, 474),
            new Vector2(LoadingScreenArt.FillWidth, LoadingScreenArt.FillHeight));
        progress.filled = true;
        progress.fillMethod = FillMethod.Horizontal;
        progress.fillOrigin = 0;
        progress.fillAmount = 0f;
        ui.progress = progress;

        // The walker stands on the bar and keeps pace with the fill's leading end.
        var walkerHolder = GameObject.CreateUI("loadingCharacter", progress.transform);
        walkerHolder.rectTransform.Place(new Vector2(WalkerAnchor, 1f), new Vector2(LoadingUI.CharacterEndX - LoadingScreenArt.FillWidth, 14f),
            new Vector2(200, 200), new Vector2(0.5f, 0f));
        var pet = ScreenKit.PetRig();
        if (pet is not null)
        {
            ScreenKit.Rig(walkerHolder.transform, "walker", pet, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(200, 200),
                FitHeight(pet, 170f), ScreenKit.FirstAnimation(pet, "walk", "want_play_funny", "happy1", "idle"));
        }
        else
        {
            ScreenKit.Rig(walkerHolder.transform, "walker", LoadingWalkerRig.Data, new Vector2(0.5f, 0f), Vector2.Zero,
                new Vector2(200, 200), 0.78f, LoadingWalkerRig.Walk, "pink");
        }
        ui.loadingCharacter = walkerHolder.rectTransform;

        var txt = ScreenKit.Text(root, "txtLoading", "", new Vector2(0.5f, 0f), new Vector2(20, 352), new Vector2(360, 90), 66f,
            Color.White, Color.Hex("#5B2A6E"), 7f, TextAlign.Left);
        txt.autoSize = false;
        ui.txtLoading = txt;

        var tip = ScreenKit.Text(root, "txtTip", Tips[EngineRandom.Range(0, Tips.Length)], new Vector2(0.5f, 0f), new Vector2(0, 190),
            new Vector2(960, 70), 40f, Color.White, Color.Hex("#2E7A4E"), 5f);
        tip.color = new Color(1, 1, 1, 0.95f);
    }

    /// <summary>Pixels per rig unit that make the rig's bounds this wide (1 when it has none).</summary>
    public static float FitWidth(RigData data, float width) => data.bounds.width > 0 ? width / data.bounds.width : 1f;

    /// <summary>Pixels per rig unit that make the rig's bounds this tall (1 when it has none).</summary>
    public static float FitHeight(RigData data, float height) => data.bounds.height > 0 ? height / data.bounds.height : 1f;
}
