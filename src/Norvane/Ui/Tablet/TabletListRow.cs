/*
 * Shows a list row's frame on hover and passes left clicks to onClick, while the selected flag
 * freezes the frame as it stands.
 */
namespace Norvane.Ui;

/// <summary>A row of a tablet's list, framed while the pointer is on it.</summary>
public sealed class TabletListRow : Component, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    public Node? hoverVisual;
    public Action? onClick;
    public bool selected;
    public bool selectable = true;

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (selectable && !selected)
            hoverVisual?.SetActive(true);
    }

    public void OnPointerExit(PointerEvent pointer) => Unframe();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (selectable && pointer.Button == MouseButton.Left)
            onClick?.Invoke();
    }

    /// <summary>
    /// Clears the frame here too, so that an unselected row switched off under the pointer does not
    /// come back framed.
    /// </summary>
    protected override void OnDisable() => Unframe();

    private void Unframe()
    {
        if (!selected)
            hoverVisual?.SetActive(false);
    }
}
