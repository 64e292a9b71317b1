/*
 * Checks native ad slots from request to display: when a slot asks for an ad, how a received ad
 * fills its parts, and how its revenue is reported. Slot wires a component to hand-made parts,
 * while one test uses NativeAdSlotBuilder and checks its layout. Requests collect in
 * mobileAds.nativeLoads, and a test answers one by calling its loaded or failed callback. StartAds
 * has to come before the slot is built, and a frame must pass before the first request is there.
 * The text rules in NativeAdText are tested directly, without a slot.
 */
using VoriDazi.Game.Ads;
using VoriDazi.Game.App;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Tests.Ads;

public sealed class NativeAdTests : AdsTest
{
    /// <summary>
    /// These hold the parts of the slot built last; a second call to Slot replaces them, so read
    /// them before building another.
    /// </summary>
    private Label headline = null!, body = null!, rating = null!, callToAction = null!;
    private Image background = null!, icon = null!, main = null!;
    private GameObject loaded = null!, loading = null!;

    /// <summary>
    /// Builds a slot with its own canvas and parts. It wires no infoIcon, which is why an ad here
    /// registers six parts and not the seven of a built slot.
    /// </summary>
    private T Slot<T>(Action<T>? setup = null) where T : NativeAdComponent, new()
    {
        T slot;
        using (engine.BeginBuild())
        {
            var canvas = Canvas.Create("SlotCanvas");
            var go = GameObject.CreateUI("nativeAd", canvas.transform);
            slot = go.AddComponent<T>();
            slot.NativeAdIdAndroid = "unit-android";
            headline = Child<Label>(go, "adHeadline");
            body = Child<Label>(go, "adBodyText");
            rating = Child<Label>(go, "ratingAndPrice");
            callToAction = Child<Label>(go, "adCallToAction");
            background = Child<Image>(go, "backGround");
            icon = Child<Image>(go, "adIconTexture");
            main = Child<Image>(go, "adMainTexture");
            loaded = GameObject.CreateUI("adLoaded", go.transform);
            loading = GameObject.CreateUI("adLoading", go.transform);
            (slot.adHeadline, slot.adBodyText, slot.ratingAndPrice, slot.adCallToAction) = (headline, body, rating, callToAction);
            (slot.backGround, slot.adIconTexture, slot.adMainTexture, slot.adLoaded, slot.adLoading) = (background, icon, main, loaded, loading);
            // Runs last inside the build scope, so flags such as showBanner or noShowNative are
            // set before the scope closes.
            setup?.Invoke(slot);
        }
        return slot;
    }

    private static T Child<T>(GameObject parent, string name) where T : Component, new() =>
        GameObject.CreateUI(name, parent.transform).AddComponent<T>();

    /// <summary>
    /// Each row blocks the slot by a different switch: the stored remote mode 0, the unlock ads
    /// mode, or ads turned off in PrefInfo.
    /// </summary>
    [Theory]
    [InlineData(0, "production", true)]
    [InlineData(1, "unlock", true)]
    [InlineData(2, "production", false)]
    public void A_slot_removes_itself_and_never_asks_when_native_ads_may_not_show(int mode, string adsMode, bool adsOn)
    {
        Prefs.SetInt(KeyUtils.RemoteNativeAds, mode);
        StartAds(adsMode);
        PrefInfo.SetAd(adsOn);

        var slot = Slot<NativeAdHandler>();
        Frames(2);

        // The slot switches its own object off, and the empty request list shows that it did so
        // before asking for an ad.
        Assert.False(slot.gameObject.activeSelf);
        Assert.Empty(mobileAds.nativeLoads);
    }

    [Fact]
    public void A_received_ad_fills_the_parts_the_slot_has()
    {
        StartAds();
        game.state = GameState.Pet;
        var slot = Slot<NativeAdHandler>();
        Frames(1);
        // Until an ad arrives the card stays invisible, so an empty slot shows no background.
        Assert.False(background.enabled);
        Assert.False(loaded.activeSelf);

        var ad = new FakeNativeAd { body = new string('b', 80), rating = 4.5, price = "$0.99" };
        // Calls the success callback of the only request, standing in for the SDK; the parts are
        // filled within this call, without another frame.
        Assert.Single(mobileAds.nativeLoads).loaded(ad);

        Assert.Equal("Headline", headline.text);
        // The 80-character body is cut to 75 characters plus three dots, 78 in all.
        Assert.Equal(new string('b', 75) + "...", body.text);
        Assert.Equal("4.5    $0.99", rating.text);
        Assert.Equal("INSTALL", callToAction.text);
        Assert.Same(ad.icon, icon.sprite);
        Assert.Same(ad.textures![0], main.sprite);
        Assert.True(background.enabled);
        Assert.True(loaded.activeSelf);
        Assert.False(loading.activeSelf);
        // The order matters as well as the content: parts are registered with the ad in this
        // sequence.
        Assert.Equal(["icon", "headline", "body", "price", "callToAction", "image"], ad.registered);
        Assert.True(slot.ADReadyToShow);
        Assert.Equal("unit-android", slot.idAds);
        var e = Assert.Single(analytics.events, x => x.name == "Ads_native");
        Assert.Equal(["pCount=0", "pUI_Pet=0"], e.parameters.Select(p => p.ToString()));
    }

    [Fact]
    public void Without_images_the_icon_becomes_the_main_picture_and_a_missing_rating_empties_its_text()
    {
        StartAds();
        Slot<NativeAdHandler>();
        Frames(1);
        // An empty texture list makes the icon stand in as the main picture, and a rating of -1
        // means there is none, so the price is left out as well.
        var ad = new FakeNativeAd { textures = [], rating = -1 };
        mobileAds.nativeLoads[0].loaded(ad);

        Assert.Same(ad.icon, main.sprite);
        Assert.Equal("", rating.text);
    }

    [Fact]
    public void Switching_the_slot_off_and_on_asks_again_each_time_but_never_twice_at_once()
    {
        StartAds();
        var slot = Slot<NativeAdHandler>();
        Frames(1);
        Assert.Single(mobileAds.nativeLoads);

        slot.gameObject.SetActive(false);
        slot.gameObject.SetActive(true);
        // The first request is still open, so switching the slot back on must not send a second
        // one.
        Assert.Single(mobileAds.nativeLoads);

        mobileAds.nativeLoads[0].failed("no fill");
        slot.gameObject.SetActive(false);
        slot.gameObject.SetActive(true);
        // A failure closes the request, so the next switch-on may ask again.
        Assert.Equal(2, mobileAds.nativeLoads.Count);

        mobileAds.nativeLoads[1].loaded(new FakeNativeAd());
        slot.gameObject.SetActive(false);
        slot.gameObject.SetActive(true);
        // A received ad closes the request too, and having one on show does not stop the slot from
        // asking for a fresh one.
        Assert.Equal(3, mobileAds.nativeLoads.Count);
    }

    [Fact]
    public void A_failure_keeps_the_previous_ad_on_show()
    {
        StartAds();
        var slot = Slot<NativeAdHandler>();
        Frames(1);
        mobileAds.nativeLoads[0].loaded(new FakeNativeAd { headline = "First" });
        slot.gameObject.SetActive(false);
        slot.gameObject.SetActive(true);
        // The failure belongs to the second request; the first ad's text and visible panel must
        // survive it.
        mobileAds.nativeLoads[1].failed("no fill");

        Assert.Equal("First", headline.text);
        Assert.True(loaded.activeSelf);
    }

    [Fact]
    public void Its_revenue_goes_to_analytics_twice_and_to_attribution()
    {
        StartAds();
        Slot<NativeAdHandler>();
        Frames(1);
        var ad = new FakeNativeAd();
        mobileAds.nativeLoads[0].loaded(ad);

        // 1,200,000 millionths are 1.2 USD, which should give two analytics events and one
        // attribution report.
        ad.RaisePaid(new AdValue(1_200_000, "USD"));

        var impression = Assert.Single(analytics.events, e => e.name == "ad_impression");
        Assert.Equal("ad_format=\"native\"", impression.parameters[3].ToString());
        var revenue = Assert.Single(analytics.events, e => e.name == "cc_openad_native_revenue");
        // 1.2000000476837158 is 1.2 held as a float and then widened to a double. The exact text
        // depends on that conversion, so passing the amount as a double throughout would change
        // it.
        Assert.Equal(["ad_format=\"native\"", "value=1.2000000476837158", "currency=\"USD\""], revenue.parameters.Select(p => p.ToString()));
        Assert.Equal(1.2, Assert.Single(attribution.reports).revenue, 6);
    }

    [Fact]
    public void The_large_panel_hides_the_banner_while_it_shows_an_ad_and_brings_it_back_when_switched_off()
    {
        StartAds();
        var slot = Slot<LargeNativeAds>();
        Frames(1);
        mobileAds.nativeLoads[0].loaded(new FakeNativeAd());
        Assert.True(slot.isHaveAds);
        // The banner is hidden when the ad arrives; deactivating the panel must bring it back, or
        // it would stay hidden after the panel has gone.
        Assert.True(mediation.bannerHidden);

        slot.gameObject.SetActive(false);

        Assert.False(mediation.bannerHidden);
    }

    [Fact]
    public void The_large_panel_can_keep_the_banner_or_stay_away_in_mode_one()
    {
        StartAds();
        var keeps = Slot<LargeNativeAds>(s => s.showBanner = true);
        Frames(1);
        mobileAds.nativeLoads[0].loaded(new FakeNativeAd());
        Assert.False(mediation.bannerHidden);

        var hidden = Slot<LargeNativeAds>(s => s.noShowNative = true);
        Frames(1);
        Assert.False(hidden.gameObject.activeSelf);
        // Still only the first slot's request, so the slot with noShowNative withdrew without
        // asking for an ad.
        Assert.Single(mobileAds.nativeLoads);
        Assert.True(keeps.gameObject.activeSelf);
    }

    /// <summary>
    /// One card is nearly square and the other wide and low, so the layout has to fit both shapes.
    /// </summary>
    [Theory]
    [InlineData(980f, 900f)]
    [InlineData(1000f, 330f)]
    public void A_built_slot_has_every_part_wired_and_shows_the_ad_on_its_card(float width, float height)
    {
        StartAds();
        NativeAdHandler slot;
        using (engine.BeginBuild())
        {
            var canvas = Canvas.Create("SlotCanvas");
            slot = NativeAdSlotBuilder.Build<NativeAdHandler>(canvas.transform, "nativeAd", new System.Numerics.Vector2(0.5f, 0.5f),
                System.Numerics.Vector2.Zero, new System.Numerics.Vector2(width, height));
        }
        Frames(1);
        Assert.IsType<NativeAdCard>(slot.backGround);
        Assert.All(new object?[] { slot.adHeadline, slot.adBodyText, slot.ratingAndPrice, slot.adCallToAction, slot.adIconTexture,
            slot.adMainTexture, slot.infoIcon, slot.adLoaded, slot.adLoading }, Assert.NotNull);
        Assert.NotNull(slot.GetComponent<ClickNative>());

        var ad = new FakeNativeAd();
        mobileAds.nativeLoads[0].loaded(ad);

        Assert.True(slot.backGround!.enabled);
        Assert.True(slot.adLoaded!.activeSelf);
        // The builder also supplies the infoIcon, so one more part is registered than with the
        // hand-made slot.
        Assert.Equal(7, ad.registered.Count);
        foreach (var part in new Component[] { slot.adHeadline!, slot.adCallToAction!, slot.adMainTexture!, slot.adIconTexture! })
        {
            var r = part.rectTransform;
            // Distance from the card's centre plus half the part's size must not pass half the
            // card. On a 980-wide card the limit is 490, so a part 300 wide at X = 300 reaches 450
            // and fits.
            Assert.InRange(MathF.Abs(r.anchoredPosition.X) + r.sizeDelta.X / 2, 0, width / 2);
            Assert.InRange(MathF.Abs(r.anchoredPosition.Y) + r.sizeDelta.Y / 2, 0, height / 2);
        }
    }

    /// <summary>
    /// The limit includes 75 itself: such a text loses no characters but still gains the dots,
    /// ending at 78.
    /// </summary>
    [Theory]
    [InlineData(74, false)]
    [InlineData(75, true)]
    [InlineData(140, true)]
    public void Body_texts_of_75_characters_or_more_are_cut_to_75_and_dotted(int length, bool cut)
    {
        // Cycling through the alphabet makes neighbouring characters differ, so a cut at the wrong
        // place shows up in the comparison.
        var text = string.Concat(Enumerable.Range(0, length).Select(i => (char)('a' + i % 26)));
        Assert.Equal(cut ? text[..75] + "..." : text, NativeAdText.Body(text));
    }

    /// <summary>
    /// Both -1 and -1.05 count as no rating and empty the whole text, price included, while -0.85
    /// is printed, so a negative value alone does not mean missing. A rating of 0 is real, and with
    /// an empty price the four spaces stay at the end.
    /// </summary>
    [Theory]
    [InlineData(-1.0, "FREE", "")]
    [InlineData(-1.05, "FREE", "")]
    [InlineData(-0.85, "FREE", "-0.85    FREE")]
    [InlineData(4.5, "$1.99", "4.5    $1.99")]
    [InlineData(0.0, "", "0    ")]
    public void The_rating_text_is_the_stars_four_spaces_and_the_price(double stars, string price, string expected) =>
        Assert.Equal(expected, NativeAdText.RatingAndPrice(stars, price));
}
