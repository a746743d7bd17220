namespace Norvane.Engine.Interaction;

/// <summary>Where a host reports what the player does. The game sees it from the next frame on, in order.</summary>
public static class InputFeed
{
    private static readonly Queue<Func<bool>> changes = new();

    /// <summary>Whether the game has seen everything reported so far.</summary>
    public static bool IsIdle => changes.Count == 0;

    /// <param name="position">Screen pixels from the bottom-left corner.</param>
    public static void MoveMouse(Vector2 position) => changes.Enqueue(() => Input.TryMoveMouse(position));

    /// <summary>A press or release at the moment it is reported.</summary>
    public static void SetButton(MouseButton button, bool down) => SetKey(Input.KeyOf(button), down);

    /// <param name="at">When it happened, in seconds by the host's own clock: see <see cref="Input.PressedAt(Key)"/>.</param>
    public static void SetButton(MouseButton button, bool down, double at) => SetKey(Input.KeyOf(button), down, at);

    /// <summary>A change at the moment it is reported, by the game's real clock.</summary>
    public static void SetKey(Key key, bool down) => SetKey(key, down, Time.UnscaledElapsed);

    /// <summary>Reporting a held key as down again is a key repeat: text fields see it, shortcuts do not.</summary>
    /// <param name="at">
    /// When it happened, in seconds by the host's own clock, which every report of the host keeps to: a change reported
    /// frames after it happened is measured from its own time.
    /// </param>
    public static void SetKey(Key key, bool down, double at)
    {
        if (key != Key.None)
            changes.Enqueue(() => Input.TrySetKey(key, down, at));
    }

    public static void Scroll(Vector2 notches) => Always(() => Input.AddWheel(notches));

    public static void Type(string text) => Always(() => Input.AddText(text));

    public static void SetTouch(int finger, Vector2 position, TouchPhase phase) =>
        changes.Enqueue(() => Input.TrySetTouch(new Touch(finger, position, phase)));

    /// <summary>
    /// The pointer has gone out of the window: nothing in it is under the pointer any more. With a button held, the
    /// system goes on reporting where it is, for a drag carried on outside the window.
    /// </summary>
    public static void PointerLeft() => changes.Enqueue(Input.TryLeaveScreen);

    /// <summary>For when the window loses focus and will not hear the keys come up.</summary>
    public static void ReleaseAll() => changes.Enqueue(Input.TryReleaseAll);

    internal static void Deliver()
    {
        while (changes.TryPeek(out var tryApply) && tryApply())
            changes.Dequeue();
    }

    private static void Always(Action change) =>
        changes.Enqueue(() =>
        {
            change();
            return true;
        });
}
