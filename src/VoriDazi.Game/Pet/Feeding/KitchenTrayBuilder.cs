using System.Numerics;
using VoriDazi.Game.Content;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Pet;

/// <summary>
/// Builds the Kitchen's food tray in front of the pet's feet: the tray with the shown food on its
/// plate, the food's name on the tray's front, its count on a badge, and the browse arrows either side.
/// </summary>
public static class KitchenTrayBuilder
{
    /// <summary>The tray's centre, in canvas units from the bottom centre: between the pet's feet and the care buttons' tags.</summary>
    public static readonly Vector2 TrayCentre = new(0, 600);

    /// <summary>The arrows sit clear of the tray, within thumb reach.</summary>
    private const float ArrowX = 260f;

    private static readonly Vector2 ArrowSize = new(124, 124), TraySize = new(360, 130), BadgeSize = new(116, 66);

    private static Sprite? Load(string path) => Resources.Load<Sprite>(path);

    /// <summary>The count's badge: a pink pill.</summary>
    private static readonly Sprite Badge = new("Kitchen/CountBadge", BadgeSize.X, BadgeSize.Y, c =>
        ArtKit.Panel(c, new Rect(5, 5, BadgeSize.X - 10, BadgeSize.Y - 10), 28, Color.Hex("#FFB3D1"), Color.Hex("#FF7EB3"),
            Color.Hex("#C2407A"), 4f));

    /// <summary>The empty tray's invitation: a shopping bag of groceries with a green plus.</summary>
    private static readonly Sprite MoreFood = new("Kitchen/MoreFood", 160, 160, c =>
    {
        ArtKit.ShadowEllipse(c, new Vector2(76, 14), 60, 10);
        // Groceries peeking out of the bag: an apple, a baguette and a lettuce.
        c.FillRoundedRect(new Rect(70, 96, 24, 60), 12, Color.Hex("#B87800"));
        c.FillRoundedRect(new Rect(73, 99, 18, 54), 9, Color.Hex("#FFD27A"));
        ArtKit.Ball(c, new Vector2(46, 112), 24, Color.Hex("#FF5A5A"), Color.Hex("#A3262B"), 4f);
        ArtKit.Ball(c, new Vector2(110, 110), 22, Color.Hex("#7BD66A"), Color.Hex("#2E8B3A"), 4f);
        // The paper bag with its folded rim and a smile.
        ArtKit.Panel(c, new Rect(16, 12, 124, 100), 18, Color.Hex("#F6D3A0"), Color.Hex("#DDA462"), Color.Hex("#8B5A2B"), 5f, gloss: false);
        c.FillRoundedRect(new Rect(16, 92, 124, 18), 8, Color.Hex("#C98B4E"));
        c.StrokeRoundedRect(new Rect(16, 92, 124, 18), 8, 4, Color.Hex("#8B5A2B"));
        ArtKit.Smile(c, new Vector2(70, 56), 20, 10, 6, Color.Hex("#8B5A2B"));
        // The plus badge: more food is a tap away.
        ArtKit.Ball(c, new Vector2(124, 40), 30, Color.Hex("#5BD75B"), Color.Hex("#23803A"), 5f, gloss: false);
        c.FillRoundedRect(new Rect(108, 35, 32, 10), 5, Color.White);
        c.FillRoundedRect(new Rect(119, 24, 10, 32), 5, Color.White);
    });

    /// <summary>Asks for the tray's own pictures to be made ready ahead of time (the foods come with the store's).</summary>
    public static void RequestWarmup(ScreenWarmup warmup)
    {
        foreach (var (sprite, size) in new[] { (Load(SpritePaths.FoodTray), TraySize), (Badge, BadgeSize), (MoreFood, new Vector2(160, 160)),
                     (Load(SpritePaths.ArrowLeft), ArrowSize), (Load(SpritePaths.ArrowRight), ArrowSize) })
            if (sprite is not null) warmup.pictures.Add((sprite, size));
    }

    public static void Build(Transform root, PetBottomButtonView kitchenRoom)
    {
        var holder = GameObject.CreateUI("foodSelect", root);
        holder.rectTransform.Place(new Vector2(0.5f, 0f), TrayCentre, new Vector2(2 * ArrowX + ArrowSize.X, 300), new Vector2(0.5f, 0.5f));
        ScreenKit.Picture(holder.transform, "tray", Load(SpritePaths.FoodTray), new Vector2(0.5f, 0.5f), new Vector2(0, -40), TraySize);

        // The box takes the drag and the tap over the tray and the food on it.
        var boxObject = GameObject.CreateUI("foodBox", holder.transform);
        boxObject.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(320, 260), new Vector2(0.5f, 0.5f));
        var area = boxObject.AddComponent<Image>();
        area.color = new Color(1, 1, 1, 0);
        area.raycastTarget = true;
        var tap = boxObject.AddComponent<Button>();
        tap.targetGraphic = area;
        tap.tintTransition = false;
        var box = boxObject.AddComponent<FoodBox>();
        // The food rests on the plate (its own shadow at the plate's centre) and breathes there.
        box.foodIcon = ScreenKit.Picture(boxObject.transform, "foodIcon", MoreFood, new Vector2(0.5f, 0.5f), new Vector2(0, 34),
            new Vector2(160, 160));
        box.foodIconRect = box.foodIcon.rectTransform;
        var bob = box.foodIcon.gameObject.AddComponent<IdleBob>();
        bob.bobPixels = 4f;
        bob.scaleAmount = 0.03f;
        box.txtFoodName = ScreenKit.Text(boxObject.transform, "txtFoodName", "", new Vector2(0.5f, 0.5f), new Vector2(0, -82),
            new Vector2(280, 48), 38f, Color.White, Color.Hex("#5A3414"), 5f);
        var badge = ScreenKit.Picture(boxObject.transform, "countBadge", Badge, new Vector2(0.5f, 0.5f), new Vector2(104, 92), BadgeSize);
        box.txtFoodValue = ScreenKit.Text(badge.transform, "txtFoodValue", "x0", new Vector2(0.5f, 0.5f), new Vector2(0, 3),
            new Vector2(100, 50), 40f, Color.White, Color.Hex("#8C2356"), 5f);
        foreach (var label in boxObject.GetComponentsInChildren<Label>()) label.raycastTarget = false;

        var select = holder.AddComponent<FoodSelect>();
        select.foodBox = box;
        select.btnFoodBox = tap;
        select.moreIcon = MoreFood;
        select.btnLeft = ScreenKit.Button(holder.transform, "btnLeft", Load(SpritePaths.ArrowLeft) ?? MoreFood, new Vector2(0.5f, 0.5f),
            new Vector2(-ArrowX, 0), ArrowSize);
        select.btnRight = ScreenKit.Button(holder.transform, "btnRight", Load(SpritePaths.ArrowRight) ?? MoreFood, new Vector2(0.5f, 0.5f),
            new Vector2(ArrowX, 0), ArrowSize);

        kitchenRoom.roomObjects.Add(holder);
        holder.SetActive(false);
    }
}
