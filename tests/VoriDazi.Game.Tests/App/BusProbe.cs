/*
 * Supplies the bus tests with handlers for several signatures. All but Throw append a line with
 * the probe's name to a list that probes can share, so one list shows the order of calls across
 * owners.
 */
using VoriDazi.Game.Arcade;

namespace VoriDazi.Game.Tests.App;

/// <summary>An owner of bus handlers that writes every call into a shared log.</summary>
public sealed class BusProbe(string name, List<string> log)
{
    public string name { get; } = name;
    public Action? onPing;

    public void OnPing()
    {
        // Logged before the hook runs, so a hook that changes the bus cannot hide this call.
        log.Add(name);
        onPing?.Invoke();
    }

    public void OnInt(int value) => log.Add($"{name}:int:{value}");

    public void OnBooster(BoosterType value) => log.Add($"{name}:booster:{value}");

    public void OnPair(int a, string b) => log.Add($"{name}:pair:{a},{b}");

    public void OnTriple(int a, int b, float c) => log.Add($"{name}:triple:{a},{b},{c}");

    public void OnCallback(bool isBoss, Action callback)
    {
        log.Add($"{name}:warning:{isBoss}");
        callback();
    }

    public void Throw() => throw new InvalidOperationException("handler failed");
}
