/*
 * Checks the listener lists behind UI events, without and with a value. Listeners are added,
 * removed and raised directly on the event, and the order or sum they leave behind shows which
 * ones ran.
 */
namespace VoriDazi.Engine.Tests;

public sealed class UiEventTests
{
    [Fact]
    public void Listeners_run_in_order_and_changes_during_a_raise_apply_from_the_next_one()
    {
        var e = new UiEvent();
        var log = new List<string>();
        // Declared before it is assigned because the first listener captures it and removes it
        // while the event is being raised.
        Action? second = null;
        Action first = () =>
        {
            log.Add("first");
            e.RemoveListener(second!);
            e.AddListener(() => log.Add("late"));
        };
        second = () => log.Add("second");
        e.AddListener(first);
        e.AddListener(second);

        e.Invoke();
        Assert.Equal(new[] { "first", "second" }, log);
        Assert.Equal(2, e.ListenerCount); // first and late

        log.Clear();
        // Removed before the second raise, since it would otherwise add another late listener.
        e.RemoveListener(first);
        e.Invoke();
        Assert.Equal(new[] { "late" }, log);

        e.RemoveAllListeners();
        e.Invoke();
        Assert.Equal(0, e.ListenerCount);
        Assert.Single(log);
    }

    [Fact]
    public void The_valued_event_hands_its_value_and_removes_only_one_occurrence()
    {
        var e = new UiEvent<int>();
        var sum = 0;
        Action<int> add = v => sum += v;
        // Adding the same delegate twice makes it run twice: 5 + 5 = 10. One removal leaves one,
        // so raising 1 gives 11.
        e.AddListener(add);
        e.AddListener(add);
        e.Invoke(5);
        Assert.Equal(10, sum);

        e.RemoveListener(add);
        e.Invoke(1);
        Assert.Equal(11, sum);
        Assert.Throws<ArgumentNullException>(() => e.AddListener(null!));
    }
}
