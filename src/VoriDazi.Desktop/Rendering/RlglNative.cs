using System.Runtime.InteropServices;

namespace VoriDazi.Desktop.Rendering;

/// <summary>
/// The three rlgl calls made once per vertex, imported without the GC transition: they only store
/// a value into rlgl's vertex buffer (the batch is made room for beforehand, so they never flush),
/// and at tens of thousands of calls a frame the transition would cost more than the work.
/// </summary>
internal static class RlglNative
{
    private const string Library = "raylib";

    [DllImport(Library, EntryPoint = "rlVertex2f", CallingConvention = CallingConvention.Cdecl, ExactSpelling = true)]
    [SuppressGCTransition]
    public static extern void Vertex2f(float x, float y);

    [DllImport(Library, EntryPoint = "rlTexCoord2f", CallingConvention = CallingConvention.Cdecl, ExactSpelling = true)]
    [SuppressGCTransition]
    public static extern void TexCoord2f(float u, float v);

    [DllImport(Library, EntryPoint = "rlColor4ub", CallingConvention = CallingConvention.Cdecl, ExactSpelling = true)]
    [SuppressGCTransition]
    public static extern void Color4ub(byte r, byte g, byte b, byte a);
}
