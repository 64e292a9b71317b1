/*
 * Records 2D trigger callbacks for tests to compare: enters and exits become log lines, while
 * stays only raise a counter.
 */
namespace VoriDazi.Engine.Tests;

/// <summary>Logs trigger events as "name.Enter(other)", "name.Exit(other)" and counts stays.</summary>
public sealed class TriggerProbe : Component, ITriggerEnter2D, ITriggerExit2D, ITriggerStay2D
{
    public EventLog? log;
    public int stays;
    public Action<Collider2D>? onEnter;

    public void OnTriggerEnter2D(Collider2D other)
    {
        // Logged before onEnter runs, so lines the callback adds come after it.
        log?.Add($"{name}.Enter({other.name})");
        onEnter?.Invoke(other);
    }

    public void OnTriggerExit2D(Collider2D other) => log?.Add($"{name}.Exit({other.name})");

    public void OnTriggerStay2D(Collider2D other) => stays++;
}
