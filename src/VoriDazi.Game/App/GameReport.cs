namespace VoriDazi.Game.App;

/// <summary>
/// What the game tells a debug snapshot about itself (<see cref="GameServices.report"/>). Each
/// screen fills in the part it owns when it comes up; a part nobody fills stays empty (null).
/// </summary>
public sealed class GameReport
{
    public Func<string?>? currentScene;
    public Func<string?>? gameState;
    public Func<IEnumerable<string>>? popups;
    public readonly List<string> notices = new();
    public Func<int?>? coins;
    public Func<object?>? pet;
    public Func<object?>? run;
    public Func<object?>? music;
    public Func<object?>? ads;
    public Func<IEnumerable<object>>? analytics;

    /// <summary>The world ranking while it is open (null when it is closed).</summary>
    public Func<object?>? ranking;
}
