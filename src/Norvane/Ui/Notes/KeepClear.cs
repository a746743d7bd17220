namespace Norvane.Ui;

/// <summary>
/// Marks a control that the player may reach for at any moment, such as the shutter, the security button or the scale. No hint,
/// speech bubble or tooltip is laid over it.
/// </summary>
public sealed class KeepClear : Component
{
    private static readonly List<KeepClear> Shown = [];

    /// <summary>Every marked control that is on the screen now.</summary>
    public static IEnumerable<Node> Controls => Shown.Where(control => !control.IsDestroyed).Select(c => c.Node);

    /// <summary>Adds the areas of the marked controls outside the note to the list, without making a new one.</summary>
    internal static void AddAreasOutside(Node note, List<Rect> areas)
    {
        foreach (var control in Shown)
            if (!control.IsDestroyed && !control.Node.IsWithin(note))
                areas.Add(ScreenArea.Of(control.Node));
    }

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable() => Shown.Remove(this);
}
