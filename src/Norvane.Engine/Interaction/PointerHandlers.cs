namespace Norvane.Engine.Interaction;

// A component hears a pointer event by implementing its interface. An event goes to the object under the pointer or,
// failing that, to its nearest ancestor that handles it.

/// <summary>The pointer came over the object or one of its descendants.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}

/// <summary>The pointer left the object and its descendants, or the object was hidden under it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>The pointer moved while over the object or one of its descendants.</summary>
public interface IPointerMoveHandler
{
    void OnPointerMove(PointerEvent pointer);
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>A button pressed on the object came up, wherever the pointer is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>A button went down and up on the object, and nothing else was dragged in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}

/// <summary>A press that may become a drag; the moment to clear <see cref="PointerEvent.UseDragThreshold"/>.</summary>
public interface IPotentialDragHandler
{
    void OnPotentialDrag(PointerEvent pointer);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}

/// <summary>Makes the object draggable: the other drag events go to whoever handles this one.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}

/// <summary>Something dragged was let go over the object.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEvent pointer);
}

/// <summary>The object became <see cref="Pointer.Selected"/>.</summary>
public interface ISelectHandler
{
    void OnSelect();
}

public interface IDeselectHandler
{
    void OnDeselect();
}

/// <summary>Called in every frame in which the object is selected, before anything updates.</summary>
public interface IUpdateSelectedHandler
{
    void OnUpdateSelected();
}
