/*
 * Drives the wardrobe popup through taps on a booted game. Open plants the coins, boots to the pet
 * room and taps btnSkin; Tab switches the catalogue, and Cell scrolls an item into view, since it
 * looks only among the list's active cells. A tap on a cell buys or wears the item, and the result
 * is then read in three places: the stored record (Store, Coins), the pet in the room (RoomPet)
 * and the pet on the popup's stage (StagePet). Catalogue prices decide whether coins or an advert
 * pay.
 */
using VoriDazi.Game.Ads;
using VoriDazi.Game.Analytics;
using VoriDazi.Game.App;
using VoriDazi.Game.Outcome;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Pet;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Tests.Pet;

/// <summary>The wardrobe popup on a booted game: opening, the rows, buying by coins and by ad, wearing, and both pets dressed.</summary>
public sealed class WardrobePopupTests : BootedGameTest
{
    /// <summary>
    /// Coins must be in prefs before the boot. With adsMode unlock the reward comes within the tap,
    /// with production it waits for OnRewardedAd; a settle of 0 leaves the cells still popping in.
    /// </summary>
    private SelectPetSkinPopup Open(int coins, string adsMode = "unlock", float settle = 0.5f)
    {
        prefs.SetString(KeyUtils.PlayerData, $"{{\"0\":{coins}}}");
        BootToHome(new GameOptions { adsMode = adsMode, headless = true, offline = true });
        Assert.Equal("MenuPet", CurrentScene);
        Tap(Named("btnSkin"));
        Seconds(settle);
        var popup = Find<SelectPetSkinPopup>();
        Assert.True(popup.isShown);
        return popup;
    }

    private PetSkinStoreData Store => DataPlayer.GetModule<PetSkinStoreData>()!;

    private int Coins => DataPlayer.GetModule<PlayerSaveLoadData>()!.GetCoins();

    private static RigState RoomPet => MenuPetUI.instance!.Character!.state;

    private static RigState StagePet => Named("petStage").GetComponent<RigGraphic>()!.state;

    /// <summary>The cell showing an item of the current tab, scrolled into view.</summary>
    private PetItem Cell(SelectPetSkinPopup popup, int id)
    {
        // Integer division turns an item id into its row: with four cells a row, hat 18 is in row
        // 4. The frame lets the list fill the cells after the jump.
        popup.list!.JumpToIndex(id / PetSkinItemHorizontal.CellsPerRow);
        Frames(1);
        // Inactive cells are passed over because the last row may have unused ones; Single fails
        // if the item is missing or shown twice.
        return popup.list.activeCells.Cast<PetSkinItemHorizontal>()
            .SelectMany(r => r.petItems).Single(c => c!.gameObject.activeInHierarchy && c.id == id)!;
    }

    private void Tab(PetItemType kind)
    {
        Tap(Named("tab" + kind));
        Seconds(0.3f);
    }

    [Fact]
    public void The_wardrobe_button_opens_the_hats_19_cells_in_5_rows_the_last_with_3_and_the_cells_pop_in()
    {
        var popup = Open(0, settle: 0f);
        // Taken right after the opening tap, while the cell's scale is still near zero.
        var popping = ((PetSkinItemHorizontal)popup.list!.activeCells[0]).petItems[0]!.transform.localScale.X;
        Assert.InRange(popping, 0f, 0.4f);
        Seconds(0.5f);
        Assert.Contains("SelectPetSkinPopup", GameServices.Current.report.popups!());
        Assert.Equal(100, Find<CoinBarView>().canvas!.sortingOrder);
        Assert.True(popup.hatStore!.toggle!.isOn);
        // 19 hats at 4 a row make 4 full rows and a fifth with 3; the 7 skins below make 2.
        Assert.Equal(5, popup.rowCount);
        var first = (PetSkinItemHorizontal)popup.list!.activeCells[0];
        Assert.Equal("Cell 0", first.gameObject.name);
        Assert.Equal(4, first.countUsing);
        Cell(popup, 18);
        var last = (PetSkinItemHorizontal)popup.list.GetCell(4)!;
        Assert.Equal(3, last.countUsing);
        Assert.False(last.petItems[3]!.gameObject.activeSelf);

        Tab(PetItemType.Skin);
        Assert.Equal(2, popup.rowCount);
        var cell = Cell(popup, 1);
        Assert.Equal(PetItem.RestScale, cell.transform.localScale.X, 3);
        Tap(Named("tabHat"));
        // Read one frame after the tap, without the wait that Tab has, to catch the pop-in playing
        // again.
        Assert.InRange(Cell(popup, 1).transform.localScale.X, 0f, 0.4f);
        Seconds(0.3f);
        Assert.Equal(PetItem.RestScale, Cell(popup, 1).transform.localScale.X, 3);

        Tap(popup.closeButton!.gameObject);
        Assert.False(popup.isShown);
        Assert.Equal(99, Find<CoinBarView>().canvas!.sortingOrder);
    }

    [Fact]
    public void A_hat_bought_with_a_double_tap_costs_its_price_once_and_both_pets_wear_it()
    {
        var popup = Open(100);
        var hat = Cell(popup, 3);
        Assert.True(hat.buyViews[0]!.activeSelf);
        Assert.Equal("30", hat.txtPrice[0]!.text);
        Tap(hat.gameObject);
        // By the second tap the hat is already worn, so it must not be charged again: 100 - 30 =
        // 70, not 40.
        Tap(hat.gameObject);
        Assert.Equal(70, Coins);
        Assert.True(Store.GetItemIsBought(PetItemType.Hat, 3));
        Assert.Equal(3, Store.GetItemIdUsing(PetItemType.Hat));
        Assert.False(hat.btnBuy!.gameObject.activeSelf);
        Assert.True(hat.highlight!.activeSelf);
        Assert.False(Cell(popup, 0).highlight!.activeSelf);
        Assert.Equal("hat/3", RoomPet.GetAttachment("hat"));
        Assert.Equal("hat/3", StagePet.GetAttachment("hat"));

        // Hiding the panels lets the pet in the room show off its outfit.
        Tap(popup.btnShowOrHide!.gameObject);
        Assert.All(popup.viewsStore, v => Assert.False(v.activeSelf));
        Assert.Same(popup.hideView, popup.btnShowOrHideImage!.sprite);
        Assert.Contains("SFX_GAMEPLAY_CLOTHES", StartedSounds());
        Assert.StartsWith("happy2", RoomPet.CurrentAnimationName());
        Tap(popup.btnShowOrHide.gameObject);
        Assert.All(popup.viewsStore, v => Assert.True(v.activeSelf));

        // The next launch dresses the pet from the stored record.
        Restart();
        BootToHome(new GameOptions { headless = true, offline = true });
        // The room's UI must exist and have had two frames before its pet's outfit is read.
        Until(() => MenuPetUI.instance is not null);
        Frames(2);
        Assert.Equal("hat/3", RoomPet.GetAttachment("hat"));
        Assert.Equal(70, Coins);
    }

    [Fact]
    public void Hat_10_is_an_ad_item_shown_without_a_count_that_one_rewarded_ad_buys_and_dresses()
    {
        var popup = Open(0);
        var hat = Cell(popup, 10);
        Assert.Equal(PetItemStatsType.Ads, hat.type);
        Assert.Equal((false, true, false), (hat.buyViews[0]!.activeSelf, hat.buyViews[1]!.activeSelf, hat.viewPriceAds!.activeSelf));
        // An item asking for two ads carries the count on its tag.
        var catalogue = popup.currentCollection!;
        // Prices up to 2 keep an item Ads. The edit changes the collection the popup itself uses,
        // so it is put back before the purchase.
        catalogue.petItemDatas[12].price = 2;
        var two = Cell(popup, 12);
        two.Show(Store.GetPetSkinSubStoreData(PetItemType.Hat, 12)!, catalogue, Store);
        Assert.Equal((true, "x2"), (two.viewPriceAds!.activeSelf, two.txtPrice[1]!.text));
        catalogue.petItemDatas[12].price = 1;
        Tap(hat.gameObject);
        Assert.Equal(0, Coins);
        Assert.True(Store.GetItemIsBought(PetItemType.Hat, 10));
        Assert.Equal("hat/10", RoomPet.GetAttachment("hat"));
        // The purchase is complete already; the wait is for the logged event.
        Seconds(1.2f);
        Assert.Contains(CloudServicesManager.Instance!.LoggedEvents, e => e.name == "Ads_reward_skin");
    }

    [Fact]
    public void An_ad_reward_that_comes_after_the_tab_changed_pays_for_the_hat_it_was_asked_for_and_only_once()
    {
        var popup = Open(0, adsMode: "production");
        Tap(Cell(popup, 10).gameObject);
        Assert.False(Store.GetItemIsBought(PetItemType.Hat, 10));
        Tab(PetItemType.Acc);
        Assert.Equal(PetItemType.Acc, Cell(popup, 9).itemType);
        // The request was made for hat 10 but the popup now shows accessories, so the reward has
        // to remember its item; the second call finds nothing left to pay.
        MasterControl.Instance!.OnRewardedAd();
        MasterControl.Instance.OnRewardedAd();
        Assert.True(Store.GetItemIsBought(PetItemType.Hat, 10));
        Assert.Equal(10, Store.GetItemIdUsing(PetItemType.Hat));
        Assert.False(Store.GetItemIsBought(PetItemType.Acc, 9));
        Assert.Equal(0, Store.GetItemIdUsing(PetItemType.Acc));
        Assert.Equal("hat/10", RoomPet.GetAttachment("hat"));
    }

    [Fact]
    public void Skin_5_with_59_coins_opens_the_out_of_coins_popup_and_changes_nothing()
    {
        // Skin 5 costs 60, so the player is one coin short.
        var popup = Open(59);
        Tab(PetItemType.Skin);
        var before = prefs.GetString(KeyUtils.PetSkinStoreData);
        Tap(Cell(popup, 5).gameObject);
        Assert.True(Find<OutOfCoinPopup>().isShown);
        Assert.Equal(59, Coins);
        Assert.Equal(before, prefs.GetString(KeyUtils.PetSkinStoreData));
        Assert.Equal("0", RoomPet.skinName);
    }

    [Fact]
    public void Clothes_10_after_clothes_3_takes_the_two_suit_slots_and_clothes_0_clears_all_three()
    {
        var popup = Open(200);
        Tab(PetItemType.Clothes);
        Tap(Cell(popup, 3).gameObject);
        Assert.Equal(("clothes/3", null, null), Slots(RoomPet));
        Tap(Cell(popup, 10).gameObject);
        // Clothes 10 is drawn in two slots of its own, so the ordinary clothes slot has to be
        // emptied or both suits would show.
        Assert.Equal((null, "clothes10", "clothes10_2"), Slots(RoomPet));
        Assert.Equal((null, "clothes10", "clothes10_2"), Slots(StagePet));
        Tap(Cell(popup, 0).gameObject);
        Assert.Equal((null, null, null), Slots(RoomPet));
        // Two suits at 50 each out of 200; taking them off with clothes 0 is free.
        Assert.Equal(100, Coins);

        static (string?, string?, string?) Slots(RigState pet) =>
            (pet.GetAttachment("clothes"), pet.GetAttachment("clothes10"), pet.GetAttachment("clothes10_2"));
    }

    [Fact]
    public void The_worn_item_ignores_taps_and_a_bought_one_is_worn_at_once_with_a_click_and_a_cheer()
    {
        var popup = Open(60);
        // Skin 1 costs 50.
        Tab(PetItemType.Skin);
        Tap(Cell(popup, 1).gameObject);
        // Entry 0 goes back on so that skin 1 is bought but not worn, which the second half of the
        // test needs.
        Tap(Cell(popup, 0).gameObject);
        Assert.Equal("0", RoomPet.skinName);
        // Counted before the tap on the worn item; any new sound would mean the tap was acted on.
        var sounds = StartedSounds().Count;
        Tap(Cell(popup, 0).gameObject);
        Assert.Equal(sounds, StartedSounds().Count);

        Seconds(2f);
        Tap(Cell(popup, 1).gameObject);
        Assert.Equal("1", RoomPet.skinName);
        Assert.Equal("1", StagePet.skinName);
        Assert.Contains(StartedSounds().Skip(sounds), n => n.StartsWith("SFX_CLICKITEM", StringComparison.Ordinal));
        Assert.StartsWith("excited", RoomPet.CurrentAnimationName());
        Assert.StartsWith("excited", StagePet.CurrentAnimationName());
        // 60 - 50 = 10: wearing skin 1 again costs nothing.
        Assert.Equal(10, Coins);
    }

    [Fact]
    public void Every_opening_shows_the_hats()
    {
        var popup = Open(0);
        Tab(PetItemType.Glass);
        Assert.Equal(PetItemType.Glass, popup.currentCollection!.petItemType);
        Tap(popup.closeButton!.gameObject);
        Tap(Named("btnSkin"));
        Assert.True(popup.hatStore!.toggle!.isOn);
        Assert.False(Named("tabGlass").GetComponent<Toggle>()!.isOn);
        Assert.Equal(PetItemType.Hat, popup.currentCollection!.petItemType);
        // The 13 glasses would fill 4 rows, so 5 shows the hat list was rebuilt.
        Assert.Equal(5, popup.rowCount);
    }
}
