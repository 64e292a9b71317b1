namespace VoriDazi.Game.Ranking;

/// <summary>
/// What the debug snapshot tells of the open ranking: the player's place (1-based, as the record
/// holds it), whether the rank-up is still climbing, how far the list is scrolled (units from its
/// top, so a climb shows as a falling number), the player's row as the list shows it (null when it
/// is out of sight) and the floating copy while it travels.
/// </summary>
public sealed record RankingReport(int playerRank, bool climbing, float scroll, RankRowReport? row, RankRowReport? floating)
{
    /// <summary>The popup's state now, or null while it is closed.</summary>
    public static RankingReport? Of(RankingPopup popup)
    {
        if (!popup.isShown) return null;
        var list = popup.scrollList;
        var row = list?.GetCell(popup.indexTo) as RankView;
        var floating = popup.userRankView is { } f && f.gameObject.activeInHierarchy ? RankRowReport.Of(f) : null;
        return new RankingReport(popup.ranking.GetPlayerRank() + 1, popup.updateNewRank, MathF.Round(list?.scrollPosition ?? 0f, 1),
            row is null ? null : RankRowReport.Of(row), floating);
    }
}

/// <summary>One row as drawn: its rank, name and score texts, its flag picture's name, and whether its contents show.</summary>
public sealed record RankRowReport(string rank, string name, string score, string? flag, bool shown)
{
    public static RankRowReport Of(RankView row) => new(row.stt?.text ?? "", row.namePlayer?.text ?? "", row.txtScore?.text ?? "",
        row.flagUI?.sprite?.name, row.panel?.enabled ?? false);
}
