namespace VoriDazi.Game.App;

/// <summary>
/// The start-up rule of the components reached through a static <c>instance</c> (or
/// <c>Instance</c>): the first copy to claim the slot wins and later copies destroy their object;
/// the winner frees the slot when it is destroyed.
/// </summary>
public static class LiveInstance
{
    /// <summary>Claims the slot for <paramref name="candidate"/>; false (and its object destroyed) when a live one holds it.</summary>
    public static bool Claim<T>(ref T? slot, T candidate) where T : Component
    {
        if (EngineObject.IsAlive(slot) && !ReferenceEquals(slot, candidate))
        {
            EngineObject.Destroy(candidate.gameObject);
            return false;
        }
        slot = candidate;
        return true;
    }

    /// <summary>Frees the slot when <paramref name="owner"/> holds it.</summary>
    public static void Release<T>(ref T? slot, T owner) where T : Component
    {
        if (ReferenceEquals(slot, owner)) slot = null;
    }
}
