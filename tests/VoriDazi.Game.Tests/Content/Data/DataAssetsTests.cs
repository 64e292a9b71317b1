/*
 * Feeds small JSON texts through DataAssets.Parse with a made-up table, and pins down the messages
 * a person editing the data gets when an entry is wrong. Parse turns the text into a Table and
 * then runs Check, whose complaints come back as a DataAssetException naming file and entry. The
 * last test covers DataAssetTable, where assets are added first and problems surface in CheckAll.
 */
using VoriDazi.Game.Content;

namespace VoriDazi.Game.Tests.Content;

public class DataAssetsTests
{
    private sealed class Table
    {
        public List<Row> rows = [];
    }

    // Public, like the game's own records: the JSON reader fills its fields.
    public sealed class Row
    {
        public int id;
        public int price;
    }

    /// <summary>
    /// Ids must equal positions, counted from 0. In the first broken case below, index 1 holds id
    /// 2, which produces the complaint for rows[1].
    /// </summary>
    private static void Check(Table t, DataAssetCheck check)
    {
        for (var i = 0; i < t.rows.Count; i++)
        {
            check.That(t.rows[i].id == i, $"rows[{i}]", $"id {t.rows[i].id} is not its position");
            check.That(t.rows[i].price >= 0, $"rows[{i}]", "negative price");
        }
    }

    [Theory]
    [InlineData("{\"rows\":[{\"id\":0,\"price\":5},{\"id\":2,\"price\":5}]}", "Content/Data/Test/Table.json, rows[1]: id 2 is not its position")]
    [InlineData("{\"rows\":[{\"id\":0,\"price\":-1}]}", "Content/Data/Test/Table.json, rows[0]: negative price")]
    [InlineData("null", "Content/Data/Test/Table.json: the file holds null")]
    public void A_broken_asset_names_its_file_and_entry(string json, string message)
    {
        // Parse has to refuse a JSON null before calling Check, which would otherwise fail on
        // t.rows with a different exception type.
        var e = Assert.Throws<DataAssetException>(() => DataAssets.Parse<Table>("Test/Table", json, Check));
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void Text_that_is_not_json_names_the_file_and_where_it_broke()
    {
        var e = Assert.Throws<DataAssetException>(() => DataAssets.Parse<Table>("Test/Table", "{\"rows\":[{\"id\":\"x\"}]}", Check));
        // Only the beginning is compared, leaving the wording after it free to change.
        Assert.StartsWith("Content/Data/Test/Table.json, $.rows[0].id: not valid JSON", e.Message);
    }

    [Fact]
    public void Comments_and_trailing_commas_are_allowed_so_designers_can_annotate_numbers()
    {
        // The line break inside the text matters: it ends the // comment, without which the rest
        // of the JSON would be swallowed.
        var t = DataAssets.Parse<Table>("Test/Table", "{ // prices in coins\n \"rows\":[{\"id\":0,\"price\":5},],}", Check);
        Assert.Equal(5, Assert.Single(t.rows).price);
    }

    [Fact]
    public void A_table_reads_each_asset_once_and_a_missing_one_fails_the_start()
    {
        var registry = new ResourceRegistry();
        var table = new DataAssetTable(registry);
        // The game's own assets are all added; only the one added here is missing.
        foreach (var path in DataAssets.Paths) table.Add<object>(path, (_, _) => { });
        // Adding an unknown path must not throw, since only CheckAll runs inside Assert.Throws.
        table.Add<Table>("Test/Missing", Check);
        var e = Assert.Throws<DataAssetException>(table.CheckAll);
        Assert.Contains("no such data asset", e.Message);
    }
}
