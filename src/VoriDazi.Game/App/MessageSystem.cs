namespace VoriDazi.Game.App;

/// <summary>
/// The game's publish/subscribe bus. A sender calls <c>TriggerEvent</c> with a key of
/// <see cref="MessageKey"/> and up to three typed arguments; every listener registered for that key
/// with the same arity and exactly the same parameter types is called at once, synchronously, in
/// registration order. Listeners are delegates: two delegates made from the same method on the same
/// object are equal, so a component can register one and unregister another made the same way.
/// <para>
/// Each arity has its own table. A table entry holds one parameter signature: registering a listener
/// of another signature replaces the whole list, and stopping one empties it. A dispatch calls the
/// listeners stored when it began; changes made by a handler apply from the next trigger. Nothing is
/// caught: an exception from a handler reaches the sender and the rest of that dispatch is skipped.
/// </para>
/// The class derives from the singleton base like the other process-wide components, but every
/// operation is static and no instance is ever needed. The tables belong to the current engine
/// (one game), so a new game starts with no listeners. Main thread only; no locks.
/// </summary>
public sealed class MessageSystem : Singleton<MessageSystem>
{
    /// <summary>The four tables of one engine: a new game (as in tests) starts with an empty bus.</summary>
    private sealed class Tables
    {
        public readonly Dictionary<string, ListenerList<Action>> none = new(StringComparer.Ordinal);
        public readonly Dictionary<string, ListenerList> one = new(StringComparer.Ordinal);
        public readonly Dictionary<string, ListenerList> two = new(StringComparer.Ordinal);
        public readonly Dictionary<string, ListenerList> three = new(StringComparer.Ordinal);
    }

    private static Tables Bus => GameEngine.Current.Services.Get<Tables>();
    private static Dictionary<string, ListenerList<Action>> _eventDictionary => Bus.none;
    private static Dictionary<string, ListenerList> _eventOneParamDictionary => Bus.one;
    private static Dictionary<string, ListenerList> _eventTwoParamDictionary => Bus.two;
    private static Dictionary<string, ListenerList> _eventThreeParamDictionary => Bus.three;

    // ---- no argument ----

    public static void StartListening(string eventName, Action listener)
    {
        if (!_eventDictionary.TryGetValue(eventName, out var list))
        {
            list = new ListenerList<Action>();
            _eventDictionary[eventName] = list;
        }
        if (listener is not null) list.Add(listener);
    }

    public static void StopListening(string eventName, Action listener)
    {
        if (listener is null || !_eventDictionary.TryGetValue(eventName, out var list)) return;
        list.RemoveLast(listener);
    }

    public static void TriggerEvent(string eventName)
    {
        if (!_eventDictionary.TryGetValue(eventName, out var list)) return;
        var items = list.Items;
        for (var i = 0; i < items.Length; i++) items[i]();
    }

    // ---- one argument ----

    public static void StartListening<A>(string eventName, Action<A> listener) =>
        Start(_eventOneParamDictionary, eventName, listener);

    public static void StopListening<A>(string eventName, Action<A> listener) =>
        Stop(_eventOneParamDictionary, eventName, listener);

    public static void TriggerEvent<A>(string eventName, A a)
    {
        if (!_eventOneParamDictionary.TryGetValue(eventName, out var entry) || entry is not ListenerList<Action<A>> list) return;
        var items = list.Items;
        for (var i = 0; i < items.Length; i++) items[i](a);
    }

    // ---- two arguments ----

    public static void StartListening<A, B>(string eventName, Action<A, B> listener) =>
        Start(_eventTwoParamDictionary, eventName, listener);

    public static void StopListening<A, B>(string eventName, Action<A, B> listener) =>
        Stop(_eventTwoParamDictionary, eventName, listener);

    public static void TriggerEvent<A, B>(string eventName, A a, B b)
    {
        if (!_eventTwoParamDictionary.TryGetValue(eventName, out var entry) || entry is not ListenerList<Action<A, B>> list) return;
        var items = list.Items;
        for (var i = 0; i < items.Length; i++) items[i](a, b);
    }

    // ---- three arguments ----

    public static void StartListening<A, B, C>(string eventName, Action<A, B, C> listener) =>
        Start(_eventThreeParamDictionary, eventName, listener);

    public static void StopListening<A, B, C>(string eventName, Action<A, B, C> listener) =>
        Stop(_eventThreeParamDictionary, eventName, listener);

    public static void TriggerEvent<A, B, C>(string eventName, A a, B b, C c)
    {
        if (!_eventThreeParamDictionary.TryGetValue(eventName, out var entry) || entry is not ListenerList<Action<A, B, C>> list) return;
        var items = list.Items;
        for (var i = 0; i < items.Length; i++) items[i](a, b, c);
    }

    // ---- shared by the typed tables ----

    private static void Start<TDelegate>(Dictionary<string, ListenerList> table, string eventName, TDelegate listener)
        where TDelegate : Delegate
    {
        // A list of another signature counts as empty: the entry afterwards holds only the new listener.
        if (!table.TryGetValue(eventName, out var entry) || entry is not ListenerList<TDelegate> list)
        {
            list = new ListenerList<TDelegate>();
            table[eventName] = list;
        }
        if (listener is not null) list.Add(listener);
    }

    private static void Stop<TDelegate>(Dictionary<string, ListenerList> table, string eventName, TDelegate listener)
        where TDelegate : Delegate
    {
        if (!table.TryGetValue(eventName, out var entry)) return;
        if (entry is ListenerList<TDelegate> list)
        {
            if (listener is not null) list.RemoveLast(listener);
        }
        else
        {
            // Stopping with another signature leaves the key without listeners.
            table[eventName] = new ListenerList<TDelegate>();
        }
    }

    /// <summary>Number of listeners of the key in the table of that arity (0 when there is no entry).</summary>
    internal static int ListenerCount(string eventName, int arity) => arity switch
    {
        0 => _eventDictionary.TryGetValue(eventName, out var l0) ? l0.Count : 0,
        1 => _eventOneParamDictionary.TryGetValue(eventName, out var l1) ? l1.Count : 0,
        2 => _eventTwoParamDictionary.TryGetValue(eventName, out var l2) ? l2.Count : 0,
        3 => _eventThreeParamDictionary.TryGetValue(eventName, out var l3) ? l3.Count : 0,
        _ => throw new ArgumentOutOfRangeException(nameof(arity)),
    };

    /// <summary>Whether the key has an entry (possibly empty) in the table of that arity.</summary>
    internal static bool HasEntry(string eventName, int arity) => arity switch
    {
        0 => _eventDictionary.ContainsKey(eventName),
        1 => _eventOneParamDictionary.ContainsKey(eventName),
        2 => _eventTwoParamDictionary.ContainsKey(eventName),
        3 => _eventThreeParamDictionary.ContainsKey(eventName),
        _ => throw new ArgumentOutOfRangeException(nameof(arity)),
    };
}
