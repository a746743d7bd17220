namespace Norvane.Ui;

/// <summary>
/// Marks what the player works from while a window of theirs is open, such as the stock or the counters: a floating
/// window that opens at the pointer moves off it, where the screen has room.
/// </summary>
public sealed class OpensClear : Component
{
    private static readonly List<OpensClear> Shown = [];

    /// <summary>How much worse it is to hide this than the same area of a counter, where something must be hidden.</summary>
    public float weight = 1;

    /// <summary>The marked areas on the screen now, with their weights, but for those within the window that opens.</summary>
    internal static void AddAreas(List<(Rect area, float weight)> areas, Node? opening = null)
    {
        foreach (var marked in Shown)
            if (
                !marked.IsDestroyed
                && marked.Node.ActiveInHierarchy
                && (opening is null || !marked.Node.IsWithin(opening))
            )
                areas.Add((ScreenArea.Of(marked.Node), marked.weight));
    }

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable() => Shown.Remove(this);
}
