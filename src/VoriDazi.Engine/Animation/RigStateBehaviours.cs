namespace VoriDazi.Engine;

/// <summary>
/// The behaviours attached to the animations of one rig view, by animation name. The view calls
/// <see cref="Tick"/> once a frame after advancing its state; the set compares the entry on
/// track 0 with the one of the last frame and calls exit, enter and update accordingly.
/// With nothing attached a tick costs one dictionary check and allocates nothing.
/// <code>
/// animator.behaviours.Add("attack", new EventAnimBehaviour { timeAttack = 0.25f });
/// </code>
/// </summary>
public sealed class RigStateBehaviours
{
    private readonly Dictionary<string, List<RigStateBehaviour>> _byAnimation = new(StringComparer.Ordinal);
    private TrackEntry? _current;
    private List<RigStateBehaviour>? _currentList;

    /// <summary>Attaches a behaviour to an animation name (several per name run in the order added).</summary>
    public void Add(string animationName, RigStateBehaviour behaviour)
    {
        ArgumentNullException.ThrowIfNull(animationName);
        ArgumentNullException.ThrowIfNull(behaviour);
        if (!_byAnimation.TryGetValue(animationName, out var list)) _byAnimation[animationName] = list = new List<RigStateBehaviour>(1);
        list.Add(behaviour);
    }

    /// <summary>The behaviours attached to an animation name (empty when none).</summary>
    public IReadOnlyList<RigStateBehaviour> For(string animationName) =>
        _byAnimation.TryGetValue(animationName, out var list) ? list : Array.Empty<RigStateBehaviour>();

    /// <summary>Follows track 0 of <paramref name="state"/> for one frame.</summary>
    public void Tick(Component view, RigState state)
    {
        if (_byAnimation.Count == 0 && _current is null) return;
        var entry = state.GetCurrent(0);
        if (entry is not null && !entry.isStarted) entry = null;
        if (!ReferenceEquals(entry, _current))
        {
            var old = _current;
            var oldList = _currentList;
            _current = entry;
            _currentList = entry is not null && _byAnimation.TryGetValue(entry.animationName, out var list) ? list : null;
            if (old is not null && oldList is not null)
                for (var i = 0; i < oldList.Count; i++) oldList[i].OnStateExit(view, old);
            if (entry is not null && _currentList is not null)
                for (var i = 0; i < _currentList.Count; i++) _currentList[i].OnStateEnter(view, entry);
            return;
        }
        if (entry is null || _currentList is null) return;
        for (var i = 0; i < _currentList.Count; i++) _currentList[i].OnStateUpdate(view, entry);
    }
}
