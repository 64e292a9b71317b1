using System.Numerics;

namespace VoriDazi.Game.Content;

/// <summary>
/// The level-bonus coin: one animation, "animation" (loops, 1 s), a full spin around the vertical
/// axis — the face lingers, then the coin flips quickly round — with its edge showing as it
/// turns and a glint as it faces the viewer. Four skins, one per
/// coin template id, worth more the higher the id: "0" a small gold star coin, "1" a gold coin
/// with a crown, "2" a stack of three coins with the top one spinning, "3" a big coin set with a
/// ruby and ringed with sparkles. Rig units: origin at the coin's middle, a coin about 0.6 across.
/// </summary>
public static class CoinRig
{
    public const string Spin = "animation";
    public const float SpinSeconds = 1f;

    /// <summary>The skins, by coin template id.</summary>
    public static readonly string[] Skins = { "0", "1", "2", "3" };

    private static readonly Color Gold = Color.Hex("#FFC93C");
    private static readonly Color GoldLight = Color.Hex("#FFE27A");
    private static readonly Color GoldEdge = Color.Hex("#E0A100");
    private static readonly Color GoldDeep = Color.Hex("#B07800");
    private static readonly Color Outline = Color.Hex("#8A5A00");
    private static readonly Color Ruby = Color.Hex("#FF3B5C");
    private static readonly Color RubyDark = Color.Hex("#A0112E");
    private static readonly Color Shadow = new(0.1f, 0.05f, 0.15f, 0.2f);

    private static readonly Vector2[] StarEmblem = ShapeMath.Star(Vector2.Zero, 0.5f, 0.22f, 5);
    private static readonly Vector2[] CrownEmblem =
    {
        new(-0.45f, -0.3f), new(0.45f, -0.3f), new(0.52f, 0.32f), new(0.24f, 0.05f), new(0f, 0.42f), new(-0.24f, 0.05f), new(-0.52f, 0.32f),
    };
    private static readonly Vector2[] Gem = { new(0f, 0.42f), new(0.38f, 0.1f), new(0f, -0.42f), new(-0.38f, 0.1f) };
    private static readonly Vector2[] GemFacet = { new(0f, 0.42f), new(0.38f, 0.1f), new(0f, 0.02f), new(-0.38f, 0.1f) };

    private static RigData? _data;

    public static RigData Data => _data ??= RigData.Create("coin")
        .Animation(Spin, SpinSeconds)
        .Skins(Skins)
        .Bounds(new Rect(-0.4f, -0.45f, 0.8f, 0.9f))
        .Painter(Paint)
        .Build();

    private static void Paint(IVectorCanvas canvas, RigPose pose)
    {
        var track = pose.main;
        // The face lingers towards the viewer and the coin flips quickly through its back; a coin
        // that is not spinning shows its face.
        var p = track.isEmpty ? 0f : track.time / track.duration;
        var angle = MathF.Tau * p - 0.8f * MathF.Sin(MathF.Tau * p);
        var skin = pose.skinName;
        var bob = 0.03f * MathF.Sin(pose.time * 2.4f);
        switch (skin)
        {
            case "1":
                DrawCoin(canvas, new Vector2(0f, bob), 0.3f, angle, 1, 1f);
                break;
            case "2":
                canvas.FillEllipse(new Vector2(0f, -0.38f), 0.28f, 0.06f, Shadow);
                for (var i = 0; i < 2; i++) DrawStackCoin(canvas, new Vector2(0f, -0.3f + i * 0.085f), 0.26f);
                DrawCoin(canvas, new Vector2(0f, 0.1f + bob), 0.26f, angle, 0, 1f, shadow: false);
                break;
            case "3":
                DrawHalo(canvas, pose.time);
                DrawCoin(canvas, new Vector2(0f, bob), 0.35f, angle, 2, 1f);
                break;
            default:
                DrawCoin(canvas, new Vector2(0f, bob), 0.25f, angle, 0, 1f);
                break;
        }
    }

    /// <summary>A coin of radius <paramref name="r"/> turned by <paramref name="angle"/> around its vertical axis; emblem 0 star, 1 crown, 2 ruby.</summary>
    private static void DrawCoin(IVectorCanvas canvas, Vector2 at, float r, float angle, int emblem, float alpha, bool shadow = true)
    {
        var cos = MathF.Cos(angle);
        var sin = MathF.Sin(angle);
        var width = MathF.Max(0.06f, MathF.Abs(cos));
        var thickness = r * 0.2f;
        if (shadow) canvas.FillEllipse(new Vector2(at.X, -0.42f), r * (0.55f + 0.35f * width), r * 0.2f, Shadow);

        // The edge: a band between the back face and the front face, on the side the coin turns to.
        var edgeShift = thickness * sin * 0.5f;
        var front = at + new Vector2(-edgeShift, 0f);
        var back = at + new Vector2(edgeShift, 0f);
        canvas.FillEllipse(back, r * width + 0.03f, r + 0.03f, Outline);
        canvas.FillEllipse(front, r * width + 0.03f, r + 0.03f, Outline);
        canvas.FillRect(new Rect(MathF.Min(front.X, back.X), at.Y - r - 0.03f, MathF.Abs(edgeShift * 2f), 2f * r + 0.06f), Outline);
        canvas.FillEllipse(back, r * width, r, GoldDeep);
        canvas.FillRect(new Rect(MathF.Min(front.X, back.X), at.Y - r, MathF.Abs(edgeShift * 2f), 2f * r), GoldEdge);

        // The face.
        canvas.FillEllipse(front, r * width, r, GoldEdge);
        canvas.FillEllipse(front + new Vector2(0f, r * 0.04f), r * width * 0.86f, r * 0.86f, Gold);
        canvas.FillEllipse(front + new Vector2(-r * 0.12f * width, r * 0.12f), r * width * 0.6f, r * 0.6f, GoldLight.WithAlpha(0.6f));

        var saved = canvas.Transform;
        var facing = cos >= 0f ? 1f : -1f;
        canvas.Transform = Matrix3x2.CreateScale(r * width * facing, r) * Matrix3x2.CreateTranslation(front) * saved;
        switch (emblem)
        {
            case 1:
                canvas.FillPolygon(CrownEmblem, GoldDeep);
                canvas.Transform = Matrix3x2.CreateScale(0.8f) * Matrix3x2.CreateTranslation(0f, 0.02f) * canvas.Transform;
                canvas.FillPolygon(CrownEmblem, GoldLight);
                break;
            case 2:
                canvas.FillPolygon(Gem, RubyDark);
                canvas.Transform = Matrix3x2.CreateScale(0.82f) * canvas.Transform;
                canvas.FillPolygon(Gem, Ruby);
                canvas.FillPolygon(GemFacet, Ruby.Lighter(0.35f));
                break;
            default:
                canvas.FillPolygon(StarEmblem, GoldDeep);
                canvas.Transform = Matrix3x2.CreateScale(0.78f) * Matrix3x2.CreateTranslation(0f, 0.02f) * canvas.Transform;
                canvas.FillPolygon(StarEmblem, GoldLight);
                break;
        }
        canvas.Transform = saved;

        // A glint as the face comes round.
        var glint = MathF.Max(0f, cos);
        glint *= glint * glint * glint;
        if (glint > 0.05f) Sparkle.Twinkle(canvas, at + new Vector2(r * 0.55f * width, r * 0.6f), r * 0.5f * glint, Color.White.WithAlpha(glint * alpha));
    }

    /// <summary>A coin lying flat in a stack, seen from the side.</summary>
    private static void DrawStackCoin(IVectorCanvas canvas, Vector2 at, float r)
    {
        canvas.FillEllipse(at + new Vector2(0f, -0.03f), r + 0.03f, r * 0.32f + 0.03f, Outline);
        canvas.FillEllipse(at + new Vector2(0f, -0.03f), r, r * 0.32f, GoldEdge);
        canvas.FillRect(new Rect(at.X - r, at.Y - 0.03f, 2f * r, 0.03f), GoldEdge);
        canvas.FillEllipse(at, r, r * 0.32f, Gold);
        canvas.FillEllipse(at + new Vector2(0f, 0.005f), r * 0.7f, r * 0.2f, GoldLight);
    }

    private static void DrawHalo(IVectorCanvas canvas, float clock)
    {
        for (var k = 0; k < 3; k++) canvas.FillCircle(Vector2.Zero, 0.5f - k * 0.06f, Gold.WithAlpha(0.08f));
        for (var i = 0; i < 4; i++)
        {
            var t = (clock * 0.9f + i * 0.25f) % 1f;
            var a = (i * 90f + 45f + clock * 40f) * MathF.PI / 180f;
            Sparkle.Twinkle(canvas, new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.45f, 0.09f * MathF.Sin(MathF.PI * t), GoldLight);
        }
    }
}
