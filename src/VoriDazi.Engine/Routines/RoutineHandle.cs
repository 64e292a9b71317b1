using System.Collections;

namespace VoriDazi.Engine;

/// <summary>A running timed routine; yield it from another routine to wait for its end.</summary>
public sealed class RoutineHandle
{
    internal enum WaitKind { None, NextFrame, ScaledTime, RealTime, EndOfFrame, Until, While, Routine, Frames }

    internal Component host;
    internal IEnumerator[] stack = new IEnumerator[4];
    internal int depth;
    internal WaitKind wait;
    internal double wakeAt;
    internal int resumeFrame;
    internal int yieldFrame;
    internal Func<bool>? condition;
    internal RoutineHandle? awaited;

    internal RoutineHandle(Component host, IEnumerator root)
    {
        this.host = host;
        stack[0] = root;
        depth = 1;
        IsRunning = true;
    }

    public bool IsRunning { get; internal set; }

    /// <summary>The component that hosts the routine.</summary>
    public Component Host => host;

    internal void Push(IEnumerator e)
    {
        if (depth == stack.Length) Array.Resize(ref stack, depth * 2);
        stack[depth++] = e;
    }
}
