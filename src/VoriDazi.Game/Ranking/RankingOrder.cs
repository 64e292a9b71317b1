namespace VoriDazi.Game.Ranking;

/// <summary>
/// The order of the ranking: by score ascending with a stable sort, then the whole list reversed.
/// Best first, and rows with equal scores swap their relative order at every sort, so a player
/// who gains nothing while tied can drop below the others.
/// </summary>
public static class RankingOrder
{
    /// <summary>A new list of the same row objects in ranking order.</summary>
    public static List<RankViewData> Sort(IReadOnlyList<RankViewData> rows)
    {
        // Sorting positions with the position as the tie-break is the stable sort (Array.Sort alone is not).
        var order = new int[rows.Count];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (x, y) =>
        {
            var byScore = rows[x].score.CompareTo(rows[y].score);
            return byScore != 0 ? byScore : x.CompareTo(y);
        });
        var sorted = new List<RankViewData>(order.Length);
        for (var i = order.Length - 1; i >= 0; i--) sorted.Add(rows[order[i]]);
        return sorted;
    }
}
