/*
 * Reads the message key constants by reflection and checks their texts, since the bus matches keys
 * by text and two equal texts would make unrelated messages collide.
 */
using System.Reflection;
using VoriDazi.Game.App;

namespace VoriDazi.Game.Tests.App;

public sealed class MessageKeyTests
{
    /// <summary>
    /// Looks one level deep, at public nested types and their public static fields. These must be
    /// constants, because GetRawConstantValue throws for other fields.
    /// </summary>
    private static IEnumerable<(string constant, string text)> AllKeys() =>
        typeof(MessageKey).GetNestedTypes()
            .SelectMany(group => group.GetFields(BindingFlags.Public | BindingFlags.Static)
                .Select(f => ($"{group.Name}.{f.Name}", (string)f.GetRawConstantValue()!)));

    [Fact]
    public void Every_key_is_its_group_and_name_except_the_two_historic_ones()
    {
        // Ordinal sorting makes the comparison independent of reflection order.
        var odd = AllKeys().Where(k => k.constant != k.text).OrderBy(k => k.constant, StringComparer.Ordinal);

        Assert.Equal([("Ads.DeActiveBanner", "Ads.ActiveBanner"), ("Pet.UpdateViewFoodBox", "Pet.UpdateViewFoodBox;")], odd);
    }

    [Fact]
    public void Keys_are_distinct_and_the_table_is_complete()
    {
        var keys = AllKeys().ToList();
        Assert.Equal(keys.Count, keys.Select(k => k.text).Distinct().Count());
        // 1 GameConsole, 3 Player, 4 GameUI, 18 Popup, 4 ProgressBooster, 5 SceneManager,
        // 18 Pet, 2 GamePlay, 2 Ads, 3 Utils, 2 UIAnimation.
        Assert.Equal(62, keys.Count);
    }
}
