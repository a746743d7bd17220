namespace Norvane.Ui;

/// <summary>
/// Marks a control that the player may reach for at any moment, such as the shutter, the security button or the scale. No hint,
/// speech bubble or tooltip is laid over it.
/// </summary>
public sealed class KeepClear : Component
{
    private static readonly List<KeepClear> Shown = [];

    /// <summary>
    /// Kept clear by the hints alone. The desk's own controls lie close under the speech bubbles and the windows of
    /// the stock, which would have nowhere left to go; a hint, which may stay up for several clients, always has.
    /// </summary>
    public bool ofHintsOnly;

    /// <summary>
    /// Kept clear by the tooltips alone: a readout that the player watches while pointing at the control beside it, as
    /// the till and the queue beside the security button. A tooltip has places enough to keep off it; a hint or a
    /// bubble, which has fewer, may lie over it.
    /// </summary>
    public bool ofTooltipsOnly;

    /// <summary>
    /// A bar of buttons, as the one down the right of the voyage's screens: where no side of the pointer on one of them
    /// is clear, its tooltip stands beside the bar.
    /// </summary>
    public bool isBar;

    /// <summary>Kept clear only while this holds, as while a fighter's card is up over the kit below the room.</summary>
    public Func<bool>? onlyWhile;

    /// <summary>Every marked control on the screen now that a bubble, a tooltip or a window keeps off.</summary>
    public static IEnumerable<Node> Controls => KeptClearBy(hint: false);

    /// <summary>Every marked control on the screen now that a hint, or any other note, keeps off.</summary>
    public static IEnumerable<Node> KeptClearBy(bool hint) =>
        Shown.Where(control => !control.IsDestroyed && control.IsKeptClearBy(hint, tooltip: false)).Select(c => c.Node);

    /// <summary>The areas of the marked controls on the screen that touch the area, as the tip of a hint's arrow does.</summary>
    public static IEnumerable<Rect> Touching(Rect area)
    {
        foreach (var control in Shown)
            if (!control.IsDestroyed && control.Node.ActiveInHierarchy && ScreenArea.Of(control.Node) is var at)
                if (at.Overlaps(area))
                    yield return at;
    }

    /// <summary>Adds the areas of the marked controls outside the note to the list, without making a new one.</summary>
    /// <param name="subject">What the note tells about: a control that holds it, as the bar round a button, is where
    /// the note belongs and is not kept clear.</param>
    internal static void AddAreasOutside(
        Node note,
        List<Rect> areas,
        bool hint = false,
        bool tooltip = false,
        List<Rect>? subject = null
    )
    {
        foreach (var control in Shown)
            if (!control.IsDestroyed && control.IsKeptClearBy(hint, tooltip) && !control.Node.IsWithin(note))
            {
                var area = ScreenArea.Of(control.Node);
                if (subject is null || !HoldsAny(area, subject))
                    areas.Add(area);
            }
    }

    /// <summary>Whether any bar is on the screen; asked in a plain loop, as it is in every frame a tooltip is placed.</summary>
    internal static bool AnyBarShown()
    {
        foreach (var control in Shown)
            if (!control.IsDestroyed && control.isBar)
                return true;
        return false;
    }

    /// <summary>The area of the bar that holds what a note tells about, if a bar does.</summary>
    internal static Rect? BarHolding(IEnumerable<Rect> subject)
    {
        foreach (var control in Shown)
            if (!control.IsDestroyed && control.isBar)
            {
                var area = ScreenArea.Of(control.Node);
                foreach (var part in subject)
                    if (Holds(area, part))
                        return area;
            }
        return null;
    }

    // Asked of every kept control in every frame a note is placed: a plain loop, so that no closure is made each time.
    private static bool HoldsAny(Rect outer, List<Rect> inners)
    {
        foreach (var inner in inners)
            if (Holds(outer, inner))
                return true;
        return false;
    }

    // A button's own node may have no size of its own: where it stands is then what counts.
    private static bool Holds(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    private bool IsKeptClearBy(bool hint, bool tooltip) =>
        (ofTooltipsOnly ? tooltip : hint || !ofHintsOnly) && (onlyWhile?.Invoke() ?? true);

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable() => Shown.Remove(this);
}
