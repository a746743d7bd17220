namespace Norvane.Engine.Interaction;

/// <summary>
/// What the pointer is doing. Each button has one of these, which is reused: copy what is needed after the call.
/// Positions are screen pixels.
/// </summary>
public sealed class PointerEvent
{
    public MouseButton Button { get; init; }
    public Vector2 Position { get; set; }

    /// <summary>How far the pointer has moved since the last frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 Wheel { get; set; }
    public Vector2 PressPosition { get; set; }

    /// <summary>The nearest object under the pointer, which may be a descendant of the one being told.</summary>
    public Node? Target { get; set; }

    /// <summary>The object that was under the pointer when the button went down.</summary>
    public Node? PressTarget { get; set; }

    /// <summary>The object that this press drags, or would.</summary>
    public Node? DragTarget { get; set; }

    /// <summary>Still true during the release, click and drop that end a drag.</summary>
    public bool IsDragging { get; set; }

    /// <summary>Whether the pointer must travel <see cref="Pointer.DragThreshold"/> before a drag begins.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>1 for a first press, 2 for a second that quickly follows on the same object, and so on.</summary>
    public int ClickCount { get; set; }
}
