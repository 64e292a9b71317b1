using System.Numerics;
using VoriDazi.Game.Content;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// The seven falling-booster templates, in the pool's index order: each the booster's icon over a
/// soft halo that tells it apart from the monsters, with a round contact area the size of the icon.
/// </summary>
public static class BoosterTemplates
{
    /// <summary>The type each template index gives (index 0 is the life booster, which also stands in for None).</summary>
    public static readonly BoosterType[] Types =
    [
        BoosterType.LifeBooster, BoosterType.ShieldBooster, BoosterType.ExpBooster, BoosterType.Boom,
        BoosterType.MaxLevelBooster, BoosterType.Chest, BoosterType.Magnet,
    ];

    private static readonly Sprite Halo = new("Arcade/BoosterHalo", 240, 240, c =>
    {
        for (var i = 0; i < 8; i++) c.FillCircle(new Vector2(120, 120), 118 - i * 9, new Color(1f, 0.97f, 0.75f, 0.05f + i * 0.03f));
        c.StrokeCircle(new Vector2(120, 120), 92, 6, new Color(1f, 1f, 1f, 0.7f));
    });

    public static Template?[] All() => Array.ConvertAll(Types, Make);

    private static Template? Make(BoosterType type) => new("Booster" + type, parent =>
    {
        var root = new GameObject("Booster" + type, parent);
        Booster booster = type == BoosterType.LifeBooster ? root.AddComponent<LifeBooster>() : root.AddComponent<Booster>();
        booster.boosterType = type;
        var collider = root.AddComponent<CircleCollider2D>();
        collider.radius = 0.5f;
        // Only the creature's area is a trigger: boosters meet nothing but the creature.
        collider.isTrigger = false;
        var halo = new GameObject("halo", root.transform).AddComponent<SpriteRenderer>();
        halo.sprite = Halo;
        halo.sortingOrder = 14;
        var icon = new GameObject("icon", root.transform).AddComponent<SpriteRenderer>();
        icon.sprite = Resources.Load<Sprite>(SpritePaths.Booster(type.ToString()));
        icon.sortingOrder = 15;
        return root;
    });
}
