using System.Numerics;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Pet;

/// <summary>
/// Base of the pet's draggable tools: the tool follows the finger and jumps back to its resting
/// place when let go. Positions are in the pet screen's world units (camera half-height 5, so
/// 192 reference pixels per unit, origin at the frame centre), which is also the space of the
/// screen canvas' transforms.
/// </summary>
public class DragAndDropSystem : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float PixelsPerUnit = 192f;

    public bool isBeginDrag;
    public Vector2 defaultPosition;
    public PetStatsData? petStatsData;

    /// <summary>A screen point (reference pixels, bottom-left origin) in the pet screen's world units.</summary>
    public static Vector2 ScreenToWorld(Vector2 screen) =>
        (screen - new Vector2(RectTransform.RootRect.width * 0.5f, RectTransform.RootRect.height * 0.5f)) / PixelsPerUnit;

    /// <summary>The tool's position in world units.</summary>
    public Vector2 WorldPosition => transform.position;

    /// <summary>The pet's feet in world units, or null without a pet screen.</summary>
    public static Vector2? PetPosition => MenuPetUI.instance?.Character is { } pet ? pet.transform.position : null;

    protected override void Awake()
    {
        defaultPosition = transform.position;
        petStatsData ??= DataPlayer.GetModule<PetStatsData>();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        isBeginDrag = true;
        BeginDrag();
    }

    public void OnDrag(PointerEventData eventData)
    {
        transform.position = ScreenToWorld(eventData.position);
        OnDragMove();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        isBeginDrag = false;
        EndDrag();
        transform.position = defaultPosition;
    }

    /// <summary>Moves the tool to a world point as a drag would, for scripted use.</summary>
    public void DragTo(Vector2 world)
    {
        transform.position = world;
        OnDragMove();
    }

    public virtual void BeginDrag() { }

    public virtual void OnDragMove() { }

    public virtual void EndDrag() { }
}
