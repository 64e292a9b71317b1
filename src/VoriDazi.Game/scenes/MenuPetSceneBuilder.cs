using System.Numerics;

namespace VoriDazi.Game;

/// <summary>
/// The pet's home, for now one warm living room with the pet on its rug, the purse, the settings
/// button and the button that starts the mini-game. The pet-home screens fill this scene later.
/// </summary>
public static class MenuPetSceneBuilder
{
    public const string SceneName = nameof(Game.SceneName.MenuPet);

    /// <summary>A plain warm wall, for a start-up without the art library (some tests).</summary>
    private static readonly Sprite RoomFallback = new("MenuPet/RoomFallback", 1080, 1920,
        c => c.FillGradientRect(new Rect(0, 0, 1080, 1920), Color.Hex("#FFE6D2"), Color.Hex("#FFC7A8")));

    public static void Build(Scene scene)
    {
        ScreenKit.MainCamera(Color.Hex("#FFD3B8"));
        var canvas = ScreenKit.SwitchableCanvas("MenuPetCanvas", 0);
        var ui = canvas.gameObject.AddComponent<PetHomePlaceholder>();
        ui.canvas = canvas;
        var root = canvas.transform;

        ScreenKit.FullPicture(root, "background", Resources.Load<Sprite>(SpritePaths.Room("Home")) ?? RoomFallback);

        var pet = ScreenKit.PetRig();
        if (pet is not null)
        {
            ScreenKit.Rig(root, "pet", pet, new Vector2(0.5f, 0f), new Vector2(0, 470), new Vector2(640, 700),
                LoadingSceneBuilder.FitHeight(pet, 620f), "idle");
        }
        else
        {
            var resident = ScreenKit.Rig(root, "pet", LoadingWalkerRig.Data, new Vector2(0.5f, 0f), new Vector2(0, 470),
                new Vector2(640, 700), 2.4f, LoadingWalkerRig.Idle, "pink");
            resident.rectTransform.pivot = new Vector2(0.5f, 0f);
        }

        ui.txtCoin = ScreenKit.Purse(root, "coinBar", "txtCoin", new Vector2(0f, 1f), new Vector2(210, -96));
        ui.settingButton = ScreenKit.Button(root, "settingButton", ScreenButtonArt.Settings, new Vector2(1f, 1f), new Vector2(-110, -104),
            new Vector2(ScreenButtonArt.RoundSize, ScreenButtonArt.RoundSize));
        ui.btnPlay = ScreenKit.Button(root, "btnPlay", ScreenButtonArt.GamepadGreen, new Vector2(0.5f, 0f), new Vector2(0, BannerPanel.Height + 122),
            new Vector2(ScreenButtonArt.PillWidth, ScreenButtonArt.PillHeight), "PLAY", ScreenButtonArt.GreenEdge, 88f);
    }
}
