/*
 * Ties sprite paths to the canvas size and painter that produce each picture, and passes them to
 * SpriteArt.Add with the given registry. Register is the single entry point and goes through a
 * fixed list, then loops over the item price types, whose backgrounds all come from
 * ItemBackground. The painters use absolute coordinates, so a size given here has to match the
 * layout in the art class that draws it.
 */
namespace VoriDazi.Game.Content;

/// <summary>Registration of the interface pieces: coin, ad sign, buttons, popups, care buttons and gauges.</summary>
public static class UiArt
{
    public static void Register(ResourceRegistry r)
    {
        // The two numbers are the canvas width and height. Coin draws its face from x 10 to 118
        // and y 14 to 122, so a smaller canvas than 128 by 128 would soon cut it.
        SpriteArt.Add(r, SpritePaths.Coin, 128, 128, CoinArt.Coin);
        SpriteArt.Add(r, SpritePaths.CoinStack, 160, 140, CoinArt.Stack);
        SpriteArt.Add(r, SpritePaths.AdSign, 128, 96, CoinArt.AdSign);
        SpriteArt.Add(r, SpritePaths.CoinBar, 380, 116, PopupArt.CoinBar);
        SpriteArt.Add(r, SpritePaths.EnergyBottle, 160, 220, PopupArt.EnergyBottle);
        // Takes its size from constants beside the painter, so a change there carries over; rows
        // with literal sizes have to be updated by hand.
        SpriteArt.Add(r, SpritePaths.SleepBottle, BedTimeArt.BottleWidth, BedTimeArt.BottleHeight, BedTimeArt.SleepBottle);

        // Big is called here with its colours and its result is passed on as the painter, unlike
        // rows that hand over a method by name. The five colours share one size and so are
        // interchangeable in a layout.
        SpriteArt.Add(r, SpritePaths.ButtonGreen, ButtonArt.BigWidth, ButtonArt.BigHeight, ButtonArt.Big(ButtonArt.Green, ButtonArt.GreenEdge));
        SpriteArt.Add(r, SpritePaths.ButtonOrange, ButtonArt.BigWidth, ButtonArt.BigHeight, ButtonArt.Big(ButtonArt.Orange, ButtonArt.OrangeEdge));
        SpriteArt.Add(r, SpritePaths.ButtonBlue, ButtonArt.BigWidth, ButtonArt.BigHeight, ButtonArt.Big(ButtonArt.Blue, ButtonArt.BlueEdge));
        SpriteArt.Add(r, SpritePaths.ButtonPink, ButtonArt.BigWidth, ButtonArt.BigHeight, ButtonArt.Big(ButtonArt.Pink, ButtonArt.PinkEdge));
        SpriteArt.Add(r, SpritePaths.ButtonGrey, ButtonArt.BigWidth, ButtonArt.BigHeight, ButtonArt.Big(ButtonArt.Grey, ButtonArt.GreyEdge));
        SpriteArt.Add(r, SpritePaths.Close, 120, 124, ButtonArt.Close);
        SpriteArt.Add(r, SpritePaths.NoThanks, 360, 112, ButtonArt.NoThanks);
        SpriteArt.Add(r, SpritePaths.RoundGreen, ButtonArt.RoundSize, ButtonArt.RoundSize, ButtonArt.RoundGreen);
        SpriteArt.Add(r, SpritePaths.Settings, ButtonArt.RoundSize, ButtonArt.RoundSize, ButtonArt.Settings);
        SpriteArt.Add(r, SpritePaths.Ranking, ButtonArt.RoundSize, ButtonArt.RoundSize, ButtonArt.Ranking);
        SpriteArt.Add(r, SpritePaths.Shop, ButtonArt.RoundSize, ButtonArt.RoundSize, ButtonArt.Shop);
        SpriteArt.Add(r, SpritePaths.Wardrobe, ButtonArt.RoundSize, ButtonArt.RoundSize, ButtonArt.Wardrobe);
        SpriteArt.Add(r, SpritePaths.Home, ButtonArt.RoundSize, ButtonArt.RoundSize, ButtonArt.Home);
        SpriteArt.Add(r, SpritePaths.Replay, ButtonArt.RoundSize, ButtonArt.RoundSize, ButtonArt.Replay);
        SpriteArt.Add(r, SpritePaths.ArrowLeft, ButtonArt.RoundSize, ButtonArt.RoundSize, ButtonArt.ArrowLeft);
        SpriteArt.Add(r, SpritePaths.ArrowRight, ButtonArt.RoundSize, ButtonArt.RoundSize, ButtonArt.ArrowRight);

        // These sizes repeat the ones Card and CardSmall pass to CardOf; if they differ, the card
        // no longer fills its canvas or runs past it.
        SpriteArt.Add(r, SpritePaths.PopupCard, 900, 1200, PopupArt.Card);
        SpriteArt.Add(r, SpritePaths.PopupCardSmall, 860, 720, PopupArt.CardSmall);
        // The width repeats the constant inside Ribbon. The height of 190 leaves room for the
        // arch, which lifts the band's top from 168 to 182 in the middle.
        SpriteArt.Add(r, SpritePaths.RibbonPink, 820, 190, PopupArt.Ribbon(Color.Hex("#FF6FA5"), Color.Hex("#A8265E")));
        SpriteArt.Add(r, SpritePaths.RibbonBlue, 820, 190, PopupArt.Ribbon(Color.Hex("#4DA3FF"), Color.Hex("#1F4F99")));
        SpriteArt.Add(r, SpritePaths.RibbonGold, 820, 190, PopupArt.Ribbon(Color.Hex("#FFB938"), Color.Hex("#A35F00")));
        SpriteArt.Add(r, SpritePaths.Rays, 600, 600, PopupArt.Rays);
        // The selected tab's canvas is 8 taller than the other one, the same difference as between
        // their bodies.
        SpriteArt.Add(r, SpritePaths.TabOn, 200, 124, PopupArt.TabOn);
        SpriteArt.Add(r, SpritePaths.TabOff, 200, 116, PopupArt.TabOff);
        // The highlight, the worn cell and the price backgrounds registered in the loop below
        // share 220 by 220, so they line up when laid over each other.
        SpriteArt.Add(r, SpritePaths.ItemHighlight, 220, 220, PopupArt.ItemHighlight);
        SpriteArt.Add(r, SpritePaths.ItemUsing, 220, 220, PopupArt.ItemUsing);
        SpriteArt.Add(r, SpritePaths.ShowView, 150, 150, PopupArt.ShowView);
        SpriteArt.Add(r, SpritePaths.HideView, 150, 150, PopupArt.HideView);
        SpriteArt.Add(r, SpritePaths.WarningBoss, 160, 160, PopupArt.WarningBoss);
        SpriteArt.Add(r, SpritePaths.WarningWave, 160, 160, PopupArt.WarningWave);

        SpriteArt.Add(r, SpritePaths.ActionTag, 240, 124, PopupArt.ActionTag);
        SpriteArt.Add(r, SpritePaths.FoodTray, 360, 130, PopupArt.FoodTray);
        SpriteArt.Add(r, SpritePaths.CareButton, 220, 220, CareArt.Button);
        SpriteArt.Add(r, SpritePaths.CareButtonOn, 220, 220, CareArt.ButtonOn);
        SpriteArt.Add(r, SpritePaths.CareFood, CareArt.IconSize, CareArt.IconSize, CareArt.Food);
        SpriteArt.Add(r, SpritePaths.CareShower, CareArt.IconSize, CareArt.IconSize, CareArt.Shower);
        SpriteArt.Add(r, SpritePaths.CareSleep, CareArt.IconSize, CareArt.IconSize, CareArt.Sleep);
        SpriteArt.Add(r, SpritePaths.CarePlay, CareArt.IconSize, CareArt.IconSize, CareArt.Play);
        SpriteArt.Add(r, SpritePaths.LightOn, BedTimeArt.LightSize, BedTimeArt.LightSize, BedTimeArt.LightOn);
        SpriteArt.Add(r, SpritePaths.LightOff, BedTimeArt.LightSize, BedTimeArt.LightSize, BedTimeArt.LightOff);
        SpriteArt.Add(r, SpritePaths.Blanket, BedTimeArt.BlanketWidth, BedTimeArt.BlanketHeight, BedTimeArt.Blanket);
        SpriteArt.Add(r, SpritePaths.SoapBar, WashToolArt.SoapWidth, WashToolArt.SoapHeight, WashToolArt.Soap);
        SpriteArt.Add(r, SpritePaths.ShowerHead, WashToolArt.ShowerWidth, WashToolArt.ShowerHeight, WashToolArt.ShowerHead);
        SpriteArt.Add(r, SpritePaths.RinseSpot, WashToolArt.RinseSpotSize, WashToolArt.RinseSpotSize, WashToolArt.RinseSpot);
        // Track and fills have the same size, so a fill placed at the track's position needs no
        // offset. The same holds for the two bar gauges below.
        SpriteArt.Add(r, SpritePaths.GaugeRingTrack, CareArt.RingSize, CareArt.RingSize, CareArt.RingTrack);
        // The green gauges use the Full colours and the orange ones the Low colours, for both ring
        // and bar.
        SpriteArt.Add(r, SpritePaths.GaugeRingGreen, CareArt.RingSize, CareArt.RingSize, CareArt.Ring(CareArt.Full, CareArt.FullEdge));
        SpriteArt.Add(r, SpritePaths.GaugeRingOrange, CareArt.RingSize, CareArt.RingSize, CareArt.Ring(CareArt.Low, CareArt.LowEdge));
        SpriteArt.Add(r, SpritePaths.GaugeBarTrack, 400, 56, CareArt.BarTrack);
        SpriteArt.Add(r, SpritePaths.GaugeBarGreen, 400, 56, CareArt.Bar(CareArt.Full, CareArt.FullEdge));
        SpriteArt.Add(r, SpritePaths.GaugeBarOrange, 400, 56, CareArt.Bar(CareArt.Low, CareArt.LowEdge));
        SpriteArt.Add(r, SpritePaths.ExpBarTrack, 720, 68, CareArt.ExpTrack);
        SpriteArt.Add(r, SpritePaths.ExpBarFill, 720, 68, CareArt.ExpFill);

        // The array index doubles as the kind that ItemBackground switches on, so the order of
        // ItemPriceTypes decides which colours and pattern a path gets. Reordering it without
        // changing the switch would swap the backgrounds.
        for (var i = 0; i < SpritePaths.ItemPriceTypes.Length; i++)
        {
            // The lambda needs its own copy: a for loop has one i shared by all its lambdas, and a
            // painter run after the loop would see its final value, the array length. The path on
            // the next line is worked out at once and can use i directly.
            var kind = i;
            SpriteArt.Add(r, SpritePaths.ItemBackground(SpritePaths.ItemPriceTypes[i]), 220, 220, c => ItemBackground(c, kind));
        }
    }

    /// <summary>Cell backgrounds by how the item is had: None, Free, Coin, Ads.</summary>
    private static void ItemBackground(IVectorCanvas c, int kind)
    {
        // The last argument of each call is ItemCell's pattern number, which here equals the kind:
        // 0 is plain, 1 dots, 2 coins, 3 stripes.
        switch (kind)
        {
            case 0:
                PopupArt.ItemCell(c, Color.Hex("#FFF9F1"), Color.Hex("#F3E3D3"), Color.Hex("#C9A98C"), 0);
                break;
            case 1:
                // Sky blue, so a free item is not mistaken for the worn one (green).
                PopupArt.ItemCell(c, Color.Hex("#E6F4FF"), Color.Hex("#BEE0FF"), Color.Hex("#5A9BD8"), 1);
                break;
            case 2:
                PopupArt.ItemCell(c, Color.Hex("#FFF4CF"), Color.Hex("#FFE08A"), Color.Hex("#D49A00"), 2);
                break;
            // Takes index 3 and anything beyond, so a price type added at the end of the array
            // would get this purple striped card until it has its own case.
            default:
                PopupArt.ItemCell(c, Color.Hex("#F0E6FF"), Color.Hex("#D5C2FF"), Color.Hex("#8760D9"), 3);
                break;
        }
    }
}
