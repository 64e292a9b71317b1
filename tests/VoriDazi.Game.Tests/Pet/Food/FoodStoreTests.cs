/*
 * Plays the store by tapping the booted pet home, then reads the outcome from the purse, the
 * inventory and the pool of flying pictures. Home or Kitchen has to run first, then OpenStore,
 * then Buy, which finds a food by the id in its object name. A bought food hops for about a second
 * and ignores further taps meanwhile, so tests that buy the same food again let that time pass.
 */
using VoriDazi.Game.App;
using VoriDazi.Game.Outcome;
using VoriDazi.Game.Pet;

namespace VoriDazi.Game.Tests.Pet;

/// <summary>The food store on the pet home: its rows, buying with coins, an ad or for free, the coin offer, and one price per tap.</summary>
public sealed class FoodStoreTests : KitchenTest
{
    private FoodStorePopup OpenStore()
    {
        Tap(Named("btnShop"));
        var store = Find<FoodStorePopup>();
        Assert.True(store.isShown);
        return store;
    }

    private void Buy(int id) => Tap(Named("foodItem_" + id));

    private static FoodCollection Catalogue(int foods) => new()
    {
        foodItemDisplays = Enumerable.Range(0, foods).Select(i => new FoodItemDisplay { id = i, nameFood = "f" + i, price = 5 }).ToList(),
    };

    /// <summary>
    /// With three foods to a row, 31 foods need 11 rows, as 10 full rows hold 30, and the last row
    /// shows one.
    /// </summary>
    [Theory]
    [InlineData(30, 10, 3)]
    [InlineData(31, 11, 1)]
    [InlineData(32, 11, 2)]
    public void Rows_of_three_are_rounded_up_and_the_last_row_shows_what_is_left(int foods, int rows, int inLastRow)
    {
        Assert.Equal(rows, FoodStorePopup.RowsFor(foods));
        Home();
        var store = OpenStore();
        // Swapping the catalogue has to be followed by another Show, which builds the rows from
        // it.
        store.foodCollection = Catalogue(foods);
        store.Show();
        var list = store.scroller!;
        Assert.Equal(rows, list.cellCount);
        list.JumpToIndex(rows - 1);
        Frames(1);
        // A row keeps its item objects and switches off the unused ones, so only the active ones
        // are counted.
        var last = (FoodItemHorizontal)list.GetCell(rows - 1)!;
        Assert.Equal("Cell " + (rows - 1), last.gameObject.name);
        Assert.Equal(inLastRow, last.foodItems.Count(i => i.gameObject.activeSelf));
    }

    [Fact]
    public void The_store_lifts_the_purse_over_itself_opens_on_its_first_row_and_shows_how_each_food_is_paid()
    {
        Home();
        var store = OpenStore();
        // The coin bar is at 100 while the store is open and returns to 99 on closing.
        Assert.Equal(100, Find<CoinBarView>().canvas!.sortingOrder);
        Assert.Equal(12, store.scroller!.cellCount);
        Assert.Equal(0f, store.scroller.scrollPosition);
        Assert.Contains("FoodStorePopup", GameServices.Current.report.popups!.Invoke());
        var views = (Named("foodItem_1").GetComponent<FoodItem>()!, Named("foodItem_12").GetComponent<FoodItem>()!);
        Assert.Equal((true, false, false, "5"), (views.Item1.coinView!.activeSelf, views.Item1.adsView!.activeSelf, views.Item1.freeView!.activeSelf,
            views.Item1.txtPrice!.text));
        Assert.Equal((false, false, true), (views.Item2.coinView!.activeSelf, views.Item2.adsView!.activeSelf, views.Item2.freeView!.activeSelf));
        Tap(Named("closeButton"));
        Assert.False(store.isShown);
        Assert.Equal(99, Find<CoinBarView>().canvas!.sortingOrder);
    }

    [Fact]
    public void Exactly_the_price_in_the_purse_buys_the_food_and_leaves_nothing()
    {
        Home();
        // UpdateCoin takes a signed change, so subtracting the present coins sets the purse to
        // exactly 30 whatever it held.
        Purse.UpdateCoin(30 - Purse.GetCoins());
        OpenStore();
        Buy(4); // pizza, 30 coins
        Assert.Equal(0, Purse.GetCoins());
        Assert.Equal(("4:1", 0), (Held(), Inventory.GetLastFoodIndex()));
        Assert.Contains("SFX_UI_BUYCOMPLETE", StartedSounds());
        // The purse is empty at once, but the label is given 0.6 s to reach the new amount.
        Seconds(0.6f);
        Assert.Equal("0", MenuPetUI.instance!.coinText!.text);
    }

    [Fact]
    public void A_short_purse_opens_the_out_of_coins_popup_and_takes_nothing()
    {
        Home();
        // One coin less than the pizza costs, the nearest failing case to the test above.
        Purse.UpdateCoin(29 - Purse.GetCoins());
        OpenStore();
        Buy(4);
        Assert.Equal((29, ""), (Purse.GetCoins(), Held()));
        Assert.True(Find<OutOfCoinPopup>().isShown);
        Assert.Equal(0, Flying);
    }

    [Fact]
    public void One_tap_takes_one_price_double_taps_and_taps_during_the_hop_are_ignored()
    {
        Home();
        Purse.UpdateCoin(100 - Purse.GetCoins());
        OpenStore();
        Buy(1);
        Buy(1); // a double tap, two frames later
        Seconds(0.5f);
        Buy(1); // while the bought apple still hops
        // Three taps on the apple at 5 coins leave 95 and one picture in flight, so only the first
        // counted.
        Assert.Equal((95, "1:1", 1), (Purse.GetCoins(), Held(), Flying));
        Seconds(0.6f);
        Assert.Equal(0, Flying); // the hop ended and the picture went back to the pool
        Buy(1);
        // The block belongs to the single food: food 2 is bought while the apple hops. The purse
        // goes 95 - 5 - 6 = 84, and the shown position moves to food 2, the second line.
        Buy(2);
        Assert.Equal((84, "1:2,2:1", 1), (Purse.GetCoins(), Held(), Inventory.GetLastFoodIndex()));
    }

    [Fact]
    public void The_bought_picture_hops_half_a_unit_down_fading_and_returns_to_the_pool()
    {
        Home();
        Purse.UpdateCoin(10);
        OpenStore();
        var icon = Named("foodItem_1").GetComponent<FoodItem>()!.icon!;
        // Taken before the tap, in the pool's world units, as the point from which the hop is
        // measured.
        var start = FoodPool.instance!.WorldOf(icon.transform);
        // The pool's world is the camera's: the icon's screen point lands on the same world point.
        Assert.InRange(System.Numerics.Vector2.Distance(Camera.main!.ScreenToWorldPoint(ScreenCentre(icon.gameObject)), start), 0f, 1e-3f);
        Buy(1);
        // Single also proves that one tap brought out just one picture.
        var effect = FoodPool.instance!._dictionary[0].Single();
        Assert.Same(icon.sprite, effect.image!.sprite);
        Assert.Equal(new System.Numerics.Vector2(160, 160), effect.rectTransform.sizeDelta);
        // The checks fall at about 0.45, 0.85 and 1.15 s after the tap: above the start, partly
        // faded, then landed and inactive. A change to the hop's timing must keep these moments
        // inside those phases.
        Seconds(0.45f);
        Assert.True(effect.transform.position.Y > start.Y + 0.4f, "the picture jumps up first, about a unit");
        Seconds(0.4f);
        Assert.InRange(effect.image.color.a, FoodStorePopup.FadeTo, 0.99f);
        Seconds(0.3f);
        Assert.False(effect.gameObject.activeSelf);
        Assert.Equal(start.Y - FoodStorePopup.JumpDrop, effect.transform.position.Y, 3);
        // The sideways landing point varies, so only its bounds are checked, while the drop is
        // exact to three decimals.
        Assert.InRange(effect.transform.position.X - start.X, -FoodStorePopup.JumpSpread, FoodStorePopup.JumpSpread);
    }

    [Fact]
    public void An_ad_food_is_granted_after_the_ad_and_a_free_one_at_once_neither_costing_coins()
    {
        Home();
        var store = OpenStore();
        var coins = Purse.GetCoins();
        // Food 12 is in row 4 and food 23 in row 7, so the list is moved to bring both within
        // reach of a tap.
        store.scroller!.JumpToIndex(4);
        Frames(1);
        Buy(23); // cake, for an ad
        Buy(12); // carrot, free
        // The ad rewards at once in this boot, so the cake is held before the carrot and the
        // carrot is shown, at position 1.
        Assert.Equal((coins, "23:1,12:1", 1), (Purse.GetCoins(), Held(), Inventory.GetLastFoodIndex()));
    }

    [Fact]
    public void The_coin_offer_pays_fifty_once_its_coins_land_and_ignores_taps_meanwhile()
    {
        Home();
        var store = OpenStore();
        var coins = Purse.GetCoins();
        Tap(store.btnGetCoin!.gameObject);
        Assert.True(store.isGetCoin);
        // isGetCoin stays true from the first tap until the payment, and this second tap falls
        // inside that time.
        Tap(store.btnGetCoin.gameObject);
        Assert.Equal(coins, Purse.GetCoins());
        Until(() => !store.isGetCoin, 3f);
        Assert.Equal(coins + 50, Purse.GetCoins());
        // The extra two seconds would reveal a late second payment from the ignored tap.
        Seconds(2f);
        Assert.Equal(coins + 50, Purse.GetCoins());
    }

    [Fact]
    public void Buying_in_the_kitchen_shows_the_bought_food_on_the_tray_at_once()
    {
        var home = Kitchen();
        Purse.UpdateCoin(50);
        Inventory.AddFood(7, 2);
        Inventory.AddFood(8, 1);
        OpenStore();
        Buy(7);
        var select = Find<FoodSelect>();
        // CurrentIdFood is a position in the inventory, not a food id: food 7 is at 0, and its
        // count goes from 2 to 3.
        Assert.Equal((0, "x3"), (select.CurrentIdFood, select.foodBox!.txtFoodValue!.text));
        Seconds(1.1f);
        Buy(3);
        // Cheese is new, so it becomes the third line, at position 2. Nothing follows it, which is
        // why the right button is hidden.
        Assert.Equal((2, "Cheese", "x1"), (select.CurrentIdFood, select.foodBox.txtFoodName!.text, select.foodBox.txtFoodValue.text));
        Assert.False(select.btnRight!.gameObject.activeSelf);
        Assert.NotNull(home);
    }
}
