using System.Numerics;
using VoriDazi.Game.Content;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// The arcade run's scene, for now its stage: the camera fitted to the meadow with its spawn
/// points, the hand hint of the tutorial, the purse and a home button. The run fills it later.
/// </summary>
public static class GameplaySceneBuilder
{
    public const string SceneName = nameof(App.SceneName.Gameplay);

    public static void Build(Scene scene)
    {
        var camera = ScreenKit.MainCamera(FieldArt.Backdrop);
        var rink = new GameObject("rink").AddComponent<SpriteRenderer>();
        rink.sprite = FieldArt.Rink;
        rink.sortingOrder = -100;
        var controller = camera.gameObject.AddComponent<CameraController>();
        controller.mainCamera = camera;
        controller.rink = rink;

        var canvas = ScreenKit.SwitchableCanvas("GameplayCanvas", 0);
        var ui = canvas.gameObject.AddComponent<GameplayPlaceholder>();
        ui.canvas = canvas;
        var root = canvas.transform;

        var tutorial = canvas.gameObject.AddComponent<Tutorial>();
        var hint = GameObject.CreateUI("tutorial", root);
        hint.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -260), new Vector2(640, 400));
        ScreenKit.Picture(hint.transform, "path", HintHandArt.Path, new Vector2(0.5f, 0.75f), Vector2.Zero, new Vector2(640, 120));
        var hand = ScreenKit.Picture(hint.transform, "hand", HintHandArt.Hand, new Vector2(0.5f, 0.35f), Vector2.Zero, new Vector2(240, 280));
        hand.gameObject.AddComponent<IdleBob>().bobPixels = 14f;
        ScreenKit.Text(hint.transform, "txtHint", "Drag to move!", new Vector2(0.5f, 0f), new Vector2(0, -60), new Vector2(640, 100),
            70f, Color.White, Color.Hex("#23803A"), 7f);
        hint.SetActive(false);
        tutorial.tutorial = hint;

        // The player's creature, ready to be dragged about.
        var creature = new GameObject("creature");
        creature.transform.localPosition = new Vector2(0f, -1.5f);
        var rig = creature.AddComponent<RigAnimator>();
        rig.sortingOrder = 10;
        var walker = creature.AddComponent<PlaceholderCreature>();
        var arcade = ScreenKit.CreatureRig();
        if (arcade is not null)
        {
            creature.transform.localScale = new Vector2(1.3f, 1.3f);
            rig.data = arcade;
            rig.state.SetSkin("lv1");
            walker.facesLeft = true;
            walker.idleAnimation = "idle";
            walker.walkAnimation = "run";
        }
        else
        {
            creature.transform.localScale = new Vector2(1f / FieldArt.PixelsPerUnit, 1f / FieldArt.PixelsPerUnit);
            rig.data = LoadingWalkerRig.Data;
            rig.state.SetSkin("blue");
        }
        rig.state.SetAnimation(0, walker.idleAnimation, true);
        walker.rig = rig;
        walker.view = camera;
        walker.hint = hint;

        ui.txtCoin = ScreenKit.Purse(root, "coinBar", "txtCoin", new Vector2(1f, 1f), new Vector2(-210, -96));
        ui.btnHome = ScreenKit.Button(root, "btnHome", ScreenButtonArt.Home, new Vector2(0f, 1f), new Vector2(110, -104),
            new Vector2(ScreenButtonArt.RoundSize, ScreenButtonArt.RoundSize));
    }
}
