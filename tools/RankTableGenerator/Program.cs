using System.Text;
using VoriDazi.Engine;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Ranking;

// Writes the world ranking's 5,000 invented players as the data asset "Rank/RankDatas".
// Run from the repository root:  dotnet run --project tools/RankTableGenerator [-- OUTPUT.json]
// The seed is fixed, so running it again writes the same table.
const int Seed = 5001;
var output = args.Length > 0 ? args[0] : Path.Combine("src", "VoriDazi.Game", "Content", "Data", "Rank", "RankDatas.json");

var random = new EngineRandomSource(Seed);
var rows = new List<RankViewData>(RankViewDatas.Count);
// 1. Every row gets a first country of the two first flags, a name of the first 210 and any score.
for (var i = 0; i < RankViewDatas.Count; i++)
{
    rows.Add(new RankViewData
    {
        country = (Country)random.Range(0, 2),
        name = ((NameRandom)random.Range(0, NameRandomPool.DrawnCount)).ToString(),
        score = random.Range(0, 100001),
    });
}
// 2. The countries are drawn again from the first fourteen flags (VN to JAPAN).
foreach (var row in rows) row.country = (Country)random.Range(0, RankViewDatas.CountryCount);
// 3. Ids are the row numbers.
for (var i = 0; i < rows.Count; i++) rows[i].id = i;
// 4. Scores are drawn again within the band of the id.
foreach (var row in rows)
{
    var (min, max) = RankViewDatas.ScoreBand(row.id);
    row.score = random.Range(min, max);
}
// 5. Best first, in the ranking's own order.
rows = RankingOrder.Sort(rows);

var text = new StringBuilder();
text.AppendLine("// The world ranking's invented players, best first: written by tools/RankTableGenerator with a fixed");
text.AppendLine($"// seed ({Seed}); run it again rather than editing by hand. Ids 0-599 score 0-499, 600-1499 score");
text.AppendLine("// 500-9999, the rest 10000-100000; flags VN to JAPAN; names from the first 210 of NameRandom.");
text.AppendLine("{");
text.AppendLine("  \"rankViewDatas\": [");
for (var i = 0; i < rows.Count; i++)
    text.Append("    ").Append(RecordJson.Serialize(rows[i])).AppendLine(i < rows.Count - 1 ? "," : "");
text.AppendLine("  ]");
text.AppendLine("}");
Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
File.WriteAllText(output, text.ToString());
Console.WriteLine($"wrote {rows.Count} rows to {output}");
