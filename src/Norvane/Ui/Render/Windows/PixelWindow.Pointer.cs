/*
 * Turns pointer events on the fill, the close button and the resize handle into moving, closing
 * and resizing the window. The constructor calls ListenToPointer once the chrome nodes exist. A
 * drag runs BeginMove, which stores grip, then Move, which reads it; isClosePressed links the
 * close button's handlers in the same way.
 */
namespace Norvane.Ui;

public partial class PixelWindow
{
    const string CloseSprite = "border_top_button_x";
    const string CloseHoverSprite = "border_top_button_x_select";
    const string ClosePressedSprite = "border_top_button_x_inverted";
    const string ResizeSprite = "border_bottom_resizable_button";
    const string ResizeHeldSprite = "border_bottom_resizable_button_down";

    /// <summary>From the pointer to the window's corner, while the window is dragged.</summary>
    Vector2 grip;
    bool isClosePressed;

    void ListenToPointer()
    {
        var fill = background.Events;
        fill.mouseBeginDragFunc.Handle(BeginMove);
        fill.mouseDragFunc.Handle(Move);
        fill.mouseEndDragFunc.Handle(_ => ToFront());
        fill.mouseDownFunc.Handle(_ => ToFront());

        var close = topCloseButton.Events;
        close.mouseDownFunc.Handle(_ => PressClose());
        // Leaving the button does not clear isClosePressed, so coming back with the press still
        // held shows the pressed sprite again.
        close.mouseEnterFunc.Handle(_ => Dress(topCloseButton, isClosePressed ? ClosePressedSprite : CloseHoverSprite));
        close.mouseExitFunc.Handle(_ => Dress(topCloseButton, CloseSprite));
        close.mouseUpFunc.Handle(_ => ReleaseClose());
        close.mouseClickFunc.Handle(_ => CloseByButton());

        var handle = bottomResizeButton.Events;
        handle.mouseEnterFunc.Handle(_ => Dress(bottomResizeButton, ResizeHeldSprite));
        handle.mouseDragFunc.Handle(ResizeTo);
        handle.mouseExitFunc.Handle(_ => Dress(bottomResizeButton, ResizeSprite));
        handle.mouseEndDragFunc.Handle(_ => Dress(bottomResizeButton, ResizeSprite));
    }

    static void Dress(TreeNodeRender button, string sprite) => button.image.Sprite = ChromeSprite(sprite);

    void BeginMove(PointerEvent pointer)
    {
        ToFront();
        // Taken in the parent's space, as Move adds it back there; without it the window's corner
        // would jump to the pointer.
        grip = rectangle.AnchoredPosition - InParentSpace(pointer.PressPosition);
    }

    void Move(PointerEvent pointer)
    {
        // The fill of a menu catches the pointer too, but only to keep clicks from falling through.
        if (!canMove)
            return;

        rectangle.AnchoredPosition = InParentSpace(pointer.Position) + grip;
        isHung = HangsByItsTitle;
        FixBounds();
        ToFront();
        SnapToScreenPixels();
    }

    void PressClose()
    {
        Dress(topCloseButton, ClosePressedSprite);
        isClosePressed = true;
        ToFront();
    }

    void ReleaseClose()
    {
        Dress(topCloseButton, CloseSprite);
        isClosePressed = false;
    }

    void CloseByButton()
    {
        // Runs ahead of Hide, which deactivates the window and takes it off WindowsHandler's list.
        closeCallback?.Invoke();
        Hide();
        if (parentItems is [var owner, ..])
            AudioManager.Instance.TryPlayOne(owner.soundContainerClose, owner.soundContainerOpen);
    }

    void ResizeTo(PointerEvent pointer)
    {
        Dress(bottomResizeButton, ResizeHeldSprite);

        // The middle of the handle follows the pointer, as far as the whole handle stays on the screen.
        var handle = bottomResizeButton.rectangle;
        var reach = GetBoundsCanvas().PixelRect.Shrink(new Insets(handle.WorldRect.Width / 2));
        var middle = rectangle.ToLocal(Vector2.Clamp(pointer.Position, reach.Min, reach.Max));
        // Local y falls below the window's top, hence the minus: a 20 by 20 handle with its middle
        // at (190, -140) asks for 200 by 150. ResizePixels then fits the window around the size
        // its child actually took.
        ResizePixels((int)(middle.X + handle.Width / 2), (int)(handle.Height / 2 - middle.Y));
        ToFront();
    }
}
