namespace VoriDazi.Game.Pet;

/// <summary>
/// One food of the store: its picture and how it is paid (the coin price, the ad sign, or free).
/// The whole tile is its buy button; the store decides what a tap does.
/// </summary>
public sealed class FoodItem : Component
{
    public int id;
    public FoodUnit foodUnit;
    public int price;

    public Image? icon;
    public Label? txtPrice;

    /// <summary>The coin price view, shown only for a coin food.</summary>
    public GameObject? coinView;

    /// <summary>The ad sign, shown only for an ad food.</summary>
    public GameObject? adsView;

    /// <summary>The free sign, shown only for a free food.</summary>
    public GameObject? freeView;

    public Button? btnBuy;

    /// <summary>Called with this entry when its buy button is tapped (set by the store).</summary>
    public Action<FoodItem>? onBuy;

    /// <summary>The tap on the tile (wired by the builder).</summary>
    public void Buy() => onBuy?.Invoke(this);

    /// <summary>Shows a food; the tile is named after it ("foodItem_7") so scripts can tap a given food.</summary>
    public void Show(FoodItemDisplay food)
    {
        id = food.id;
        gameObject.name = "foodItem_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foodUnit = food.foodUnit;
        price = food.price;
        if (txtPrice is not null) txtPrice.text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (icon is not null) icon.sprite = food.icon;
        coinView?.SetActive(foodUnit == FoodUnit.Coin);
        adsView?.SetActive(foodUnit == FoodUnit.Ads);
        freeView?.SetActive(foodUnit == FoodUnit.Free);
    }
}
