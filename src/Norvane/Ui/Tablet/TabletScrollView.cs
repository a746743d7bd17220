namespace Norvane.Ui;

/// <summary>A list that scrolls by wheel and bar only: dragging it moves the tablet it is on.</summary>
public sealed class TabletScrollView : ScrollView
{
    public override void OnPotentialDrag(PointerEvent pointer) =>
        Above<IPotentialDragHandler>()?.OnPotentialDrag(pointer);

    public override void OnBeginDrag(PointerEvent pointer) => Above<IBeginDragHandler>()?.OnBeginDrag(pointer);

    public override void OnDrag(PointerEvent pointer) => Above<IDragHandler>()?.OnDrag(pointer);

    public override void OnEndDrag(PointerEvent pointer) => Above<IEndDragHandler>()?.OnEndDrag(pointer);

    private T? Above<T>()
        where T : class => Node.Parent?.GetInParents<T>() is Component { Enabled: true } handler ? handler as T : null;
}
