/*
 * Scrolls the panel by the wheel, by dragging its text and by its bar. Pressing the text or the
 * button stores how far the pointer is from its position, and dragging subtracts that, so neither
 * jumps to the pointer.
 */
namespace Norvane.Ui;

public partial class ScrollableRichTextElement
{
    const float LinesPerNotch = 0.7f;

    // Where the button and the text were taken hold of.
    float savedBarRelativePosition;
    float savedBackgroundRelativePosition;

    void ListenToPointer()
    {
        var text = background.Events;
        text.mouseScrollFunc.Watch(Wheel);
        text.mouseDownFunc.Watch(pointer => savedBackgroundRelativePosition = HeightOf(pointer) - Offset);
        text.mouseDragFunc.Watch(pointer => ScrollTo((int)(HeightOf(pointer) - savedBackgroundRelativePosition)));

        var button = scrollButton.Events;
        button.mouseDownFunc.Watch(pointer =>
            savedBarRelativePosition = HeightOf(pointer) - scrollButton.rectangle.AnchoredPosition.Y
        );
        button.mouseDragFunc.Watch(pointer => SlideButtonTo(HeightOf(pointer) - savedBarRelativePosition));

        scrollBar.Events.mouseDownFunc.Watch(CenterButtonOn);
        scrollBar.Events.mouseDragFunc.Watch(CenterButtonOn);
    }

    float HeightOf(PointerEvent pointer) => handler.rectangle.ToLocal(pointer.Position).Y;

    void Wheel(PointerEvent pointer) =>
        ScrollTo((int)(Offset - (pointer.Wheel.X + pointer.Wheel.Y) * UISettings.current.fontHeight * LinesPerNotch));

    /// <summary>
    /// Heights grow upward, so the button's top goes half its height above the pointer.
    /// </summary>
    void CenterButtonOn(PointerEvent pointer) => SlideButtonTo(HeightOf(pointer) + scrollButton.rectangle.Height / 2);

    void SlideButtonTo(float top)
    {
        // The button must move first, since GetButtonScroll reads its place. SetScroll then clamps
        // the result and lays the bar out again, which brings back a button dragged past either
        // end.
        scrollButton.MoveTo(scrollButton.rectangle.AnchoredPosition.X, (int)top);
        SetScroll(GetButtonScroll());
    }
}
