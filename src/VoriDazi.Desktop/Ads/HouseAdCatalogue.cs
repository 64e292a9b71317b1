/*
 * Builds a fixed list of six ads and draws their landscape pictures. The constructor pairs each
 * ad's texts with an icon and a main image; both hold closures over the resource registry, so
 * sprites are looked up when a picture is painted, not when the list is built. The painters work
 * on the HouseAdArt.MainWidth by MainHeight canvas, layering from back to front, and replace or
 * leave out art that fails to load. After construction the list does not change, and the network
 * takes ads from it with its own random generator.
 */
using System.Numerics;
using VoriDazi.Engine;
using VoriDazi.Game.Content;

namespace VoriDazi.Desktop.Ads;

/// <summary>
/// The house ads the simulated network serves: one for each of the game's features (feeding,
/// the arcade, the wardrobe, bath time, bedtime, the world ranking), with pictures drawn from the
/// game's own art.
/// </summary>
public sealed class HouseAdCatalogue
{
    /// <summary>
    /// The position in this list is what Pick draws, so adding, removing or reordering ads changes
    /// which ad a given seed serves.
    /// </summary>
    private readonly List<HouseAd> _ads;

    /// <summary>
    /// Each accent colour is written twice, once for the ad and once for its icon tile, and the two
    /// must be changed together. A rating of -1 and an empty price, as in the ranking ad, mean the
    /// ad has neither.
    /// </summary>
    public HouseAdCatalogue(ResourceRegistry resources)
    {
        // The closures below would only meet a null registry at paint time; checking here makes it
        // fail at construction.
        ArgumentNullException.ThrowIfNull(resources);
        var r = resources;
        _ads =
        [
            new HouseAd("feeding", "Hungry Pet? Feed It!",
                "Drag tasty treats to your pet's mouth and watch it munch. Thirty-six foods to try, from spicy chili to birthday cake!",
                "FEED NOW", 4.8, "FREE", Color.Hex("#FF9F43"),
                HouseAdArt.Icon("feeding", r, SpritePaths.Food(12), Color.Hex("#FF9F43")),
                HouseAdArt.MainImage("feeding", c => Feeding(c, r))),
            new HouseAd("arcade", "Monster Munch Arcade",
                "Eat the smaller monsters, dodge the big ones and grow through 22 wild forms. How far can you go?",
                "PLAY NOW", 4.6, "FREE", Color.Hex("#4DA3FF"),
                HouseAdArt.Icon("arcade", r, SpritePaths.Avatar(6), Color.Hex("#4DA3FF")),
                HouseAdArt.MainImage("arcade", c => Arcade(c, r))),
            new HouseAd("wardrobe", "Dress Up Your Pet",
                "Hats, glasses, capes and skins: mix and match a look that is all yours.",
                "DRESS UP", 4.7, "FREE", Color.Hex("#3ED6C5"),
                HouseAdArt.Icon("wardrobe", r, SpritePaths.Item("Hat", 3), Color.Hex("#3ED6C5")),
                HouseAdArt.MainImage("wardrobe", c => Wardrobe(c, r))),
            new HouseAd("bath", "Bubble Bath Time",
                "Soap up, rinse off and keep your pet squeaky clean with mountains of foam and a warm shower.",
                "SPLASH!", 4.5, "FREE", Color.Hex("#63C5FF"),
                HouseAdArt.Icon("bath", r, SpritePaths.CareShower, Color.Hex("#63C5FF")),
                HouseAdArt.MainImage("bath", c => Bath(c, r))),
            new HouseAd("bedtime", "Sweet Dreams, Little One",
                "Tuck your pet in, switch off the light and listen to it snore. Rested pets are happy pets.",
                "TUCK IN", 4.4, "FREE", Color.Hex("#7B6CFF"),
                HouseAdArt.Icon("bedtime", r, SpritePaths.CareSleep, Color.Hex("#7B6CFF")),
                HouseAdArt.MainImage("bedtime", c => Bedtime(c, r))),
            new HouseAd("ranking", "Top the World Ranking",
                "5,000 players from 21 countries. Eat more monsters, climb the board and raise your flag!",
                "COMPETE", -1, "", Color.Hex("#FFB938"),
                HouseAdArt.Icon("ranking", r, SpritePaths.Flag("USA"), Color.Hex("#FFB938")),
                HouseAdArt.MainImage("ranking", c => Ranking(c, r))),
        ];
    }

    public IReadOnlyList<HouseAd> Ads => _ads;

    /// <summary>
    /// Takes exactly one draw from the caller's generator, which the network also uses for fills
    /// and load delays, so an extra draw here would shift everything that follows under the same
    /// seed. The list must not be empty, or the index would be out of range.
    /// </summary>
    public HouseAd Pick(Random random) => _ads[random.Next(_ads.Count)];

    /// <summary>
    /// The name must match exactly, including case; an unknown feature throws
    /// InvalidOperationException instead of giving null.
    /// </summary>
    public HouseAd Get(string feature) => _ads.First(a => a.feature == feature);

    /// <summary>
    /// Painters mix fractions of W and H with plain units of the 1200 by 628 canvas. Y grows
    /// upwards, so a larger Y is higher in the picture.
    /// </summary>
    private const float W = HouseAdArt.MainWidth;
    private const float H = HouseAdArt.MainHeight;

    private static void Feeding(IVectorCanvas c, ResourceRegistry r)
    {
        // The last argument is the height within the room, as a fraction, that lands on the middle
        // of the image: a room drawn 2000 high starts at 314 - 2000 * 0.42 = -526, and the clip in
        // MainImage cuts off the rest.
        HouseAdArt.RoomBand(c, r, "Kitchen", 0.42f);
        // This thin veil must lie between the room and the props, so that it softens only the
        // background.
        c.FillRect(new Rect(0, 0, W, H), Color.Hex("#FFF1DC").WithAlpha(0.18f));
        HouseAdArt.Pedestal(c, new Vector2(W * 0.5f, 150), 520, Color.Hex("#FFFFFF"));
        // The lower edge is at 300 - 300 / 2 = 150, the centre height of the pedestal, so the food
        // appears to stand on it. Moving one means moving the other.
        HouseAdArt.Prop(c, r, SpritePaths.Food(12), new Vector2(W * 0.5f, 300), 300);
        HouseAdArt.Prop(c, r, SpritePaths.Food(3), new Vector2(W * 0.27f, 230), 190);
        HouseAdArt.Prop(c, r, SpritePaths.Food(20), new Vector2(W * 0.73f, 230), 190);
        ArtKit.Heart(c, new Vector2(W * 0.36f, 470), 44, Color.Hex("#FF5C8A"), Color.Hex("#B3204F"));
        ArtKit.Heart(c, new Vector2(W * 0.66f, 500), 34, Color.Hex("#FF5C8A"), Color.Hex("#B3204F"));
        ArtKit.Sparkle(c, new Vector2(W * 0.2f, 480), 28, Color.White);
        ArtKit.Sparkle(c, new Vector2(W * 0.82f, 430), 22, Color.White);
    }

    private static void Arcade(IVectorCanvas c, ResourceRegistry r)
    {
        c.FillGradientRect(new Rect(0, H * 0.4f, W, H * 0.6f), Color.Hex("#7FD3FF"), Color.Hex("#BDEBFF"));
        // The ground reaches 0.42 of the height while the sky starts at 0.4, so the two overlap by
        // about 12 units and no gap shows at the horizon.
        c.FillGradientRect(new Rect(0, 0, W, H * 0.42f), Color.Hex("#8EE07A"), Color.Hex("#4FB64A"));
        c.FillEllipse(new Vector2(W * 0.15f, H * 0.42f), 260, 70, Color.Hex("#9BE786"));
        c.FillEllipse(new Vector2(W * 0.8f, H * 0.42f), 320, 80, Color.Hex("#9BE786"));
        c.FillCircle(new Vector2(W * 0.86f, H * 0.82f), 62, Color.Hex("#FFE680"));
        c.FillEllipse(new Vector2(W * 0.2f, H * 0.8f), 110, 36, Color.White.WithAlpha(0.9f));
        c.FillEllipse(new Vector2(W * 0.27f, H * 0.83f), 80, 40, Color.White.WithAlpha(0.9f));
        // The three avatars grow from left to right, and their centres rise with their size to
        // keep the feet nearly level: 190 - 75 = 115, 230 - 115 = 115 and 270 - 165 = 105.
        HouseAdArt.Prop(c, r, SpritePaths.Avatar(1), new Vector2(W * 0.2f, 190), 150);
        HouseAdArt.Prop(c, r, SpritePaths.Avatar(7), new Vector2(W * 0.45f, 230), 230);
        HouseAdArt.Prop(c, r, SpritePaths.Avatar(15), new Vector2(W * 0.75f, 270), 330);
        ArtKit.FillStar(c, new Vector2(W * 0.33f, 430), 34, 15, 5, Color.Hex("#FFC93C"), Color.Hex("#E0A100"));
        ArtKit.FillStar(c, new Vector2(W * 0.58f, 470), 26, 11, 5, Color.Hex("#FFC93C"), Color.Hex("#E0A100"));
    }

    private static void Wardrobe(IVectorCanvas c, ResourceRegistry r)
    {
        HouseAdArt.RoomBand(c, r, "Home", 0.45f);
        c.FillRect(new Rect(0, 0, W, H), Color.Hex("#FFFFFF").WithAlpha(0.12f));
        var stand = Color.Hex("#FFE9F2");
        HouseAdArt.Pedestal(c, new Vector2(W * 0.22f, 170), 260, stand);
        HouseAdArt.Pedestal(c, new Vector2(W * 0.5f, 150), 300, stand);
        HouseAdArt.Pedestal(c, new Vector2(W * 0.78f, 170), 260, stand);
        HouseAdArt.Prop(c, r, SpritePaths.Item("Glass", 4), new Vector2(W * 0.22f, 300), 210);
        HouseAdArt.Prop(c, r, SpritePaths.Item("Hat", 3), new Vector2(W * 0.5f, 310), 260);
        HouseAdArt.Prop(c, r, SpritePaths.Item("Acc", 5), new Vector2(W * 0.78f, 300), 210);
        ArtKit.Sparkle(c, new Vector2(W * 0.36f, 470), 30, Color.White);
        ArtKit.Sparkle(c, new Vector2(W * 0.64f, 500), 24, Color.White);
    }

    private static void Bath(IVectorCanvas c, ResourceRegistry r)
    {
        HouseAdArt.RoomBand(c, r, "WashRoom", 0.4f);
        var bubble = r.Load<Sprite>(SpritePaths.FoamBubble);
        // X and Y are fractions of the canvas and Z is a diameter in canvas units: the first spot
        // is a 120-wide bubble centred at (144, 125.6).
        ReadOnlySpan<Vector3> spots =
        [
            new(0.12f, 0.2f, 120), new(0.24f, 0.36f, 90), new(0.36f, 0.18f, 140), new(0.62f, 0.22f, 130),
            new(0.75f, 0.4f, 100), new(0.88f, 0.2f, 120), new(0.5f, 0.46f, 80), new(0.3f, 0.62f, 60), new(0.7f, 0.7f, 70),
        ];
        foreach (var s in spots)
        {
            var centre = new Vector2(W * s.X, H * s.Y);
            if (bubble is not null) c.DrawSprite(bubble, new Rect(centre.X - s.Z * 0.5f, centre.Y - s.Z * 0.5f, s.Z, s.Z), Color.White);
            else c.FillCircle(centre, s.Z * 0.5f, Color.White.WithAlpha(0.8f));
        }
        // Drawn after the foam so that no bubble covers it.
        HouseAdArt.Prop(c, r, SpritePaths.CareShower, new Vector2(W * 0.5f, 300), 240);
    }

    private static void Bedtime(IVectorCanvas c, ResourceRegistry r)
    {
        HouseAdArt.RoomBand(c, r, "BedRoom", 0.55f);
        c.FillRect(new Rect(0, 0, W, H), Color.Hex("#1B1446").WithAlpha(0.25f));
        c.FillCircle(new Vector2(W * 0.8f, H * 0.74f), 80, Color.Hex("#FFF3B0"));
        // A dark disc laid over the upper right of the bright one leaves a crescent moon, so it
        // has to be drawn second.
        c.FillCircle(new Vector2(W * 0.84f, H * 0.78f), 70, Color.Hex("#3A2C7A"));
        ReadOnlySpan<Vector3> stars = [new(0.12f, 0.82f, 18), new(0.3f, 0.7f, 12), new(0.45f, 0.88f, 16), new(0.62f, 0.76f, 10), new(0.92f, 0.5f, 14)];
        foreach (var s in stars) ArtKit.Sparkle(c, new Vector2(W * s.X, H * s.Y), s.Z, Color.Hex("#FFF7C2"));
        HouseAdArt.Prop(c, r, SpritePaths.CareSleep, new Vector2(W * 0.45f, 260), 260);
        c.DrawText("z", new Vector2(W * 0.6f, 420), 70, Color.White, TextAlign.Center, 5, Color.Hex("#3A2C7A"));
        c.DrawText("z", new Vector2(W * 0.66f, 490), 52, Color.White, TextAlign.Center, 4, Color.Hex("#3A2C7A"));
    }

    private static void Ranking(IVectorCanvas c, ResourceRegistry r)
    {
        c.FillGradientRect(new Rect(0, 0, W, H), Color.Hex("#8C6CFF"), Color.Hex("#4B2FA8"));
        // Twelve faint rays, one every 30 degrees. d points along the ray and (-d.Y, d.X) is its
        // perpendicular, giving a triangle 900 long and 180 wide at its end. The corners are about
        // 677 from the centre, so the rays' outer ends stay outside the picture.
        for (var i = 0; i < 12; i++)
        {
            var a = i * 30f;
            var d = new Vector2(MathF.Cos(a * MathF.PI / 180f), MathF.Sin(a * MathF.PI / 180f));
            var o = new Vector2(W * 0.5f, H * 0.5f);
            c.FillTriangle(o, o + d * 900 + new Vector2(-d.Y, d.X) * 90, o + d * 900 - new Vector2(-d.Y, d.X) * 90, Color.White.WithAlpha(0.06f));
        }
        var rows = new[] { SpritePaths.RankTop1, SpritePaths.RankTop2, SpritePaths.RankTop3 };
        // Paired with rows by index, so both arrays need the same order and flags needs at least
        // as many entries.
        var flags = new[] { "KOREA", "USA", "FRANCE" };
        for (var i = 0; i < rows.Length; i++)
        {
            // Rows step down by 150 and are 100 high, leaving gaps of 50. Each starts 20 further
            // right and is 40 narrower, which keeps it centred: widths 860, 820 and 780.
            var y = H * 0.7f - i * 150f;
            var rect = new Rect(W * 0.5f - 430 + i * 20, y - 50, 860 - i * 40, 100);
            ArtKit.ShadowRect(c, rect, 30, 8, 0.3f);
            if (r.Load<Sprite>(rows[i]) is { } row) c.DrawSprite(row, rect, Color.White);
            else c.FillRoundedRect(rect, 30, Color.Hex("#FFE08A"));
            // The flag is placed from the row's right edge, so it follows the narrowing rows; if
            // it fails to load, the row stays without one.
            if (r.Load<Sprite>(SpritePaths.Flag(flags[i])) is { } flag)
                c.DrawSprite(flag, new Rect(rect.xMax - 150, y - 32, 93, 64), Color.White);
        }
    }
}
