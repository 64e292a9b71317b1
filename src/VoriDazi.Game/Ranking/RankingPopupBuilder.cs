using System.Numerics;
using VoriDazi.Game.Content;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Ranking;

/// <summary>
/// Builds a scene's ranking popup on one tall card: the flag picker under the title, the list of
/// 117-unit rows in a window of nine, the player's floating row over it, confetti from the top
/// and, in the run's copy, Replay and Home under the card.
/// </summary>
public static class RankingPopupBuilder
{
    public const int SortingOrder = 25;

    /// <summary>Width of the list and of its rows (the row art is 1000 wide; this keeps its rounds round to the eye).</summary>
    public const float ListWidth = 960f;

    /// <summary>The list shows nine rows, the player's with three and a half below it.</summary>
    public const float ListHeight = RankingPopup.RowHeight * 9f;

    private static readonly Vector2 CardSize = new(1040, 1540);
    private const float ListTop = 330f;

    private static readonly Vector2 Top = new(0.5f, 1f);

    private static Sprite? Load(string path) => Resources.Load<Sprite>(path);

    /// <summary>The menu's and the pet home's copy: <c>Build()</c>; the run's copy: <c>Build(withRunButtons: true)</c>.</summary>
    public static RankingPopup Build(bool withRunButtons = false)
    {
        var flags = Array.ConvertAll(SpritePaths.Countries, c => Load(SpritePaths.Flag(c)));
        var (popup, panel, card) = ScreenKit.PopupShell<RankingPopup>("RankingCanvas", SortingOrder,
            Load(SpritePaths.PopupCard) ?? SettingsArt.Row, CardSize, "WORLD RANKING", 76f, 760);
        popup.flags = flags;
        popup.countryView = BuildCountryPicker(card, flags);

        var listObject = GameObject.CreateUI("scrollList", card);
        listObject.rectTransform.Place(Top, new Vector2(0, -ListTop - ListHeight / 2f), new Vector2(ListWidth, ListHeight),
            new Vector2(0.5f, 0.5f));
        var touchArea = listObject.AddComponent<Image>();
        touchArea.color = new Color(1, 1, 1, 0);
        var list = listObject.AddComponent<RecyclingScrollList>();
        popup.scrollList = list;
        popup.view = new Template("RankView", parent => Row(parent ?? list.transform, "row").gameObject);

        // The floating row lies over the list, in the list's own frame.
        var floating = GameObject.CreateUI("userRankHolder", card);
        floating.rectTransform.Place(Top, new Vector2(0, -ListTop - ListHeight / 2f), new Vector2(ListWidth, ListHeight),
            new Vector2(0.5f, 0.5f));
        popup.userRankView = Row(floating.transform, "userRankView");
        popup.userRankView.rectTransform.Place(Top, new Vector2(0, -RankingPopup.RowHeight / 2f),
            new Vector2(ListWidth, RankingPopup.RowHeight), new Vector2(0.5f, 0.5f));
        popup.userRankView.gameObject.SetActive(false);

        BuildConfetti(popup, card);
        popup.closeButton = ScreenKit.CloseButton(card);
        if (withRunButtons) popup.rankingGameplay = BuildRunButtons(panel.transform);
        ListWarmup(popup, withRunButtons);
        panel.SetActive(false);
        return popup;
    }

    /// <summary>
    /// What the ranking draws as it opens, at the sizes it draws them: its card and buttons, the
    /// five row plates, every flag (at a row's size: the picker's larger copy needs no more texture,
    /// the row's smaller one wants mipmaps, made with the texture); after a run the player's plate at its floating size
    /// (the list row uses the same texture), the confetti and the two buttons under the card.
    /// </summary>
    private static void ListWarmup(RankingPopup popup, bool afterRun)
    {
        var pictures = popup.pictures;
        void Add(Sprite? sprite, Vector2 size)
        {
            if (sprite is not null) pictures.Add((sprite, size));
        }
        void AddImage(Image? image)
        {
            if (image is not null) Add(image.sprite, image.rectTransform.rect.size);
        }
        AddImage(popup.root?.GetComponent<Image>());
        AddImage(popup.closeButton?.GetComponent<Image>());
        AddImage(popup.countryView?.leftBtn?.GetComponent<Image>());
        AddImage(popup.countryView?.rightBtn?.GetComponent<Image>());
        var row = new Vector2(ListWidth, RankingPopup.RowHeight);
        Add(Load(SpritePaths.RankYou), afterRun ? row * RankingPopup.FloatingScale : row);
        foreach (var path in new[] { SpritePaths.RankDefault, SpritePaths.RankTop1, SpritePaths.RankTop2, SpritePaths.RankTop3 })
            Add(Load(path), row);
        foreach (var flag in popup.flags) Add(flag, RowFlag);
        if (!afterRun) return;
        foreach (var emitter in popup.confetti) Add(emitter.sprite, new Vector2(46, 46));
        AddImage(popup.rankingGameplay?.replay?.GetComponent<Image>());
        AddImage(popup.rankingGameplay?.home?.GetComponent<Image>());
    }

    private static readonly Vector2 RowFlag = new(100, 69), PickerFlag = new(FlagArt.Width, FlagArt.Height), Arrow = new(120, 120);

    /// <summary>A row: the plate over the whole row, the rank in the plate's badge, then flag, name and score.</summary>
    private static RankView Row(Transform parent, string name)
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform.Place(Top, Vector2.Zero, new Vector2(ListWidth, RankingPopup.RowHeight));
        var row = go.AddComponent<RankView>();
        var plate = GameObject.CreateUI("panel", go.transform);
        plate.rectTransform.Stretch();
        row.panel = plate.AddComponent<Image>();
        row.panel.raycastTarget = false;
        row.top1Panel = Load(SpritePaths.RankTop1);
        row.top2Panel = Load(SpritePaths.RankTop2);
        row.top3Panel = Load(SpritePaths.RankTop3);
        row.youPanel = Load(SpritePaths.RankYou);
        row.defaultPanel = Load(SpritePaths.RankDefault);
        row.panel.sprite = row.defaultPanel;

        var left = new Vector2(0f, 0.5f);
        row.stt = Label(go.transform, "stt", left, new Vector2(85, 4), new Vector2(110, 60), 31f, TextAlign.Center);
        row.flagUI = ScreenKit.Picture(go.transform, "flagUI", null, left, new Vector2(200, 2), RowFlag);
        row.namePlayer = Label(go.transform, "namePlayer", left, new Vector2(455, 4), new Vector2(290, 70), 46f, TextAlign.Left);
        row.txtScore = Label(go.transform, "txtScore", new Vector2(1f, 0.5f), new Vector2(-165, 4), new Vector2(230, 70), 46f,
            TextAlign.Right);
        return row;
    }

    private static Label Label(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize,
        TextAlign align)
    {
        var label = ScreenKit.Text(parent, name, "", anchor, position, size, fontSize, ScreenKit.TextInk, Color.White, 0f, align);
        label.raycastTarget = false;
        // Names are shown as they are written, never as markup; the sizes fit the longest name and rank.
        label.richText = false;
        label.autoSize = false;
        return label;
    }

    /// <summary>"MY FLAG" and the chosen flag between two arrows, under the title.</summary>
    private static CountryView BuildCountryPicker(Transform card, Sprite?[] flags)
    {
        var holder = GameObject.CreateUI("countryView", card);
        holder.rectTransform.Place(Top, new Vector2(0, -250), new Vector2(900, 130), new Vector2(0.5f, 0.5f));
        var title = ScreenKit.Text(holder.transform, "title", "MY FLAG", new Vector2(0.5f, 0.5f), new Vector2(-230, 4), new Vector2(320, 80),
            54f, ScreenKit.TextInk, Color.White, 0f);
        title.raycastTarget = false;
        title.autoSize = false;
        var picker = holder.AddComponent<CountryView>();
        picker.flags = flags;
        picker.leftBtn = ScreenKit.Button(holder.transform, "leftBtn", Load(SpritePaths.ArrowLeft) ?? SettingsArt.Row,
            new Vector2(0.5f, 0.5f), new Vector2(30, 0), Arrow);
        picker.flag = ScreenKit.Picture(holder.transform, "flag", flags[0], new Vector2(0.5f, 0.5f), new Vector2(200, 2), PickerFlag);
        picker.rightBtn = ScreenKit.Button(holder.transform, "rightBtn", Load(SpritePaths.ArrowRight) ?? SettingsArt.Row,
            new Vector2(0.5f, 0.5f), new Vector2(370, 0), Arrow);
        return picker;
    }

    /// <summary>Six streams of confetti bursting from the top of the card and fluttering down over it.</summary>
    private static void BuildConfetti(RankingPopup popup, Transform card)
    {
        var holder = GameObject.CreateUI("effectConfeti", card);
        holder.rectTransform.Place(Top, new Vector2(0, -120), new Vector2(10, 10), new Vector2(0.5f, 0.5f));
        var emitters = new ParticleEmitter[SpritePaths.ConfettiCount];
        for (var i = 0; i < emitters.Length; i++)
        {
            var e = holder.AddComponent<ParticleEmitter>();
            e.sprite = Load(SpritePaths.Confetti(i));
            e.playOnEnable = false;
            e.loop = false;
            e.rate = 0f;
            e.useUnscaledTime = true;
            e.emissionShape = EmissionShape.Box;
            e.boxSize = new Vector2(800, 20);
            e.direction = new Vector2(0, 1);
            e.spreadDegrees = 70f;
            e.speed = new ParticleRange(500f, 1100f);
            e.gravity = new Vector2(0, -1400f);
            e.drag = 1.2f;
            e.lifetime = new ParticleRange(1.6f, 2.4f);
            e.startSize = new ParticleRange(30f, 46f);
            e.startRotation = new ParticleRange(0f, 360f);
            e.rotationSpeed = new ParticleRange(-400f, 400f);
            emitters[i] = e;
        }
        popup.confetti = emitters;
        popup.effectConfeti = holder;
        holder.SetActive(false);
    }

    private static RankingGameplaySetting BuildRunButtons(Transform panel)
    {
        var holder = GameObject.CreateUI("rankingGameplay", panel);
        holder.rectTransform.Stretch();
        var buttons = holder.AddComponent<RankingGameplaySetting>();
        var size = new Vector2(ScreenButtonArt.PillWidth * 0.7f, ScreenButtonArt.PillHeight * 0.8f);
        buttons.replay = ScreenKit.Button(holder.transform, "replay", ScreenButtonArt.PlayGreen, new Vector2(0.5f, 0f),
            new Vector2(-240, 95), size, "REPLAY", ScreenButtonArt.GreenEdge, 60f);
        buttons.home = ScreenKit.Button(holder.transform, "home", SettingsArt.HomePill, new Vector2(0.5f, 0f),
            new Vector2(240, 95), size, "HOME", ScreenButtonArt.BlueEdge, 60f);
        return buttons;
    }
}
