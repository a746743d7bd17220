namespace Norvane.Ui;

/// <summary>
/// The callbacks of one render node. They are asked in the order they were added, until one answers that it handled
/// the event.
/// </summary>
public class MultiEventHandler
{
    public readonly List<Func<PointerEvent, bool>> mousePotentialDragFunc = [];
    public readonly List<Func<PointerEvent, bool>> mouseBeginDragFunc = [];
    public readonly List<Func<PointerEvent, bool>> mouseDragFunc = [];
    public readonly List<Func<PointerEvent, bool>> mouseDropFunc = [];
    public readonly List<Func<PointerEvent, bool>> mouseEndDragFunc = [];
    public readonly List<Func<PointerEvent, bool>> mouseClickFunc = [];
    public readonly List<Func<PointerEvent, bool>> mouseUpFunc = [];
    public readonly List<Func<PointerEvent, bool>> mouseDownFunc = [];
    public readonly List<Func<PointerEvent, bool>> mouseMoveFunc = [];
    public readonly List<Func<PointerEvent, bool>> mouseEnterFunc = [];
    public readonly List<Func<PointerEvent, bool>> mouseExitFunc = [];
    public readonly List<Func<PointerEvent, bool>> mouseScrollFunc = [];
    public readonly List<Func<PointerEvent, bool>> mouseDoubleClickFunc = [];
    public readonly List<Func<bool>> selectFunc = [];
    public readonly List<Func<bool>> deselectFunc = [];
    public readonly List<Func<bool>> updateSelectedFunc = [];
}

public static class EventCallbacks
{
    /// <summary>Adds a callback that always handles the event, so that none added later hears of it.</summary>
    public static void Handle(this List<Func<PointerEvent, bool>> callbacks, Action<PointerEvent> action) =>
        callbacks.Add(pointer =>
        {
            action(pointer);
            return true;
        });

    /// <summary>Adds a callback that lets the event go on to those added later.</summary>
    public static void Watch(this List<Func<PointerEvent, bool>> callbacks, Action<PointerEvent> action) =>
        callbacks.Add(pointer =>
        {
            action(pointer);
            return false;
        });
}
