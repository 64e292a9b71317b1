using System.Globalization;

namespace VoriDazi.Game.Ranking;

/// <summary>One row of the ranking list (and the player's floating row): its plate, "#rank", flag, name and score.</summary>
public sealed class RankView : RecyclingListCell
{
    public Image? panel;
    public Label? stt;
    public Image? flagUI;
    public Label? namePlayer;
    public Label? txtScore;

    public Sprite? top1Panel;
    public Sprite? top2Panel;
    public Sprite? top3Panel;
    public Sprite? youPanel;
    public Sprite? defaultPanel;

    /// <summary>The rank's size in its badge up to three characters ("#999").</summary>
    public const float BadgeFontSize = 31f;

    /// <summary>
    /// Font size times characters that fit the badge with a rim of air on both sides: longer ranks
    /// ("#5001") get a smaller size instead of touching the circle's edge.
    /// </summary>
    public const float BadgeTextBudget = 120f;

    /// <summary>The size the rank text is shown at in its badge.</summary>
    public static float BadgeSize(string rank) => Math.Min(BadgeFontSize, BadgeTextBudget / Math.Max(1, rank.Length));

    /// <summary>Fills the row: "#" and the rank, the name as plain text, the score as a plain number, the flag.</summary>
    public void Init(int id, string namePlayer, int score, Sprite? flag)
    {
        if (stt is not null)
        {
            stt.text = "#" + id.ToString(CultureInfo.InvariantCulture);
            stt.fontSize = BadgeSize(stt.text);
        }
        if (this.namePlayer is not null) this.namePlayer.text = namePlayer;
        if (txtScore is not null) txtScore.text = score.ToString(CultureInfo.InvariantCulture);
        if (flagUI is not null) flagUI.sprite = flag;
    }

    /// <summary>Shows or hides the plate and the four contents (the floating row stands in for a hidden one).</summary>
    public void EnableView(bool isEnable)
    {
        if (panel is not null) panel.enabled = isEnable;
        stt?.gameObject.SetActive(isEnable);
        flagUI?.gameObject.SetActive(isEnable);
        namePlayer?.gameObject.SetActive(isEnable);
        txtScore?.gameObject.SetActive(isEnable);
    }

    /// <summary>The plate by the 1-based rank: the player's own, else gold, silver and bronze for the first three, else plain.</summary>
    public void SetPanelRank(int index, bool isYou)
    {
        if (panel is null) return;
        panel.sprite = isYou ? youPanel : index switch
        {
            1 => top1Panel,
            2 => top2Panel,
            3 => top3Panel,
            _ => defaultPanel,
        };
    }
}
