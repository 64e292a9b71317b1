/*
 * Runs CoinPurse.Change against the real save module and a real CoinBarView. A message listener
 * records the old and new balance sent to the bar, and the label shows where the count ends.
 */
using VoriDazi.Game.App;
using VoriDazi.Game.Outcome;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Screens;

namespace VoriDazi.Game.Tests.Outcome;

/// <summary>A purse change the player sees: saved at once, and the coin bar counts to the new balance.</summary>
public sealed class CoinPurseTests : GameTest
{
    private Label BuildCoinBar()
    {
        // The build scope closes on return, after txtCoin is assigned. The question mark is a text
        // no count produces, so it shows whether the view has written.
        using var build = engine.BeginBuild();
        var canvas = Canvas.Create("coinCanvas", 50);
        var bar = canvas.gameObject.AddComponent<CoinBarView>();
        bar.txtCoin = GameObject.CreateUI("txtCoin", canvas.transform).AddComponent<Label>();
        bar.txtCoin.text = "?";
        return bar.txtCoin;
    }

    [Theory]
    [InlineData(120, 50, 170)]
    [InlineData(120, -120, 0)]
    [InlineData(1000, 234, 1234)]
    public void The_change_is_saved_and_the_coin_bar_counts_from_the_old_balance_to_the_new(int start, int change, int end)
    {
        var purse = DataPlayer.GetModule<PlayerSaveLoadData>()!;
        // Adding the difference brings the purse to the start value whatever it held; this happens
        // before the bar and the listener exist.
        purse.UpdateCoin(start - purse.GetCoins());
        var label = BuildCoinBar();
        var seen = new List<(int, int)>();
        Action<int, int> bar = (a, b) => seen.Add((a, b));
        MessageSystem.StartListening(MessageKey.GameUI.UpdateCoinBarView, bar);

        CoinPurse.Change(purse, change);
        // The division is cut to whole frames, so two more make sure the count has finished.
        Frames((int)(CoinBarView.CountSeconds / Frame) + 2);

        Assert.Equal([(start, end)], seen);
        Assert.Equal(end, purse.GetCoins());
        Assert.Equal(MenuUI.FormatCoins(end), label.text);
        // A second instance shows that the balance was stored and not only changed in memory.
        Assert.Equal(end, new PlayerSaveLoadData().GetCoins());
        MessageSystem.StopListening(MessageKey.GameUI.UpdateCoinBarView, bar);
    }

    [Fact]
    public void Without_a_purse_the_coin_bar_is_left_alone()
    {
        var label = BuildCoinBar();
        var sent = 0;
        Action<int, int> bar = (_, _) => sent++;
        MessageSystem.StartListening(MessageKey.GameUI.UpdateCoinBarView, bar);

        CoinPurse.Change(null, 50);
        Frames(40);

        Assert.Equal(0, sent);
        Assert.Equal("?", label.text);
        MessageSystem.StopListening(MessageKey.GameUI.UpdateCoinBarView, bar);
    }
}
