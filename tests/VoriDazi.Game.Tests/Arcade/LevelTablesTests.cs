/*
 * Checks the level tables from two sides. The shipped JSON is read and must pass its own check,
 * and copies broken by one text edit must be refused with a message naming the entry. The queries
 * run on small tables from Marked, whose values reveal which record answered. Queries take a
 * zero-based level and a roll: the shown level is one higher, records 1 to 3 serve their own shown
 * level and record 4 serves the rest. The text-table reader is tested apart from these.
 */
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Content;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Tests.Arcade;

/// <summary>The level tables: the shipped asset and its checks, the record choice, the four queries and the text-table reader.</summary>
public sealed class LevelTablesTests : GameTest
{
    /// <summary>
    /// Read once and shared by the class, so treat it as read-only; tests that need to change a
    /// table build their own with Marked.
    /// </summary>
    private static readonly GameLevelDatas Shipped = DataAssets.Read<GameLevelDatas>(GameLevelDatas.Path, GameLevelDatas.Check);

    /// <summary>Tables whose records are told apart by their single enemy entry (levelEnemy = 10 × record).</summary>
    private static GameLevelDatas Marked()
    {
        LevelData Rec(int level, int mark) => new()
        {
            level = level,
            enemyRates = { new EnemyNormalRate { levelEnemy = mark, rate = 100 } },
        };
        var t = new GameLevelDatas();
        for (var l = 1; l <= 4; l++) t.levelData.Add(Rec(l, 10 * l));
        // The second set holds record 1 alone, which lets a test see what happens when a record is
        // missing there.
        t.levelDataNew.Add(Rec(1, 101));
        return t;
    }

    [Fact]
    public void The_shipped_tables_hold_records_one_to_four_in_both_sets_with_an_ad_offer_for_every_coin_offer()
    {
        foreach (var set in new[] { Shipped.levelData, Shipped.levelDataNew })
        {
            Assert.Equal([1, 2, 3, 4], set.Select(r => r.level).Order());
            // One index picks both the coin and the ad offer, so a shorter ad list would leave
            // some coin offers without a partner.
            Assert.All(set, r => Assert.True(r.upgradeAdsSellectRates.Count >= r.upgradeCoinSellectRates.Count));
            // Rolls go up to 99 and need a strictly greater rate, so a last rate of 100 guarantees
            // a match for each of them.
            Assert.All(set, r => Assert.Equal(100, r.enemyRates[^1].rate));
        }
        var packs = DataAssets.Read<BoosterPacks>(BoosterPacks.Path, BoosterPacks.Check);
        Assert.Equal(BoosterType.LifeBooster, packs.savePackage[0].boosterType);
    }

    public static TheoryData<string, string, string> Broken => new()
    {
        // what to break (a JSON edit), the entry named, part of the reason
        { "\"level\": 4,", "levelData", "no record for level 4" },
        { "{ \"levelEnemy\": 2, \"rate\": 100 },", "levelData[0] (level 1), enemyRates[1]", "above the previous 75" },
        { "{ \"levelUpgrade\": 5, \"boosterType\": 1, \"rate\": 100, \"price\": 0 },", "levelData[0] (level 1)", "fewer than the 2" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_copy_is_refused_naming_its_entry(string edit, string entry, string reason)
    {
        var text = File.ReadAllText(Path.Combine(RepoFile("src/VoriDazi.Game/Content/Data/Gameplay/GameLevelDatas.json")));
        var at = text.IndexOf(edit, StringComparison.Ordinal);
        // The edit must match the shipped text to the character. This assert separates a table
        // that was merely reformatted from a check that failed to refuse it.
        Assert.True(at >= 0, edit);
        // Level 4 becomes 5 and leaves a gap; the rate 100 drops to 75, equal to the one before
        // it, which shows that rates must strictly rise; the ad offer is removed, leaving fewer
        // ads than the 2 coin offers.
        var replacement = edit switch
        {
            "\"level\": 4," => "\"level\": 5,",
            _ when edit.Contains("levelEnemy") => edit.Replace("100", "75"),
            _ => "",
        };
        // Splices at the first match alone. Replacing throughout the text could break further
        // records and change which entry is named.
        var broken = text[..at] + replacement + text[(at + edit.Length)..];
        var e = Assert.Throws<DataAssetException>(() => DataAssets.Parse<GameLevelDatas>(GameLevelDatas.Path, broken, GameLevelDatas.Check));
        Assert.Contains(entry, e.Message);
        Assert.Contains(reason, e.Message);
        Assert.Contains("Content/Data/Gameplay/GameLevelDatas.json", e.Message);
    }

    private static string RepoFile(string relative)
    {
        // Climbs from the test output folder to the one holding the solution file, so the source
        // JSON is found whatever the build configuration's folder depth.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "VoriDazi.slnx"))) return Path.Combine(dir.FullName, relative);
        throw new FileNotFoundException(relative);
    }

    [Theory]
    [InlineData(0, 0)] // rolls 0..29 take the first entry
    [InlineData(29, 0)]
    [InlineData(30, 1)] // a roll equal to a rate belongs to the next entry
    [InlineData(69, 1)]
    [InlineData(70, 2)]
    [InlineData(99, 2)]
    public void A_roll_takes_the_first_entry_whose_rate_is_strictly_greater(int roll, int index)
    {
        int[] rates = [30, 70, 100];
        Assert.Equal(index, GameLevelDatas.Scan(rates, roll, static r => r));
        // A table that stops at 70 has no entry for roll 70. The −1 tells callers to use their own
        // fallback.
        Assert.Equal(-1, GameLevelDatas.Scan([30, 70], 70, static (int r) => r));
    }

    [Theory]
    [InlineData(0, 0, 9)]    // shown level 1: record 1, absolute (levelEnemy − 1)
    [InlineData(0, 1, 19)]   // shown level 2: record 2
    [InlineData(0, 2, 29)]   // shown level 3: record 3
    [InlineData(0, 3, 44)]   // shown level 4: record 4, an offset from the shown level
    [InlineData(0, 20, 61)]
    [InlineData(1, 0, 100)]  // the remote switch reads the gentler set …
    [InlineData(1, 1, 9)]    // … whose missing record falls back to the default set's first
    public void Each_query_works_on_the_record_of_its_shown_level(int remote, int level, int expected)
    {
        Prefs.SetInt(KeyUtils.RemoteLevelChange, remote);
        var t = Marked();
        // Record 4 spreads its last entry at random. A second entry is added and the marked one
        // cut to rate 50, so roll 0 meets a fixed entry: shown level 4 + 40 = 44, and 21 + 40 =
        // 61.
        t.levelData[3].enemyRates.Add(new EnemyNormalRate { levelEnemy = 0, rate = 100 });
        t.levelData[3].enemyRates[0].rate = 50;
        Assert.Equal(expected, t.GetLevelEnemy(level, 0));
    }

    [Fact]
    public void The_relative_monster_table_offsets_from_the_shown_level_and_spreads_its_last_entry_over_four_levels()
    {
        var t = Marked();
        t.levelData[3].enemyRates = [new() { levelEnemy = -2, rate = 30 }, new() { levelEnemy = -1, rate = 70 }, new() { levelEnemy = 0, rate = 100 }];
        // Level 9 is shown as 10, so the offset −2 gives 8 and −1 gives 9.
        Assert.Equal(8, t.GetLevelEnemy(9, 0));
        Assert.Equal(8, t.GetLevelEnemy(9, 29));
        Assert.Equal(9, t.GetLevelEnemy(9, 30));
        Assert.Equal(9, t.GetLevelEnemy(9, 69));
        // The last entry has offset 0 from shown level 10 and lands on 9 to 12, one below to two
        // above. 400 draws are taken so that all four values turn up.
        var spread = Enumerable.Range(0, 400).Select(_ => t.GetLevelEnemy(9, 70)).ToHashSet();
        Assert.Equal([9, 10, 11, 12], spread.Order());
        t.levelData[3].enemyRates = [new() { levelEnemy = -1, rate = 50 }];
        // Roll 50 is past a table ending at 50, and the query answers 0 instead of failing.
        Assert.Equal(0, t.GetLevelEnemy(9, 50));
    }

    [Fact]
    public void Chest_coins_are_a_count_up_to_shown_level_three_and_a_multiple_of_the_level_base_after()
    {
        var t = Marked();
        t.levelData[2].coinRates = [new() { rate = 50, value = 12.9f }];
        t.levelData[3].coinRates = [new() { rate = 50, value = 1.5f }];
        // Level 2 is shown as 3, so record 3 gives a plain count and 12.9 is cut to 12.
        Assert.Equal(12, t.GetCoinBoost(2, 10));
        Assert.Equal(75, t.GetCoinBoost(4, 10)); // (int)(1.5 × 50)
        Assert.Equal(10, t.GetCoinBoost(4, 50)); // past the table
        Assert.Equal(10, t.GetCoinBoost(0, 0));  // an empty table
    }

    [Fact]
    public void Level_up_offers_pair_the_coin_and_ad_entries_at_one_index_and_record_four_makes_new_ones()
    {
        var t = Marked();
        UpgradeSellectRate Offer(int up, int rate, int price, BoosterType type = BoosterType.None) =>
            new() { levelUpgrade = up, rate = rate, price = price, boosterType = type };
        t.levelData[1].upgradeCoinSellectRates = [Offer(4, 60, 30), Offer(5, 100, 50)];
        t.levelData[1].upgradeAdsSellectRates = [Offer(5, 60, 0), Offer(6, 100, 0, BoosterType.ShieldBooster)];
        // The price 999 here and the 7 below are deliberately odd, so a price copied from record 4
        // instead of worked out would be noticed.
        var coin4 = Offer(2, 100, 999, BoosterType.Boom);
        var ads4 = Offer(3, 100, 7, BoosterType.ShieldBooster);
        t.levelData[3].upgradeCoinSellectRates = [coin4];
        t.levelData[3].upgradeAdsSellectRates = [ads4];

        // Roll 60 is not below the first rate of 60, so both lists answer with index 1. The
        // table's own objects come back, so changing a returned offer would change the table.
        var early = t.GetUpgradeSelectRate(1, 60)!;
        Assert.Same(t.levelData[1].upgradeCoinSellectRates[1], early[0]);
        Assert.Same(t.levelData[1].upgradeAdsSellectRates[1], early[1]);

        // Record 4 adds its upgrade to the zero-based level: 2 + 7 = 9 for coins and 3 + 7 = 10
        // for the ad. The booster types are carried over, while the prices become 80 and 0
        // whatever the table says.
        var late = t.GetUpgradeSelectRate(7, 0)!;
        Assert.Equal((9, 80, BoosterType.Boom, 0), (late[0].levelUpgrade, late[0].price, late[0].boosterType, late[0].rate));
        Assert.Equal((10, 0, BoosterType.ShieldBooster), (late[1].levelUpgrade, late[1].price, late[1].boosterType));
        Assert.Equal((2, 999), (coin4.levelUpgrade, coin4.price)); // the table stays as it was
        Assert.Null(t.GetUpgradeSelectRate(0, 0)); // record 1 has no offers: the popup keeps its last ones
    }

    [Fact]
    public void A_booster_roll_past_its_table_or_pack_finds_nothing_for_the_director_to_replace()
    {
        var t = Marked();
        t.levelData[0].boosterRates = [new BoosterRate(BoosterType.ShieldBooster, 40, 10)];
        Assert.Equal(BoosterType.ShieldBooster, t.GetBooster(0, 39)!.boosterType);
        // The single entry covers rolls 0 to 39. From 40 on the answer is null, so callers must
        // handle a missing booster.
        Assert.Null(t.GetBooster(0, 40));
        Assert.Null(GameLevelDatas.GetBoosterOnPack([new BoosterRate(BoosterType.Boom, 20, 0)], 20));
    }

    [Fact]
    public void The_text_table_reader_trims_quotes_restores_commas_and_skips_empty_lines()
    {
        // The header comes back as the keys a and b, trimmed and in lower case, and bars inside a
        // cell stand for commas.
        var rows = CSVReader.ReadSpecialSplit("A, B\n1,\"|x|\"\n", true, CSVReader.SPLIT_RE);
        var row = Assert.Single(rows);
        Assert.Equal("1", row["a"]);
        Assert.Equal(",x,", row["b"]);
        Assert.Empty(CSVReader.Read("only a header", false));
        Assert.Single(CSVReader.ReadTSV("a\tb\r\n1\t2\r\n", false));

        var columns = CSVReader.ReadProString("a,b\n1,2\n");
        // The final line break leaves a last line with one empty cell, which lands in the first
        // column. Columns can therefore differ in length and must not be walked by a shared count.
        Assert.Equal(["1", ""], columns["a"]);
        Assert.Equal(["2"], columns["b"]);
    }
}
