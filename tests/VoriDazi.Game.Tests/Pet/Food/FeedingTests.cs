/*
 * Plays through feeding with the Kitchen open: `Give` fills the inventory and refreshes the tray,
 * and a drag then carries the shown food to the pet. `Feed` calls the drag methods of the food box
 * directly, while one test moves a real pointer through the input system. Dropping the food on the
 * mouth uses one unit, raises the needs, and starts an animation and a sound; any other end leaves
 * the inventory as it was. `Kitchen(...)` must run before the helpers here, because they look up
 * the live pet screen.
 */
using System.Numerics;
using VoriDazi.Game.App;
using VoriDazi.Game.Pet;

namespace VoriDazi.Game.Tests.Pet;

/// <summary>Feeding in the Kitchen: the tray, the drag to the mouth, the refusals in their order and what each food does to the pet.</summary>
public sealed class FeedingTests : KitchenTest
{
    /// <summary>
    /// Looked up anew on each use, inactive objects included, so it also finds the tray after the
    /// Kitchen has been left and the tray hidden.
    /// </summary>
    private static FoodSelect Tray => MenuPetUI.instance!.GetComponentsInChildren<FoodSelect>(true).Single();

    private static FoodBox Box => Tray.foodBox!;

    private static Vector2 Pet => DragAndDropSystem.PetPosition!.Value;

    /// <summary>
    /// The centre of the mouth box, which reaches 0.5 to either side and from 1.9 to 2.7 above the
    /// feet.
    /// </summary>
    private static Vector2 Mouth => Pet + new Vector2(0, 2.3f);

    /// <summary>Gives foods and shows the last one given, as a purchase would.</summary>
    private static void Give(params (int id, int count)[] foods)
    {
        foreach (var (id, count) in foods) Inventory.AddFood(id, count);
        // Adding to the inventory alone does not redraw the tray; this message does.
        MessageSystem.TriggerEvent(MessageKey.Pet.UpdateViewFoodBox);
    }

    /// <summary>Drags the shown food to a world point and lets it go there.</summary>
    private void Feed(Vector2 at)
    {
        // Goes past the pointer input, so these tests depend on the drop position but not on
        // screen coordinates.
        Box.BeginDrag();
        Box.DragTo(at);
        Box.EndDrag();
        Frames(1);
    }

    /// <summary>A one-food catalogue entry under a real id, for exact ranges.</summary>
    private static void Recatalogue(int id, FoodType type, int from, int to)
    {
        // Changes the live catalogue entry in place, so call it after `Kitchen(...)` and before
        // feeding. The `id` is used directly as the index into the catalogue.
        var food = Tray.FoodCollection!.foodItemDisplays[id];
        food.foodType = type;
        food.startPowerUp = from;
        food.endPowerUp = to;
    }

    [Theory]
    [InlineData(0.5f, 2.7f, true)]
    [InlineData(-0.5f, 1.9f, true)]
    [InlineData(0f, 2.3f, true)]
    [InlineData(0.51f, 2.3f, false)]
    [InlineData(-0.51f, 2.3f, false)]
    [InlineData(0f, 2.71f, false)]
    [InlineData(0f, 1.89f, false)]
    public void The_mouth_box_is_measured_from_the_feet_with_its_bounds_included(float dx, float dy, bool over)
    {
        // A pet away from the origin shows that the box moves with it. 0.5 and 2.7 still count,
        // 0.51 and 2.71 do not.
        var pet = new Vector2(0.25f, -1.35f);
        Assert.Equal(over, FoodBox.IsOverMouth(pet, pet + new Vector2(dx, dy)));
    }

    [Fact]
    public void A_finger_drag_from_the_tray_to_the_mouth_feeds_one_unit_and_the_count_falls()
    {
        Kitchen(eat: 40);
        Give((1, 2));
        Assert.Equal("x2", Box.txtFoodValue!.text);
        var from = ScreenCentre(Box.foodIcon!.gameObject);
        // The mouth is a world point while the pointer works in screen pixels, so it goes through
        // the camera.
        var to = Camera.main!.WorldToScreenPoint(Mouth);
        engine.Input.SetPointer(from, true);
        // The press gets a frame of its own at the food, so the drag begins there and not at the
        // first moved position.
        Frames(1);
        for (var i = 1; i <= 10; i++)
        {
            // Ten even steps, one per frame, so the drag handlers see a moving finger rather than
            // a jump.
            engine.Input.SetPointer(Vector2.Lerp(from, to, i / 10f), true);
            Frames(1);
            if (i != 5) continue;
            // The picture is drawn under the finger.
            Assert.Equal(1, Flying);
            var picture = FoodPool.instance!._dictionary[0].Single(e => e.gameObject.activeSelf);
            // The picture lives on a canvas, so its position is turned into screen pixels before
            // it is compared with the finger; half a pixel of rounding is allowed.
            var drawnAt = picture.GetComponentInParent<Canvas>()!.rootCanvas.WorldToScreenPoint(picture.transform.position);
            Assert.InRange(Vector2.Distance(drawnAt, Vector2.Lerp(from, to, 0.5f)), 0f, 0.5f);
        }
        engine.Input.SetPointer(to, false);
        Frames(2);
        // `Held()` lists the inventory as id:count, so one of the two units of food 1 is left.
        Assert.Equal(("1:1", "x1"), (Held(), Box.txtFoodValue.text));
        // The gain is drawn from a range, so 40 may rise by 5 or by 6.
        Assert.InRange(Stats.GetPower(MenuPetState.Kitchen), 45, 46);
        Assert.Equal("eat", Report.animation);
        Assert.Contains("SFX_GAMEPLAY_NHAI", StartedSounds());
        Assert.Equal(0, Flying);
    }

    [Theory]
    [InlineData(9, 5, 50, "PET NEED SLEEP!")] // sleepy comes before dirty
    [InlineData(50, 5, 50, "PET NEED CLEAN!")]
    [InlineData(50, 9, 50, "PET NEED CLEAN!")]
    [InlineData(50, 50, 100, "Your pet not hungry!")]
    public void A_pet_that_cannot_eat_is_refused_in_order_with_its_notice_and_the_food_stays(int sleep, int clean, int eat, string notice)
    {
        Kitchen(eat: eat, clean: clean, sleep: sleep);
        Give((1, 1));
        // Clears earlier notices, so the list compared below holds only those of this drag.
        GameServices.Current.report.notices.Clear();
        Box.BeginDrag();
        // Counted in mid-drag: a sleepy or dirty pet already stops the food from being picked up,
        // while a full one refuses it only at the drop.
        var picked = Flying;
        Box.DragTo(Mouth);
        Box.EndDrag();
        Frames(1);
        Assert.Equal([notice], GameServices.Current.report.notices);
        Assert.Equal(notice == "Your pet not hungry!" ? 1 : 0, picked);
        Assert.Equal(("1:1", 0, eat), (Held(), Flying, Stats.GetPower(MenuPetState.Kitchen)));
    }

    [Fact]
    public void Food_let_go_away_from_the_mouth_vanishes_into_the_pool_and_nothing_is_used()
    {
        Kitchen();
        Give((1, 1));
        // At mouth height but 0.6 to the side, just beyond the limit of 0.5.
        Feed(Mouth + new Vector2(0.6f, 0));
        Assert.Equal(("1:1", 0, 50), (Held(), Flying, Stats.GetPower(MenuPetState.Kitchen)));
        Assert.DoesNotContain(GameServices.Current.report.notices, n => n.Contains("PET", StringComparison.Ordinal));
    }

    [Fact]
    public void A_meal_that_fills_the_pet_plays_eat_then_happy2_after_one_point_six_seconds_with_the_happy_sound()
    {
        Kitchen(eat: 95);
        // Even the smallest gain fills the pet: 95 + 10 is over 100, so the outcome does not
        // depend on the draw.
        Recatalogue(4, FoodType.Food, 10, 20);
        Give((4, 1));
        Feed(Pet + new Vector2(0.5f, 2.7f)); // the corner of the mouth box counts
        Assert.Equal((100, "", "eat"), (Stats.GetPower(MenuPetState.Kitchen), Held(), Report.animation));
        Assert.Contains("SFX_GAMEPLAY_HAPPY", StartedSounds()); // queued on the effects channel to start with happy2
        // Checks both sides of the change: still eating at 1.5 s, cheering by 1.7 s.
        Seconds(1.5f);
        Assert.Equal("eat", Report.animation);
        Seconds(0.2f);
        Assert.Equal("happy2", Report.animation);
    }

    [Fact]
    public void A_drink_that_leaves_the_pet_hungry_plays_drink_once_and_returns_to_its_state()
    {
        Kitchen(eat: 50);
        // Equal ends remove the chance from the gain, so 50 becomes exactly 55.
        Recatalogue(27, FoodType.Drink, 5, 5);
        Give((27, 1));
        Feed(Mouth);
        Assert.Equal((55, "drink"), (Stats.GetPower(MenuPetState.Kitchen), Report.animation));
        Assert.Contains("SFX_GAMEPLAY_DRINK", StartedSounds());
        // Waits for the drink animation to end without fixing its length, but for no more than 5
        // s.
        Until(() => Report.animation != "drink", 5f);
        Assert.Equal("idle", Report.animation);
    }

    [Fact]
    public void The_energy_drink_fills_all_four_needs_and_the_pet_drinks_then_cheers()
    {
        // Sleep and clean are low but still high enough for the pet to accept food; at 9 either
        // one would refuse it.
        Kitchen(relax: 5, eat: 5, clean: 12, sleep: 12);
        Give((FoodCollection.EnergyDrinkId, 1));
        Feed(Mouth);
        var r = Report;
        Assert.Equal((100, 100, 100, 100, "drink"), (r.relax, r.eat, r.clean, r.sleep, r.animation));
        Assert.Contains("SFX_GAMEPLAY_DRINK_ENEGRY", StartedSounds());
        Seconds(1.4f);
        Assert.Equal("happy2", Report.animation);
    }

    [Theory]
    [InlineData(50)]
    [InlineData(95)]
    public void The_spicy_food_still_feeds_and_makes_the_pet_fan_its_mouth_even_when_full(int eat)
    {
        Kitchen(eat: eat);
        Give((FoodCollection.SpicyFoodId, 1));
        Feed(Mouth);
        // The spicy food adds 6 to 9: from 50 that is 56 to 59, and from 95 every draw ends at the
        // limit of 100.
        Assert.InRange(Stats.GetPower(MenuPetState.Kitchen), Math.Min(100, eat + 6), Math.Min(100, eat + 9));
        Assert.Equal("hot_spicy", Report.animation);
        Seconds(2f);
        // A full pet normally cheers, so the case starting at 95 shows that the spicy reaction
        // replaces it.
        Assert.DoesNotContain("SFX_GAMEPLAY_HAPPY", StartedSounds());
    }

    [Fact]
    public void Feeding_the_last_unit_of_the_last_food_shows_the_one_before_and_hides_the_right_arrow()
    {
        Kitchen(eat: 10);
        Give((1, 1), (2, 1), (3, 1));
        // One step back and one forward ends on the last food again, this time through browsing,
        // with no food to its right.
        Tray.OnClickPrevious();
        Tray.OnClickNext();
        // Despite its name, `CurrentIdFood` is the position among the held foods, counted from 0,
        // and not the catalogue id: food 3 is at position 2.
        Assert.Equal((2, false, true), (Tray.CurrentIdFood, Tray.btnRight!.gameObject.activeSelf, Tray.btnLeft!.gameObject.activeSelf));
        Feed(Mouth);
        // Food 3 is used up and leaves the list, so the tray falls back to position 1, which is
        // food 2.
        Assert.Equal((1, 1, "Banana", "x1"), (Tray.CurrentIdFood, Inventory.GetLastFoodIndex(), Box.txtFoodName!.text, Box.txtFoodValue!.text));
        Assert.False(Tray.btnRight.gameObject.activeSelf);
    }

    [Fact]
    public void Browsing_stops_at_either_end_and_the_shown_food_is_remembered()
    {
        Kitchen();
        Give((1, 1), (2, 3));
        Tap(Tray.btnLeft!.gameObject);
        Assert.Equal((0, "Apple", false, true), (Tray.CurrentIdFood, Box.txtFoodName!.text, Tray.btnLeft.gameObject.activeSelf,
            Tray.btnRight!.gameObject.activeSelf));
        // Called directly because the arrow is hidden at this end; the position must stay at 0 and
        // not become -1.
        Tray.OnClickPrevious();
        Assert.Equal(0, Inventory.GetLastFoodIndex());
        Tap(Tray.btnRight.gameObject);
        Tray.OnClickNext();
        Assert.Equal((1, 1), (Tray.CurrentIdFood, Inventory.GetLastFoodIndex()));
    }

    [Fact]
    public void An_empty_tray_invites_to_the_store_and_a_tap_opens_it()
    {
        Kitchen();
        // With no food held, the box shows the tray's own icon and hides name and count.
        Assert.Same(Tray.moreIcon, Box.foodIcon!.sprite);
        Assert.False(Box.txtFoodName!.gameObject.activeInHierarchy);
        Assert.False(Box.txtFoodValue!.gameObject.activeInHierarchy);
        Assert.False(Tray.btnLeft!.gameObject.activeSelf || Tray.btnRight!.gameObject.activeSelf);
        // A drag on the empty box must not produce a flying picture; it is ended before the tap
        // that opens the store.
        Box.BeginDrag();
        Assert.Equal(0, Flying);
        Box.EndDrag();
        Tap(Box.gameObject);
        Assert.True(Find<FoodStorePopup>().isShown);
    }

    [Fact]
    public void Leaving_the_kitchen_hides_the_tray_and_coming_back_shows_the_stored_food()
    {
        var home = Kitchen();
        Give((1, 1), (2, 1));
        Tap(home.relaxRoom!.button!.gameObject);
        Assert.False(Tray.gameObject.activeSelf);
        // Changed while the tray is hidden. `Give` had left food 2 showing, so seeing Apple proves
        // that the stored position is read again on return.
        Inventory.SetLastFoodIndex(0);
        Tap(home.kitchenRoom!.button!.gameObject);
        Assert.Equal((true, "Apple"), (Tray.gameObject.activeSelf, Box.txtFoodName!.text));
    }

    [Fact]
    public void A_damaged_stored_inventory_still_starts_the_game_and_the_tray_never_shows_a_bad_count()
    {
        // Stored before `Kitchen(...)` starts the game, which then loads it. The entries for 40
        // and 2 (count -7) are dropped, the count of 5, too large for an int, becomes 999, and
        // position 4 lies beyond the one food left, so the tray shows that food.
        prefs.SetString(VoriDazi.Game.Persistence.KeyUtils.FoodInventoryData,
            "{\"foods\":{\"40\":{\"id\":40,\"value\":3},\"2\":{\"id\":2,\"value\":-7},\"5\":{\"id\":5,\"value\":123456789012}},\"lastFoodIndex\":4}");
        Kitchen();
        Assert.Equal(("5:999", "Burger", "x999"), (Held(), Box.txtFoodName!.text, Box.txtFoodValue!.text));
        // All these repairs together are reported in a single log line.
        Assert.Equal(1, LogCount("food inventory"));
    }
}
