namespace Norvane.Settings;

/// <summary>Paints black over everything outside an area, once its node's camera has drawn.</summary>
public sealed class LetterboxBars : Component
{
    Rect area = new(0, 0, 1, 1);

    /// <param name="rect">The part left clear, in fractions of the screen.</param>
    public void SetArea(Rect rect) => area = rect;

    protected override void OnEnable() => Node.Get<Camera>()?.Drawn += Paint;

    protected override void OnDisable() => Node.Get<Camera>()?.Drawn -= Paint;

    void Paint(DrawList list)
    {
        var screen = Screen.Bounds;
        var clear = Rect.Between(DrawList.Snap(area.Min * screen.Size), DrawList.Snap(area.Max * screen.Size));
        ReadOnlySpan<Rect> bars =
        [
            new(0, 0, clear.X, screen.Height),
            new(clear.XMax, 0, screen.Width - clear.XMax, screen.Height),
            new(clear.X, 0, clear.Width, clear.Y),
            new(clear.X, clear.YMax, clear.Width, screen.Height - clear.YMax),
        ];
        foreach (var bar in bars)
            if (!bar.IsEmpty)
                list.Add(bar, Color.Black);
    }
}
