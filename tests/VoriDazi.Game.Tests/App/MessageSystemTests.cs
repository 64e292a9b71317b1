/*
 * Pins down how the static message bus stores, removes and calls handlers. A key has a separate
 * handler list per parameter count; listening appends to it, stopping removes the latest match,
 * and triggering calls what the list held at that moment, in order. The parameter types belong to
 * the list: a mismatch on listening replaces it, on stopping empties it, and on triggering calls
 * nobody. Probes write to the shared _log, which shows both who was called and in what order.
 */
using VoriDazi.Game.App;
using VoriDazi.Game.Arcade;

namespace VoriDazi.Game.Tests.App;

public sealed class MessageSystemTests : GameTest
{
    private const string Key = "Test.Key";
    private readonly List<string> _log = new();

    private BusProbe Probe(string name) => new(name, _log);

    [Fact]
    public void A_listener_registered_twice_is_called_twice_and_needs_two_stops()
    {
        var a = Probe("a");
        MessageSystem.StartListening(Key, a.OnPing);
        MessageSystem.StartListening(Key, a.OnPing);

        MessageSystem.TriggerEvent(Key);
        Assert.Equal(["a", "a"], _log);

        // A fresh delegate made from the same method on the same owner is the same listener.
        MessageSystem.StopListening(Key, new Action(a.OnPing));
        _log.Clear();
        MessageSystem.TriggerEvent(Key);
        Assert.Equal(["a"], _log);
    }

    [Fact]
    public void After_the_last_stop_a_trigger_does_nothing_and_the_key_can_be_used_again()
    {
        var a = Probe("a");
        MessageSystem.StartListening<int>(Key, a.OnInt);
        MessageSystem.StopListening<int>(Key, a.OnInt);

        MessageSystem.TriggerEvent(Key, 5);
        Assert.Empty(_log);
        // The entry outlives its last handler, with an empty list. The 1 is the number of
        // parameters, which picks the table.
        Assert.True(MessageSystem.HasEntry(Key, 1));

        MessageSystem.StartListening<int>(Key, a.OnInt);
        MessageSystem.TriggerEvent(Key, 6);
        Assert.Equal(["a:int:6"], _log);
    }

    [Fact]
    public void Stopping_removes_the_most_recent_registration_and_only_of_that_owner()
    {
        var a = Probe("a");
        var b = Probe("b");
        // Has the same name as the first probe but is another object; delegates are equal only
        // when both method and target match.
        var other = Probe("a");
        MessageSystem.StartListening(Key, a.OnPing);
        MessageSystem.StartListening(Key, b.OnPing);
        MessageSystem.StartListening(Key, a.OnPing);

        MessageSystem.StopListening(Key, other.OnPing); // same method, another owner: not registered
        MessageSystem.StopListening(Key, a.OnPing);
        // Stopping on a key nobody ever used must pass without an exception.
        MessageSystem.StopListening("Test.Unknown", a.OnPing);

        MessageSystem.TriggerEvent(Key);
        Assert.Equal(["a", "b"], _log); // the later copy went, the first kept its place
    }

    [Fact]
    public void Each_arity_has_its_own_table()
    {
        var a = Probe("a");
        MessageSystem.StartListening<int>(Key, a.OnInt);
        MessageSystem.StartListening<int, string>(Key, a.OnPair);

        MessageSystem.TriggerEvent(Key, 1);
        MessageSystem.TriggerEvent(Key);
        Assert.Equal(["a:int:1"], _log);

        MessageSystem.TriggerEvent(Key, 2, "x");
        MessageSystem.TriggerEvent(Key, 3, 4, 5f);
        Assert.Equal(["a:int:1", "a:pair:2,x"], _log);
    }

    [Fact]
    public void Parameter_types_must_match_exactly()
    {
        var a = Probe("a");
        MessageSystem.StartListening<int>(Key, a.OnInt);

        // The type arguments are inferred as BoosterType and long, then given as object. None
        // equals int, so no handler runs, even though the last two carry a 3.
        MessageSystem.TriggerEvent(Key, BoosterType.Boom);
        MessageSystem.TriggerEvent(Key, 3L);
        MessageSystem.TriggerEvent<object>(Key, 3);
        Assert.Empty(_log);

        MessageSystem.TriggerEvent(Key, 3);
        Assert.Equal(["a:int:3"], _log);
    }

    [Fact]
    public void Registering_another_signature_replaces_the_whole_list()
    {
        var a = Probe("a");
        var b = Probe("b");
        MessageSystem.StartListening<int>(Key, a.OnInt);
        MessageSystem.StartListening<int>(Key, b.OnInt);
        // Same key and same parameter count but another type: both int handlers are dropped and
        // the list starts over with this one, hence the count of 1.
        MessageSystem.StartListening<BoosterType>(Key, b.OnBooster);

        MessageSystem.TriggerEvent(Key, 1);
        MessageSystem.TriggerEvent(Key, BoosterType.Magnet);

        Assert.Equal(["b:booster:Magnet"], _log);
        Assert.Equal(1, MessageSystem.ListenerCount(Key, 1));
    }

    [Fact]
    public void Stopping_with_another_signature_empties_the_list()
    {
        var a = Probe("a");
        var b = Probe("b");
        MessageSystem.StartListening<int>(Key, a.OnInt);
        MessageSystem.StartListening<int>(Key, b.OnInt);

        // This handler was never registered, but the type mismatch alone clears both int handlers
        // while the entry stays.
        MessageSystem.StopListening<BoosterType>(Key, a.OnBooster);

        MessageSystem.TriggerEvent(Key, 1);
        MessageSystem.TriggerEvent(Key, BoosterType.Boom);
        Assert.Empty(_log);
        Assert.True(MessageSystem.HasEntry(Key, 1));
    }

    [Fact]
    public void A_dispatch_calls_the_listeners_stored_when_it_began()
    {
        var a = Probe("a");
        var b = Probe("b");
        var c = Probe("c");
        var late = Probe("late");
        // The first handler edits the list in mid-dispatch: c is still called in this round
        // although stopped, and late waits for the next.
        a.onPing = () =>
        {
            MessageSystem.StopListening(Key, c.OnPing);
            MessageSystem.StartListening(Key, late.OnPing);
        };
        MessageSystem.StartListening(Key, a.OnPing);
        MessageSystem.StartListening(Key, b.OnPing);
        MessageSystem.StartListening(Key, c.OnPing);

        MessageSystem.TriggerEvent(Key);
        Assert.Equal(["a", "b", "c"], _log);

        // Left in place, the hook would register late a second time in the next round.
        a.onPing = null;
        _log.Clear();
        MessageSystem.TriggerEvent(Key);
        Assert.Equal(["a", "b", "late"], _log);
    }

    [Fact]
    public void A_handler_that_stops_itself_and_its_neighbours_still_completes_that_dispatch()
    {
        var a = Probe("a");
        var b = Probe("b");
        // Of the two registrations of a, the stop takes the later one, so the first is all that
        // remains after this dispatch: a, b, a and then a alone.
        b.onPing = () =>
        {
            MessageSystem.StopListening(Key, a.OnPing);
            MessageSystem.StopListening(Key, b.OnPing);
        };
        MessageSystem.StartListening(Key, a.OnPing);
        MessageSystem.StartListening(Key, b.OnPing);
        MessageSystem.StartListening(Key, a.OnPing);

        MessageSystem.TriggerEvent(Key);
        Assert.Equal(["a", "b", "a"], _log);

        _log.Clear();
        MessageSystem.TriggerEvent(Key);
        Assert.Equal(["a"], _log);
    }

    [Fact]
    public void A_failing_handler_stops_the_dispatch_and_reaches_the_sender()
    {
        var a = Probe("a");
        var b = Probe("b");
        MessageSystem.StartListening(Key, a.OnPing);
        MessageSystem.StartListening(Key, b.Throw);
        // Comes after the failing handler, so it is not reached and the log holds one a instead of
        // two.
        MessageSystem.StartListening(Key, a.OnPing);

        // Assert.Throws accepts this exact type only, so the bus must not wrap the handler's
        // exception.
        Assert.Throws<InvalidOperationException>(() => MessageSystem.TriggerEvent(Key));
        Assert.Equal(["a"], _log);
    }

    [Fact]
    public void Arguments_arrive_in_order_including_callbacks()
    {
        var a = Probe("a");
        MessageSystem.StartListening<int, int, float>(Key, a.OnTriple);
        MessageSystem.StartListening<bool, Action>(MessageKey.GameUI.ShowWarningPanel, a.OnCallback);

        MessageSystem.TriggerEvent(Key, 1, 2, 2.5f);
        // The callback is an ordinary argument that the handler itself invokes after logging,
        // which puts done last.
        MessageSystem.TriggerEvent<bool, Action>(MessageKey.GameUI.ShowWarningPanel, true, () => _log.Add("done"));

        Assert.Equal(["a:triple:1,2,2.5", "a:warning:True", "done"], _log);
    }

    [Fact]
    public void Keys_are_compared_exactly()
    {
        var a = Probe("a");
        // The text of this constant ends in a semicolon, so both the text without it and the
        // lower-case form miss.
        MessageSystem.StartListening(MessageKey.Pet.UpdateViewFoodBox, a.OnPing);

        MessageSystem.TriggerEvent("Pet.UpdateViewFoodBox");
        MessageSystem.TriggerEvent("pet.updateviewfoodbox;");
        Assert.Empty(_log);

        MessageSystem.TriggerEvent("Pet.UpdateViewFoodBox;");
        Assert.Equal(["a"], _log);
    }

    [Fact]
    public void Triggering_does_not_allocate()
    {
        var counter = new Counter();
        MessageSystem.StartListening(Key, counter.Zero);
        MessageSystem.StartListening<int>(Key, counter.One);
        MessageSystem.StartListening<int, BoosterType>(Key, counter.Two);
        MessageSystem.StartListening<int, int, float>(Key, counter.Three);
        void Burst()
        {
            for (var i = 0; i < 1000; i++)
            {
                MessageSystem.TriggerEvent(Key);
                MessageSystem.TriggerEvent(Key, i);
                MessageSystem.TriggerEvent(Key, i, BoosterType.Chest);
                MessageSystem.TriggerEvent(Key, i, i, 1f);
                MessageSystem.TriggerEvent("Test.Nobody", i);
            }
        }

        Burst();
        // The first burst lets one-time work such as JIT compilation happen outside the
        // measurement.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Burst();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Two bursts of 1000 rounds with four heard triggers each make 8000; the fifth key has no
        // listener.
        Assert.Equal(8000, counter.calls);
    }

    /// <summary>
    /// Handlers that only count, since the strings built by BusProbe would themselves show up as
    /// allocations.
    /// </summary>
    private sealed class Counter
    {
        public int calls;
        public void Zero() => calls++;
        public void One(int a) => calls++;
        public void Two(int a, BoosterType b) => calls++;
        public void Three(int a, int b, float c) => calls++;
    }
}
