namespace Norvane.Ui;

/// <summary>On a scroll view's viewport, makes a drag move the window instead of the list.</summary>
public sealed class CustomUIDragForwarder
    : Component,
        IPotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    public UIDragHandler? target;

    private UIDragHandler? LiveTarget => target is { IsActiveAndEnabled: true } ? target : null;

    public void OnPotentialDrag(PointerEvent pointer) => pointer.UseDragThreshold = true;

    public void OnBeginDrag(PointerEvent pointer) => LiveTarget?.OnBeginDrag(pointer);

    public void OnDrag(PointerEvent pointer) => LiveTarget?.OnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer) => LiveTarget?.OnEndDrag(pointer);
}
