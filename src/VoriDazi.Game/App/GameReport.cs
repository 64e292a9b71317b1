namespace VoriDazi.Game.App;

/// <summary>
/// What the game tells a debug snapshot about itself. Each screen fills in the part it owns when
/// it comes up; a part nobody fills stays empty (null).
/// </summary>
public static class GameReport
{
    public static Func<string?>? currentScene;
    public static Func<string?>? gameState;
    public static Func<IEnumerable<string>>? popups;
    public static readonly List<string> notices = new();
    public static Func<int?>? coins;
    public static Func<object?>? pet;
    public static Func<object?>? run;
    public static Func<object?>? music;
    public static Func<object?>? ads;
    public static Func<IEnumerable<object>>? analytics;

    /// <summary>Forgets every hook (a new game in the same process, as in tests).</summary>
    public static void Reset()
    {
        currentScene = gameState = null;
        popups = null;
        notices.Clear();
        coins = null;
        pet = run = music = ads = null;
        analytics = null;
    }
}
