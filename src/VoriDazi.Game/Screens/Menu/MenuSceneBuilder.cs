using System.Numerics;
using VoriDazi.Game.Content;

namespace VoriDazi.Game.Screens;

/// <summary>
/// The arcade mini-game's menu: the logo over a bright arena with a few of the creatures bobbing
/// on a grass stage, the purse at the top left, settings at the top right, and Continue, Play and
/// Ranking in the thumb's reach.
/// </summary>
public static class MenuSceneBuilder
{
    public const string SceneName = nameof(App.SceneName.Menu);

    public static void Build(Scene scene)
    {
        ScreenKit.MainCamera(Color.Hex("#5CC6FF"));
        var canvas = ScreenKit.SwitchableCanvas("MenuCanvas", 0);
        var ui = canvas.gameObject.AddComponent<MenuUI>();
        ui.canvas = canvas;
        var root = canvas.transform;

        ScreenKit.FullPicture(root, "background", MenuScreenArt.Background);

        // Creatures on the stage: the run's heroes, until the arcade's own art takes their place.
        var cast = GameObject.CreateUI("cast", root);
        cast.rectTransform.Stretch();
        var creatures = ScreenKit.CreatureRig();
        if (creatures is not null)
        {
            AddArcadeCreature(cast.transform, creatures, "creatureLeft", new Vector2(-300, 985), 150f, "lv3", 0.3f, faceRight: true);
            AddArcadeCreature(cast.transform, creatures, "creatureMiddle", new Vector2(0, 1015), 190f, "lv1", 0f, faceRight: true);
            AddArcadeCreature(cast.transform, creatures, "creatureRight", new Vector2(300, 985), 150f, "lv6", 0.9f, faceRight: false);
        }
        else
        {
            AddCreature(cast.transform, "creatureLeft", new Vector2(-300, 990), 0.95f, "green", 0.3f, flip: false);
            AddCreature(cast.transform, "creatureMiddle", new Vector2(0, 1020), 1.25f, "blue", 0f, flip: false, happy: true);
            AddCreature(cast.transform, "creatureRight", new Vector2(300, 990), 0.95f, "purple", 1.1f, flip: true);
        }

        var logo = ScreenKit.Rig(root, "logo", ScreenKit.LogoRig(), new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(1020, 330),
            LoadingSceneBuilder.FitWidth(ScreenKit.LogoRig(), 1000f), MenuUI.LogoIntro);
        logo.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        logo.raycastTarget = false;
        ui.logo = logo;

        ui.txtCoin = ScreenKit.Purse(root, "coinBar", "txtCoin", new Vector2(0f, 1f), new Vector2(210, -96));
        ui.btnSetting = ScreenKit.Button(root, "btnSetting", ScreenButtonArt.Settings, new Vector2(1f, 1f), new Vector2(-110, -104),
            new Vector2(ScreenButtonArt.RoundSize, ScreenButtonArt.RoundSize));

        var size = new Vector2(ScreenButtonArt.PillWidth, ScreenButtonArt.PillHeight);
        ui.btnContinue = ScreenKit.Button(root, "btnContinue", ScreenButtonArt.ContinueOrange, new Vector2(0.5f, 0f),
            new Vector2(0, 790), size * 0.9f, "CONTINUE", ScreenButtonArt.OrangeEdge, 66f);
        ui.btnStart = ScreenKit.Button(root, "btnStart", ScreenButtonArt.PlayGreen, new Vector2(0.5f, 0f), new Vector2(0, 590), size,
            "PLAY", ScreenButtonArt.GreenEdge, 88f);
        ui.btnRanking = ScreenKit.Button(root, "btnRanking", ScreenButtonArt.RankingPurple, new Vector2(0.5f, 0f), new Vector2(0, 385),
            size * 0.86f, "RANKING", ScreenButtonArt.PurpleEdge, 64f);

        SettingPopupBuilder.Build();
        Ranking.RankingPopupBuilder.Build();
    }

    /// <summary>One of the arcade's creatures standing on the stage (the rig faces left; its ground is half a unit below its origin).</summary>
    private static void AddArcadeCreature(Transform parent, RigData data, string name, Vector2 foot, float pixelsPerUnit, string skin,
        float phase, bool faceRight)
    {
        var rig = ScreenKit.Rig(parent, name, data, new Vector2(0.5f, 0f), foot, new Vector2(300, 300), pixelsPerUnit, "idle", skin);
        rig.rigOffset = new Vector2(0f, 0.5f * pixelsPerUnit);
        rig.flipX = faceRight;
        rig.state.Update(phase);
    }

    private static void AddCreature(Transform parent, string name, Vector2 foot, float scale, string skin, float phase, bool flip,
        bool happy = false)
    {
        var rig = ScreenKit.Rig(parent, name, LoadingWalkerRig.Data, new Vector2(0.5f, 0f), foot, new Vector2(240, 240), scale,
            happy ? LoadingWalkerRig.Happy : LoadingWalkerRig.Idle, skin);
        rig.flipX = flip;
        rig.state.Update(phase);
    }
}
