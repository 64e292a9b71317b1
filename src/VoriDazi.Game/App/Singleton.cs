namespace VoriDazi.Game.App;

/// <summary>
/// Base of the few process-wide components that are looked up on demand. <see cref="Instance"/>
/// returns the first active T found in the loaded scenes, or creates an object named after the type
/// with " (Singleton)" appended, adds a T and keeps it across scene loads. Once the app quits or a T
/// is destroyed, the type counts as shut down for good and <see cref="Instance"/> returns null with
/// a warning; callers that may run late check for null.
/// <para>
/// The state belongs to the current engine: when another engine becomes current (a new game in
/// the same process, as in tests) the type starts again with no instance and no shutdown.
/// Subclasses that override <see cref="OnDestroy"/> or <see cref="OnApplicationQuit"/> call the base.
/// </para>
/// </summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    private static readonly object _lock = new();
    private static readonly EngineBinding _binding = new();
    private static T? _instance;
    private static bool _shuttingDown;

    public static T? Instance
    {
        get
        {
            BindToCurrentEngine();
            if (_shuttingDown)
            {
                Log.Warning("[Singleton] Instance '" + typeof(T).Name + "' already destroyed. Returning null.");
                return null;
            }
            lock (_lock)
            {
                if (_instance is null)
                {
                    _instance = GameObject.FindObjectOfType<T>();
                    if (_instance is null)
                    {
                        var singleton = new GameObject(typeof(T).Name + " (Singleton)");
                        _instance = singleton.AddComponent<T>();
                        GameObject.DontDestroyOnLoad(singleton);
                    }
                }
                return _instance;
            }
        }
    }

    protected override void OnApplicationQuit() => MarkShuttingDown();

    protected override void OnDestroy() => MarkShuttingDown();

    private static void MarkShuttingDown()
    {
        BindToCurrentEngine();
        _shuttingDown = true;
    }

    private static void BindToCurrentEngine()
    {
        if (!GameEngine.HasCurrent) return;
        if (_binding.Rebind(GameEngine.Current)) ClearState();
    }

    private static void ClearState()
    {
        lock (_lock)
        {
            _instance = null;
            _shuttingDown = false;
        }
    }
}
