namespace VoriDazi.Game.Screens;

/// <summary>
/// Base of every full screen (loading, menus, the pet home, the run's display). Its creation step
/// gives the screen's canvas the main camera to render through; subclasses that override
/// <see cref="Awake"/> or <see cref="Start"/> call the base first.
/// </summary>
public abstract class UIBase : Component
{
    /// <summary>The screen's canvas.</summary>
    public Canvas? canvas;

    protected override void Awake()
    {
        if (canvas is not null && Camera.main is { } main) canvas.worldCamera = main;
    }

    protected override void Start() { }
}
