namespace Norvane.Engine.Hosting;

public partial class Driver
{
    private const float PauseBetweenClicks = 0.6f;
    private const int StepsPerDrag = 4;

    private (Vector2 Point, double Time)? lastPress;

    public void MoveTo(Target target)
    {
        InputFeed.MoveMouse(PointOn(target));
        Settle();
    }

    /// <summary>Takes the pointer out of the game's window, as a player does who reaches for another window.</summary>
    public void LeaveWindow()
    {
        InputFeed.PointerLeft();
        Settle();
    }

    /// <summary>Rests the pointer on something for long enough to bring up a tooltip.</summary>
    public void Hover(Target target, float seconds = 1)
    {
        MoveTo(target);
        Wait(seconds);
    }

    public void Click(Target target, MouseButton button = MouseButton.Left)
    {
        MouseDown(target, button);
        MouseUp(button);
    }

    public void RightClick(Target target) => Click(target, MouseButton.Right);

    public void DoubleClick(Target target)
    {
        Click(target);
        SetButton(MouseButton.Left, down: true);
        MouseUp();
    }

    public void Hold(Target target, float seconds)
    {
        MouseDown(target);
        Wait(seconds);
        MouseUp();
    }

    public void Drag(Target from, Target to)
    {
        // Aimed first: once something is being carried, it may cover the place it is going to.
        var destination = PointOn(to);
        MouseDown(from);
        DragTo(destination);
        MouseUp();
    }

    /// <summary>Moves the pointer in several steps, and far enough on the way for a held button to begin its drag.</summary>
    public void DragTo(Target target)
    {
        var (from, to) = (Input.MousePosition, PointOn(target));
        if (Vector2.Distance(from, to) < 2 * Pointer.DragThreshold)
            MoveTo(from + new Vector2(2 * Pointer.DragThreshold));
        for (var step = 1; step <= StepsPerDrag; step++)
            MoveTo(Numbers.Lerp(from, to, (float)step / StepsPerDrag));
        Step();
    }

    public void MouseDown(Target target, MouseButton button = MouseButton.Left)
    {
        if (target.Point is null && !IsEnabled(Find(target)))
            throw Failure($"{target} is switched off.");

        MoveTo(target);
        // Two clicks in a script are two clicks, never a double one.
        if (lastPress is var (point, time) && point == Input.MousePosition)
            Wait((float)(PauseBetweenClicks - (Time.UnscaledElapsed - time)));
        lastPress = (Input.MousePosition, Time.UnscaledElapsed);
        SetButton(button, down: true);
    }

    public void MouseUp(MouseButton button = MouseButton.Left) => SetButton(button, down: false);

    /// <param name="notches">Positive is up, away from the player.</param>
    public void Scroll(Target over, float notches)
    {
        MoveTo(over);
        InputFeed.Scroll(new Vector2(0, notches));
        Settle();
    }

    /// <summary>Opens a drop-down and clicks one of its options.</summary>
    public void Choose(Target dropdown, string option)
    {
        Click(dropdown);
        var row = FindAll(option).Find(node => node.Root.GetInChildren<DropdownList>() is not null);
        Click(row ?? throw Failure($"{dropdown} offers no '{option}'."));
    }

    /// <summary>One frame of one finger.</summary>
    public void Touch(int finger, Target at, TouchPhase phase)
    {
        InputFeed.SetTouch(finger, PointOn(at), phase);
        Settle();
    }

    // Each press carries the driver's own time, as a window's events carry the system's.
    private void SetButton(MouseButton button, bool down)
    {
        InputFeed.SetButton(button, down, Time.UnscaledElapsed);
        Settle();
    }
}
