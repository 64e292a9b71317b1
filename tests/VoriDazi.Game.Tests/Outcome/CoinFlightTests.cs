/*
 * Checks that CoinsManager can take a request as soon as its build scope closes, before a single
 * frame has run, and that the coins it lends out return to the pool.
 */
using System.Numerics;
using VoriDazi.Game.Outcome;

namespace VoriDazi.Game.Tests.Outcome;

/// <summary>The coin-flight pool: ready as soon as its scene is built.</summary>
public sealed class CoinFlightTests : GameTest
{
    [Fact]
    public void A_request_in_the_frame_the_pool_is_built_flies_its_coins_before_completing()
    {
        CoinsManager flights;
        Transform counter;
        // The manager's fields are set after AddComponent but inside this scope; the full queue
        // and target position asserted below must be ready when it closes.
        using (engine.BeginBuild())
        {
            var canvas = Canvas.Create("coinCanvas", 50);
            counter = GameObject.CreateUI("coinBar", canvas.transform).transform;
            counter.position = new Vector2(-300, 800);
            flights = canvas.gameObject.AddComponent<CoinsManager>();
            flights.parent = canvas.transform;
            flights.target = counter;
        }
        Assert.Equal(flights.maxCoins, flights.coinsQueue.Count);
        Assert.Equal(new Vector2(-300, 800), flights.targetPosition);

        var landed = 0;
        var completed = 0;
        flights.AddCoins(Vector2.Zero, 10, () => landed++, () => completed++);
        Assert.Equal(0, completed);
        // The ten coins leave the queue at the request itself and are back in it once landed.
        Assert.Equal(flights.maxCoins - 10, flights.coinsQueue.Count);

        engine.Run(1.5f);
        Assert.Equal(10, landed);
        Assert.Equal(1, completed);
        Assert.Equal(flights.maxCoins, flights.coinsQueue.Count);
    }
}
