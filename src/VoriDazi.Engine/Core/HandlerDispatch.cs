using System.Buffers;

namespace VoriDazi.Engine;

/// <summary>
/// Calls a handler interface on every active, enabled component of an object that implements it,
/// over a copy of the component list (handlers may add or remove components), reporting a
/// handler's error instead of letting it stop the others unless the engine rethrows.
/// </summary>
internal static class HandlerDispatch
{
    public static void Send<T, TArg>(GameEngine engine, GameObject go, TArg arg, Action<T, TArg> call) where T : class
    {
        if (go.IsDestroyed) return;
        var comps = go.components;
        var n = comps.Count;
        var any = false;
        for (var i = 0; i < n && !any; i++) any = comps[i] is T;
        if (!any) return;
        var buffer = ArrayPool<Component>.Shared.Rent(n);
        comps.CopyTo(buffer);
        try
        {
            for (var i = 0; i < n; i++)
            {
                var c = buffer[i];
                if (c is not T handler || !c.isActiveAndEnabled) continue;
                if (engine.RethrowExceptions)
                {
                    call(handler, arg);
                    continue;
                }
                try
                {
                    call(handler, arg);
                }
                catch (Exception e)
                {
                    engine.ReportError(c, typeof(T).Name, e);
                }
            }
        }
        finally
        {
            Array.Clear(buffer, 0, n);
            ArrayPool<Component>.Shared.Return(buffer);
        }
    }
}
