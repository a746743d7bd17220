namespace Norvane.DevTools;

/// <summary>Lets a narrow list use the scroll bar's strip for as long as it has nothing to scroll.</summary>
internal sealed class RoomForScrollBar : Component
{
    protected override void LateUpdate()
    {
        if (Node.Get<ScrollView>() is not { VerticalBar: { } bar } scroll)
            return;

        var strip = scroll.Range.Y > 0 ? bar.Node.Size.X : 0;
        if (!Numbers.Approximately(scroll.Viewport.Size.X, Node.Size.X - strip))
            scroll.Viewport.Stretch(default(Insets) with { Right = strip });
    }
}
