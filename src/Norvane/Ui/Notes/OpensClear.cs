namespace Norvane.Ui;

/// <summary>
/// Marks what the player works from while a window of theirs is open, such as the stock: a floating window that opens
/// at the pointer moves off it, where the screen has room.
/// </summary>
public sealed class OpensClear : Component
{
    private static readonly List<OpensClear> Shown = [];

    /// <summary>The marked areas on the screen now.</summary>
    internal static void AddAreas(List<Rect> areas)
    {
        foreach (var marked in Shown)
            if (!marked.IsDestroyed && marked.Node.ActiveInHierarchy)
                areas.Add(ScreenArea.Of(marked.Node));
    }

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable() => Shown.Remove(this);
}
