using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// The big buttons and round icon buttons of the loading, menu and placeholder screens: a toy-like
/// rounded body with a darker lip, outline, gradient face and gloss, an icon drawn in white with a
/// dark rim. The labels are separate texts laid over the pictures.
/// </summary>
public static class ScreenButtonArt
{
    public const float PillWidth = 640f;
    public const float PillHeight = 196f;
    public const float RoundSize = 168f;

    public static readonly Color Green = Color.Hex("#5BD75B");
    public static readonly Color GreenEdge = Color.Hex("#23803A");
    public static readonly Color Orange = Color.Hex("#FFA53D");
    public static readonly Color OrangeEdge = Color.Hex("#B85A0C");
    public static readonly Color Purple = Color.Hex("#A68BFF");
    public static readonly Color PurpleEdge = Color.Hex("#4C37A8");
    public static readonly Color Blue = Color.Hex("#4DB4FF");
    public static readonly Color BlueEdge = Color.Hex("#1B5FA8");
    public static readonly Color Gold = Color.Hex("#FFC93C");
    public static readonly Color GoldEdge = Color.Hex("#B87800");

    public static readonly Sprite PlayGreen = Pill("Screen/Button/PlayGreen", Green, GreenEdge, ScreenIcons.Play);
    public static readonly Sprite ContinueOrange = Pill("Screen/Button/ContinueOrange", Orange, OrangeEdge, ScreenIcons.Resume);
    public static readonly Sprite RankingPurple = Pill("Screen/Button/RankingPurple", Purple, PurpleEdge, ScreenIcons.Trophy);
    public static readonly Sprite GamepadGreen = Pill("Screen/Button/GamepadGreen", Green, GreenEdge, ScreenIcons.Gamepad);

    public static readonly Sprite Settings = Round("Screen/Button/Settings", Purple, PurpleEdge, ScreenIcons.Gear);
    public static readonly Sprite Ranking = Round("Screen/Button/Ranking", Gold, GoldEdge, ScreenIcons.Trophy);
    public static readonly Sprite Home = Round("Screen/Button/Home", Blue, BlueEdge, ScreenIcons.House);

    /// <summary>A wide button with an icon at its left end (the label goes over the rest).</summary>
    public static Sprite Pill(string name, Color face, Color edge, Action<IVectorCanvas, Vector2, float> icon) =>
        new(name, PillWidth, PillHeight, c =>
        {
            var body = new Rect(14, 20, PillWidth - 28, PillHeight - 30);
            ArtKit.ShadowRect(c, body, body.height * 0.45f, 8f, 0.3f);
            ArtKit.Button(c, body, face, edge);
            // The icon sits in a lighter disc at the left end.
            var at = new Vector2(body.x + 92, body.y + body.height * 0.56f);
            c.FillCircle(at, 60, edge.WithAlpha(0.35f));
            c.FillCircle(at + new Vector2(0, 3), 56, face.Lighter(0.35f).WithAlpha(0.55f));
            icon(c, at, 40f);
        });

    /// <summary>A round button with an icon in the middle.</summary>
    public static Sprite Round(string name, Color face, Color edge, Action<IVectorCanvas, Vector2, float> icon) =>
        new(name, RoundSize, RoundSize, c =>
        {
            var center = new Vector2(RoundSize / 2, RoundSize / 2 + 6);
            var r = RoundSize / 2 - 14;
            ArtKit.ShadowEllipse(c, new Vector2(center.X, 14), r * 0.9f, 10, 0.35f);
            c.FillCircle(center + new Vector2(0, -7), r + ArtKit.Outline * 0.5f, edge);
            c.FillCircle(center + new Vector2(0, -7), r, face.Darker(0.28f));
            c.FillCircle(center, r + ArtKit.Outline * 0.5f, edge);
            c.FillCircle(center, r - ArtKit.Outline * 0.5f, face);
            c.FillCircle(center + new Vector2(0, r * 0.18f), r * 0.78f, face.Lighter(0.14f));
            c.FillEllipse(center + new Vector2(-r * 0.3f, r * 0.5f), r * 0.36f, r * 0.18f, ArtKit.Gloss);
            icon(c, center, r * 0.58f);
        });
}
