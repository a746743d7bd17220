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

    /// <summary>Every marked control on the screen now that a bubble, a tooltip or a window keeps off.</summary>
    public static IEnumerable<Node> Controls => KeptClearBy(hint: false);

    /// <summary>Every marked control on the screen now that a hint, or any other note, keeps off.</summary>
    public static IEnumerable<Node> KeptClearBy(bool hint) =>
        Shown.Where(control => !control.IsDestroyed && control.IsKeptClearBy(hint, tooltip: false)).Select(c => c.Node);

    /// <summary>Adds the areas of the marked controls outside the note to the list, without making a new one.</summary>
    internal static void AddAreasOutside(Node note, List<Rect> areas, bool hint = false, bool tooltip = false)
    {
        foreach (var control in Shown)
            if (!control.IsDestroyed && control.IsKeptClearBy(hint, tooltip) && !control.Node.IsWithin(note))
                areas.Add(ScreenArea.Of(control.Node));
    }

    private bool IsKeptClearBy(bool hint, bool tooltip) => ofTooltipsOnly ? tooltip : hint || !ofHintsOnly;

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable() => Shown.Remove(this);
}
