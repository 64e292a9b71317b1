namespace VoriDazi.Engine;

/// <summary>
/// The hit-tester of the canvas on the same object: while it is present and enabled the canvas's
/// graphics can take pointer events; switched off (or absent) the pointer passes through the canvas.
/// </summary>
public class GraphicRaycaster : Component
{
    /// <summary>Whether the canvas on this object currently takes pointer hits.</summary>
    internal static bool IsOn(Canvas canvas)
    {
        foreach (var c in canvas.gameObject.components)
            if (c is GraphicRaycaster { isActiveAndEnabled: true }) return true;
        return false;
    }
}
