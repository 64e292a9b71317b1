namespace VoriDazi.Engine;

/// <summary>Base of every drawn UI element: a colour (its alpha fades it) and whether it takes pointer hits.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.White;

    /// <summary>When true the element can be the target of pointer events.</summary>
    public bool raycastTarget = true;
}
