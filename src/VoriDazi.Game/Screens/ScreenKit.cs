using System.Numerics;
using VoriDazi.Game.Content;

namespace VoriDazi.Game.Screens;

/// <summary>
/// The pieces every screen builder puts together: the scene camera, canvases that the scene change
/// can switch off, pictures, texts, buttons with their squash and the purse badge. Objects are
/// named after the fields that refer to them so scripts and tests can find them.
/// </summary>
public static class ScreenKit
{
    public static readonly Color TextInk = Color.Hex("#3B2A4A");

    /// <summary>Pictures, texts and buttons are placed by their centres.</summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// A popup on its own switchable canvas: the popup component on a stretched holder, its panel
    /// (the visual root it shows and hides, closed at first once the builder calls
    /// <c>panel.SetActive(false)</c>), a card that takes the touches over it and the card's title.
    /// Returns the popup, its panel and the card to put the buttons on.
    /// </summary>
    public static (T popup, GameObject panel, Transform card) PopupShell<T>(string canvasName, int sortingOrder, Sprite cardSprite,
        Vector2 cardSize, string title, float titleSize, float titleWidth) where T : PopupBase, new()
    {
        var canvas = SwitchableCanvas(canvasName, sortingOrder);
        var holder = GameObject.CreateUI(typeof(T).Name, canvas.transform);
        holder.rectTransform.Stretch();
        var panel = GameObject.CreateUI("panel", holder.transform);
        panel.rectTransform.Stretch();
        var popup = holder.AddComponent<T>();
        popup.parent = panel;
        var card = Picture(panel.transform, "card", cardSprite, Centre, new Vector2(0, 40), cardSize, takesTouches: true);
        popup.root = card.gameObject;
        // The card art keeps a header band above its inset panel (28..138 px from the top of the picture); the title sits in its middle.
        var header = cardSprite.height > 0 ? cardSize.Y / cardSprite.height : 1f;
        Text(card.transform, "title", title, new Vector2(0.5f, 1f), new Vector2(0, -83f * header), new Vector2(titleWidth, 110),
            titleSize, Color.White, TextInk, 7f).raycastTarget = false;
        return (popup, panel, card.transform);
    }

    /// <summary>The scene's main camera (half-height 5: 192 reference pixels per world unit).</summary>
    public static Camera MainCamera(Color background)
    {
        var go = new GameObject("Main Camera");
        var camera = go.AddComponent<Camera>();
        camera.isMain = true;
        camera.orthographicSize = 5f;
        camera.backgroundColor = background;
        go.transform.z = -10f;
        return camera;
    }

    /// <summary>A screen's canvas with a hit-tester the scene change switches off and on.</summary>
    public static Canvas SwitchableCanvas(string name, int sortingOrder)
    {
        var canvas = Canvas.Create(name, sortingOrder);
        canvas.gameObject.AddComponent<RayCastCanvasControl>();
        return canvas;
    }

    /// <summary>A picture placed by its anchor (0..1 of the parent), the offset of its centre from it and its size, in reference pixels.</summary>
    public static Image Picture(Transform parent, string name, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size,
        bool takesTouches = false)
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform.Place(anchor, position, size, Centre);
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.raycastTarget = takesTouches;
        return image;
    }

    /// <summary>A picture covering the whole parent.</summary>
    public static Image FullPicture(Transform parent, string name, Sprite? sprite, Color? color = null, bool takesTouches = false)
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform.Stretch();
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color ?? Color.White;
        image.raycastTarget = takesTouches;
        return image;
    }

    /// <summary>
    /// A one-line text with an outline (none when <paramref name="outline"/> is null) that shrinks
    /// down to <paramref name="shrinkTo"/> of its size to fit its box.
    /// </summary>
    public static Label Text(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Color color, Color? outline, float outlineThickness = 6f, TextAlign align = TextAlign.Center,
        float shrinkTo = 0.5f)
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform.Place(anchor, position, size, Centre);
        var label = go.AddComponent<Label>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        if (outline is { } edge)
        {
            label.outlineColor = edge;
            label.outlineThickness = outlineThickness;
        }
        label.alignment = align;
        label.autoSize = true;
        label.minFontSize = fontSize * shrinkTo;
        label.wordWrap = false;
        return label;
    }

    /// <summary>
    /// A button with its picture, an optional label over the part right of the icon, and the press
    /// squash. The label's object is named "label" under the button.
    /// </summary>
    public static Button Button(Transform parent, string name, Sprite sprite, Vector2 anchor, Vector2 position, Vector2 size,
        string? text = null, Color? outline = null, float fontSize = 76f)
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform.Place(anchor, position, size, Centre);
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        var button = go.AddComponent<Button>();
        button.targetGraphic = image;
        button.tintTransition = false;
        go.AddComponent<PressSquash>();
        if (text is not null)
        {
            var label = Text(go.transform, "label", text, new Vector2(0.5f, 0.5f), new Vector2(size.X * 0.09f, size.Y * 0.05f),
                new Vector2(size.X * 0.66f, size.Y * 0.6f), fontSize, Color.White, outline ?? TextInk, 7f);
            label.raycastTarget = false;
        }
        return button;
    }

    /// <summary>The close button in a popup card's top-right corner (the red round cross), named "closeButton".</summary>
    public static Button CloseButton(Transform card) =>
        Button(card, "closeButton", Resources.Load<Sprite>(SpritePaths.Close) ?? CloseFallback, new Vector2(1f, 1f), new Vector2(-40, -40),
            new Vector2(120, 120));

    /// <summary>The same cross when the art library is not loaded (some tests).</summary>
    private static readonly Sprite CloseFallback = new("Screen/Button/CloseFallback", 120, 124, ButtonArt.Close);

    /// <summary>The purse badge (coin and balance) with its number label, named <paramref name="labelName"/>.</summary>
    public static Label Purse(Transform parent, string name, string labelName, Vector2 anchor, Vector2 position)
    {
        var size = new Vector2(MenuScreenArt.PurseWidth, MenuScreenArt.PurseHeight);
        var badge = Picture(parent, name, MenuScreenArt.Purse, anchor, position, size);
        var label = Text(badge.transform, labelName, "0", new Vector2(0.5f, 0.5f), new Vector2(42, 4), new Vector2(220, 76),
            56f, Color.White, Color.Hex("#24163A"), 5f);
        return label;
    }

    /// <summary>A rig shown in the interface, playing an animation (and wearing a skin when given).</summary>
    public static RigGraphic Rig(Transform parent, string name, RigData data, Vector2 anchor, Vector2 position, Vector2 size,
        float pixelsPerUnit, string animation, string? skin = null, bool unscaled = true) =>
        Rig<RigGraphic>(parent, name, data, anchor, position, size, pixelsPerUnit, animation, skin, unscaled);

    /// <summary>A rig shown in the interface by a graphic of that kind (one drawn from pictures of its poses, say).</summary>
    public static T Rig<T>(Transform parent, string name, RigData data, Vector2 anchor, Vector2 position, Vector2 size,
        float pixelsPerUnit, string animation, string? skin = null, bool unscaled = true) where T : RigGraphic, new()
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform.Place(anchor, position, size, new Vector2(0.5f, 0f));
        var rig = go.AddComponent<T>();
        rig.data = data;
        rig.pixelsPerUnit = pixelsPerUnit;
        rig.useUnscaledTime = unscaled;
        rig.raycastTarget = false;
        if (skin is not null) rig.state.SetSkin(skin);
        if (data.HasAnimation(animation)) rig.state.SetAnimation(0, animation, true);
        return rig;
    }

    /// <summary>The pet's rig from the art library, when it is there.</summary>
    public static RigData? PetRig() => Resources.Load<RigData>("Rigs/Pet");

    /// <summary>The arcade creatures' rig from the art library, when it is there (skins "lv1" … "lv22", facing left, ground at −0.5).</summary>
    public static RigData? CreatureRig() => Resources.Load<RigData>("Rigs/Creature");

    /// <summary>The logo's rig from the art library, else the drawn title.</summary>
    public static RigData LogoRig() => Resources.Load<RigData>("Rigs/Logo") ?? LogoFallbackRig.Data;

    /// <summary>The first of the names the rig knows (the last one when none is known).</summary>
    public static string FirstAnimation(RigData data, params string[] names)
    {
        foreach (var n in names) if (data.HasAnimation(n)) return n;
        return names[^1];
    }
}
