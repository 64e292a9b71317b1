using VoriDazi.Game.Ads;
using VoriDazi.Game.App;
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Audio;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Ranking;

/// <summary>
/// The world ranking: 5,001 rows of 117 units on a recycling list (only the rows in sight exist),
/// opened on "Popup.ShowRankingPopup". From a menu (false) it opens on the player's row, highlighted
/// as "You" with the chosen flag; the list is looked at, not scrolled. After a run (true) the
/// run's kills are added first and the rank-up plays (<see cref="ShowRankUp"/>): the list stands
/// on the old place, after 0.2 s it scrolls linearly for 1 s to the new one under a floating copy
/// of the player's row, which then settles into the list with a sound and confetti; the close
/// button waits until 0.2 s after that. With "KeyUtils.RemoteNativeAds" at 2 the banner shows
/// while the popup is open.
/// </summary>
public sealed class RankingPopup : PopupBase, IRecyclingListDataSource
{
    public const float RowHeight = 117f;
    public const float RankUpDelay = 0.2f;
    public const float RankUpScroll = 1f;
    public const float SettleSeconds = 0.25f;
    public const float CloseDelay = 0.2f;

    /// <summary>
    /// The floating row is drawn this much larger than a list row while it travels: as much as the
    /// card lets a 960-wide row grow (to about 1,020 of its 1,040), so it rises in front of the list
    /// without running over the card's rim and past the edges of a portrait screen.
    /// </summary>
    public const float FloatingScale = 1.06f;

    /// <summary>The player's row stands with its top this many rows above the bottom of the view (1 for the last rows).</summary>
    public const float RowsAboveBottom = 3.55f;

    public RecyclingScrollList? scrollList;

    /// <summary>Builds a row of the list (the row template).</summary>
    public Template? view;

    /// <summary>The player's row while it travels during the rank-up.</summary>
    public RankView? userRankView;

    /// <summary>Flag pictures by <see cref="Country"/>.</summary>
    public Sprite?[] flags = [];

    /// <summary>The list row standing at the player's place (hidden while the floating row stands in for it).</summary>
    public RankView? viewDisable;

    public int indexTo;
    public bool updateNewRank;
    public List<RankViewData> rankViewDatas = new();
    public RankingSaveLoadData? rankingSaveLoadData;
    public GameObject? effectConfeti;
    public ParticleEmitter[] confetti = [];

    /// <summary>Replay and Home under the ranking, present only in the run's scene.</summary>
    public RankingGameplaySetting? rankingGameplay;

    public CountryView? countryView;

    /// <summary>
    /// The pictures the ranking shows as it opens, each at the size it is shown (listed by the
    /// builder). The renderer makes them ready ahead, one a frame: in a menu as the screen starts,
    /// in a run while the result is on screen, so the tap that opens the ranking draws from
    /// textures instead of painting two dozen pictures in one frame.
    /// </summary>
    public readonly List<(Sprite sprite, System.Numerics.Vector2 size)> pictures = new();

    private readonly Action<bool> onShow;
    private readonly Action onResult;
    private readonly Func<object?> report;
    private bool listening;
    private Tween? rankUp;

    public RankingPopup()
    {
        onShow = Show;
        onResult = RequestWarmup;
        report = () => RankingReport.Of(this);
    }

    /// <summary>The ranking record, loaded the first time it is needed.</summary>
    public RankingSaveLoadData ranking => rankingSaveLoadData ??= new RankingSaveLoadData();

    protected override void Awake()
    {
        base.Awake();
        listening = true;
        MessageSystem.StartListening(MessageKey.Popup.ShowRankingPopup, onShow);
        MessageSystem.StartListening(MessageKey.Popup.ShowResultPopup, onResult);
        GameServices.Current.report.ranking = report;
        closeButton?.onClick.AddListener(OnClickClose);
        if (scrollList is not null) scrollList.dataSource = this;
        if (countryView is not null) countryView.onChanged = _ => scrollList?.RefreshCells();
    }

    /// <summary>Loads the record and lays the list out on the player's row while closed, so the first tap finds its rows made.</summary>
    protected override void Start()
    {
        if (isShown) return;
        rankViewDatas = ranking.GetRankViewDatas();
        LoadData(ranking.GetPlayerRank());
        // A run's frames are busy (its creatures are made ready level by level); its copy waits for the result.
        if (rankingGameplay is null) RequestWarmup();
    }

    /// <summary>Asks the renderer to make <see cref="pictures"/> ready on the coming frames.</summary>
    public void RequestWarmup()
    {
        var warmup = GameEngine.Current.Warmup;
        foreach (var (sprite, size) in pictures) warmup.Request(sprite, size);
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        listening = false;
        MessageSystem.StopListening(MessageKey.Popup.ShowRankingPopup, onShow);
        MessageSystem.StopListening(MessageKey.Popup.ShowResultPopup, onResult);
        if (ReferenceEquals(GameServices.Current.report.ranking, report)) GameServices.Current.report.ranking = null;
    }

    protected override void OnDestroy() => OnDisable();

    private static bool BannerWhileOpen => Prefs.GetInt(KeyUtils.RemoteNativeAds, 1) == 2;

    /// <summary>Opens the ranking; after a run (<paramref name="isUpdateRank"/>) with the run's kills entered first.</summary>
    public void Show(bool isUpdateRank)
    {
        if (isUpdateRank)
        {
            ShowRankUp(Player.instance?.Kill ?? 0);
            return;
        }
        Open();
        rankViewDatas = ranking.GetRankViewDatas();
        LoadData(ranking.GetPlayerRank());
    }

    /// <summary>Adds a run's kills, stores the new ranking and plays the climb from the old place to the new one.</summary>
    public void ShowRankUp(int kills)
    {
        Open();
        SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_RANKUP, 1f, true);
        if (closeButton is not null) closeButton.interactable = false;
        var lastIndex = ranking.GetPlayerRank();
        ranking.UpdatePlayerScore(kills);
        rankViewDatas = ranking.GetRankViewDatas();
        UpdateNewRank(lastIndex, ranking.GetPlayerRank());
    }

    private void Open()
    {
        if (GameManager.Instance is { } manager) manager.state = GameState.Rank;
        if (BannerWhileOpen) MasterControl.Instance?.ShowBanner();
        base.Show();
    }

    /// <summary>Shows the list standing on row <paramref name="index"/> (the player's), placed as after a rank-up; no scrolling.</summary>
    public void LoadData(int index)
    {
        indexTo = index;
        if (scrollList is null) return;
        scrollList.ReloadData();
        scrollList.scrollPosition = RestingScroll(index);
        LockScrolling();
    }

    /// <summary>
    /// Where the list rests with row <paramref name="index"/> in view: its top 3.55 rows above the
    /// bottom of the view (one row for the last three rows), kept inside the list.
    /// </summary>
    public float RestingScroll(int index)
    {
        if (scrollList is null || scrollList.cellCount == 0) return 0f;
        index = Math.Clamp(index, 0, scrollList.cellCount - 1);
        var rows = index >= scrollList.cellCount - 4 ? 1f : RowsAboveBottom;
        var target = scrollList.GetCellOffset(index) - (scrollList.viewportSize - rows * RowHeight);
        return Math.Clamp(target, 0f, scrollList.maxScrollPosition);
    }

    /// <summary>The top of row <paramref name="index"/> below the top of the view once the list rests on it (0 for the first row, one row for the second).</summary>
    public float RestingRowTop(int index) => scrollList is null ? 0f : scrollList.GetCellOffset(index) - RestingScroll(index);

    private void LockScrolling()
    {
        if (scrollList is null) return;
        scrollList.vertical = false;
        scrollList.horizontal = false;
    }

    public void UpdateNewRank(int lastIndex, int indexTo)
    {
        updateNewRank = true;
        this.indexTo = indexTo;
        if (scrollList is null)
        {
            UpdateRankComplete();
            return;
        }
        LockScrolling();
        scrollList.ReloadData();
        scrollList.scrollPosition = scrollList.GetCellOffset(Math.Clamp(lastIndex, 0, scrollList.cellCount - 1));
        if (userRankView is not null)
        {
            FillPlayerRow(userRankView, indexTo);
            var t = userRankView.rectTransform;
            t.anchoredPosition = new System.Numerics.Vector2(t.anchoredPosition.X, -(RestingRowTop(indexTo) + RowHeight / 2f));
            t.localScale = new System.Numerics.Vector2(FloatingScale, FloatingScale);
            userRankView.gameObject.SetActive(true);
        }
        rankUp?.Kill();
        rankUp = Tweens.DelayedCall(RankUpDelay, () =>
        {
            if (!EngineObject.IsAlive(scrollList)) return;
            var target = RestingScroll(indexTo);
            rankUp = Tweens.To(() => scrollList.scrollPosition, v => scrollList.scrollPosition = v, target, RankUpScroll)
                .SetEase(Ease.Linear).SetUpdate(true).SetTarget(this).OnComplete(UpdateRankComplete);
        }, unscaledTime: true);
    }

    public void UpdateRankComplete()
    {
        updateNewRank = true;
        var seq = Tweens.Sequence().SetUpdate(true).SetTarget(this);
        if (userRankView is not null) seq.Append(userRankView.transform.DOScale(1f, SettleSeconds));
        seq.AppendCallback(() =>
        {
            if (userRankView is not null)
            {
                userRankView.transform.localScale = new System.Numerics.Vector2(FloatingScale, FloatingScale);
                userRankView.gameObject.SetActive(false);
            }
            SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_RANKSUCCESS, 1f, true);
            ShowConfetti();
            rankingGameplay?.ShowButton();
            updateNewRank = false;
            viewDisable = scrollList?.GetCell(indexTo) as RankView;
            viewDisable?.EnableView(true);
        });
        seq.AppendInterval(CloseDelay);
        seq.AppendCallback(() =>
        {
            if (closeButton is not null) closeButton.interactable = true;
        });
        rankUp = seq;
    }

    private void ShowConfetti()
    {
        if (effectConfeti is null) return;
        effectConfeti.SetActive(true);
        foreach (var emitter in confetti)
        {
            emitter.Clear();
            emitter.Burst(24);
        }
    }

    private void FillPlayerRow(RankView row, int index)
    {
        var country = new PlayerCountryData().GetCountry();
        row.Init(index + 1, RankingSaveLoadData.PlayerName, ranking.GetPlayerScore(), Flag(country));
        row.SetPanelRank(index + 1, true);
    }

    private Sprite? Flag(Country country) => (int)country >= 0 && (int)country < flags.Length ? flags[(int)country] : null;

    public void OnClickClose()
    {
        SoundManager.instance?.OnPlaySoundUI(SoundUI.SFX_UI_BUTTON, 0.75f, true);
        MasterControl.Instance?.ShowInterstitialAd();
        Hide();
        if (GameObject.FindObjectOfType<CustomSceneManager>()?.CurrentScene == SceneName.Gameplay)
        {
            Tweens.KillAll();
            MessageSystem.TriggerEvent(MessageKey.SceneManager.ChangeScene, RunHomeSequence.HomeScene());
            GameManager.Instance?.UnPause();
        }
    }

    public override void Hide()
    {
        base.Hide();
        effectConfeti?.SetActive(false);
        if (BannerWhileOpen) MasterControl.Instance?.HideBanner();
    }

    // ---- the list's data source ----

    public int GetCellCount(RecyclingScrollList list) => rankViewDatas.Count;

    public float GetCellSize(RecyclingScrollList list, int index) => RowHeight;

    public RecyclingListCell GetCellView(RecyclingScrollList list, int dataIndex)
    {
        var row = list.DequeueReusableCell<RankView>() ?? view?.Instantiate<RankView>(list.content)
            ?? throw new InvalidOperationException("The ranking has no row template");
        row.name = "Cell " + dataIndex;
        var data = rankViewDatas[dataIndex];
        row.Init(dataIndex + 1, data.name, data.score, Flag(data.country));
        row.SetPanelRank(dataIndex + 1, false);
        if (dataIndex == indexTo)
        {
            viewDisable = row;
            FillPlayerRow(row, dataIndex);
        }
        row.EnableView(!(updateNewRank && dataIndex == indexTo));
        return row;
    }
}
