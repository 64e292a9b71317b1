using System.Reflection;
using VoriDazi.Game.App;

namespace VoriDazi.Game.Persistence;

/// <summary>
/// The registry of data modules: each module type is created on its first request (its
/// constructor loads its record) and the same object is handed to every later caller, so every
/// screen shares one in-memory copy of each record. Modules are never released while the game
/// runs; a new engine (a new run of the game in the same process, as in tests) starts with an
/// empty registry.
/// </summary>
public static class DataPlayer
{
    private static readonly Dictionary<Type, object?> ResgisteredModules = new();
    private static readonly EngineBinding _binding = new();

    /// <summary>The one module of type T, or null when T cannot be made (its first constructor takes parameters).</summary>
    public static T? GetModule<T>() where T : class
    {
        if (GameEngine.HasCurrent && _binding.Rebind(GameEngine.Current)) ResgisteredModules.Clear();
        if (ResgisteredModules.TryGetValue(typeof(T), out var existing)) return existing as T;

        var constructors = typeof(T).GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        if (constructors.Length == 0 || constructors[0].GetParameters().Length > 0)
        {
            Log.Warning("!! Warning, Not support Constructor with params");
            ResgisteredModules[typeof(T)] = null;
            return null;
        }
        var module = (T)constructors[0].Invoke(BindingFlags.DoNotWrapExceptions, null, null, null);
        ResgisteredModules[typeof(T)] = module;
        return module;
    }
}
