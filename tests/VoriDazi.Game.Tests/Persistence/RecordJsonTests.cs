/*
 * Pins down the text form of stored records: what `RecordJson` writes, and how it reads text that
 * is complete, partial or damaged. Reading has three outcomes: a record without an error, no
 * record and no error for blank text, or an error naming what failed, with a record if only a
 * member was bad. Saved games depend on this form, so a change that breaks an expected string here
 * also affects records already stored.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Tests.Persistence;

public sealed class RecordJsonTests : GameTest
{
    [Fact]
    public void Fields_are_written_compactly_in_declaration_order_with_enums_as_numbers()
    {
        // The members follow the field order of `SampleRecord`, not the alphabet, and its
        // properties and static field are absent. Enum map keys become numbers in quotes, and both
        // maps keep insertion order, so 7 comes before 0.
        Assert.Equal(
            "{\"zeta\":1,\"alpha\":\"a\",\"booster\":3,\"ratio\":2.5,\"nested\":null,\"numbers\":[3,1]," +
            "\"counts\":{\"7\":2,\"0\":1},\"named\":{\"b\":1,\"a\":2}}",
            RecordJson.Serialize(new SampleRecord()));
    }

    [Fact]
    public void Reading_keeps_defaults_for_missing_members_ignores_unknown_ones_and_keeps_map_order()
    {
        var record = RecordJson.Deserialize<SampleRecord>(
            "{\"ratio\":0.25,\"unknown\":{\"x\":[1,2]},\"counts\":{\"5\":4,\"3\":6},\"nested\":{\"level\":7,\"direction\":-1}}",
            out var error)!;

        Assert.Null(error);
        Assert.Equal(1, record.zeta);
        Assert.Equal("a", record.alpha);
        Assert.Equal(0.25f, record.ratio);
        // Key 5 reads as `Chest` and 3 as `Boom`, in the order of the text rather than by number.
        Assert.Equal([BoosterType.Chest, BoosterType.Boom], record.counts.Keys);
        Assert.Equal(7, record.nested!.level);
        Assert.Equal(-1f, record.nested.direction);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("null")]
    public void Empty_text_and_null_give_no_record_and_no_error(string text)
    {
        Assert.Null(RecordJson.Deserialize<SampleRecord>(text, out var error));
        // No error here lets a caller tell an absent record from a damaged one.
        Assert.Null(error);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("{")]
    [InlineData("[1,2]")]
    [InlineData("{\"nested\":{\"level\":1}} trailing")]
    public void Text_that_is_not_the_record_gives_no_record_and_an_error(string text)
    {
        // The last case starts with a valid object, yet the text after it rejects the whole
        // record.
        Assert.Null(RecordJson.Deserialize<SampleRecord>(text, out var error));
        Assert.NotNull(error);
    }

    [Theory]
    [InlineData("{\"zeta\":\"one\",\"ratio\":0.5}", "zeta")]
    [InlineData("{\"zeta\":1.5,\"ratio\":0.5}", "zeta")]
    [InlineData("{\"booster\":\"Boom\",\"ratio\":0.5}", "booster")]
    [InlineData("{\"ratio\":0.5,\"counts\":{\"Magnet\":1}}", "counts")]
    public void A_member_that_cannot_be_read_takes_its_default_and_the_others_are_kept(string text, string bad)
    {
        var record = RecordJson.Deserialize<SampleRecord>(text, out var error)!;

        Assert.Equal(0.5f, record.ratio);
        var defaults = new SampleRecord();
        // Comparing the serialized forms covers every stored field at once: only the ratio may
        // differ from a new record, so the bad member must have its default again.
        Assert.Equal(RecordJson.Serialize(defaults).Replace("\"ratio\":2.5", "\"ratio\":0.5"), RecordJson.Serialize(record));
        Assert.Contains($"'{bad}'", error);
    }

    [Fact]
    public void Date_times_are_local_iso_8601_with_seven_digits_at_most_and_the_offset()
    {
        // 1234567 ticks of 100 ns are 0.1234567 s, which uses all seven fraction digits.
        var when = new DateTime(2024, 5, 1, 18, 30, 5, DateTimeKind.Local).AddTicks(1234567);
        var text = RecordJson.Serialize(new TimeDataSave { lastTimeOnline = when });

        var offset = TimeZoneInfo.Local.GetUtcOffset(when);
        // The custom `TimeSpan` format prints no sign, so it is added by hand.
        var sign = offset < TimeSpan.Zero ? "-" : "+";
        Assert.Equal($"{{\"lastTimeOnline\":\"2024-05-01T18:30:05.1234567{sign}{offset:hh\\:mm}\"}}", text);
        Assert.Equal(when, RecordJson.Deserialize<TimeDataSave>(text, out _)!.lastTimeOnline);
    }

    [Fact]
    public void Date_times_drop_trailing_fraction_digits_and_read_any_offset_as_local_time()
    {
        var whole = new DateTime(2024, 1, 2, 3, 4, 5, DateTimeKind.Local);
        Assert.Matches(new Regex("^\\{\"lastTimeOnline\":\"2024-01-02T03:04:05[+-]\\d\\d:\\d\\d\"\\}$"),
            RecordJson.Serialize(new TimeDataSave { lastTimeOnline = whole }));
        Assert.Contains("05.5", RecordJson.Serialize(new TimeDataSave { lastTimeOnline = whole.AddMilliseconds(500) }));

        var read = RecordJson.Deserialize<TimeDataSave>("{\"lastTimeOnline\":\"2024-01-02T03:04:05.25+05:00\"}", out _)!;
        // 03:04:05.25 at +05:00 is 22:04:05.25 UTC on the day before; the result is that moment in
        // the machine's own zone, so the test passes in any zone.
        var expected = new DateTimeOffset(2024, 1, 2, 3, 4, 5, 250, TimeSpan.FromHours(5)).LocalDateTime;
        Assert.Equal(expected, read.lastTimeOnline);
        Assert.Equal(DateTimeKind.Local, read.lastTimeOnline.Kind);
    }

    [Fact]
    public void A_utc_date_time_is_stored_as_the_same_moment_in_local_time()
    {
        var utc = new DateTime(2024, 7, 1, 12, 0, 0, DateTimeKind.Utc);
        var text = RecordJson.Serialize(new TimeDataSave { lastTimeOnline = utc });
        // Cuts off the 19 characters up to the opening quote of the value, and the closing quote
        // and brace.
        var stored = DateTimeOffset.Parse(text[19..^2], CultureInfo.InvariantCulture);

        Assert.Equal(utc, stored.UtcDateTime);
    }
}
