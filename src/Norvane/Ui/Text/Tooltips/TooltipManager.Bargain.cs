namespace Norvane.Ui;

// A demand's odds stood over the row below its button, the blackmail the keeper weighs next, and above it they hid the
// other side's row: a tooltip of the bargain panel keeps off its rows where it can, and the groups leave room under the
// last of them for it, still in the panel beside the button pointed at.
public sealed partial class TooltipManager
{
    readonly List<Rect> rows = [];

    // Screen pixels: three rows leave the odds hardly more than their own height below them at either size.
    const float UnderTheRowsGap = 4;

    IEnumerable<Rect> BargainRows()
    {
        rows.Clear();
        if (OwnersBargainPanel() is not { } panel)
            return rows;
        foreach (var group in panel.groups)
            if (group.root is { ActiveInHierarchy: true, IsDestroyed: false } row)
                rows.Add(ScreenArea.Of(row));
        return rows;
    }

    Trade.BargainUIManager? OwnersBargainPanel() =>
        tooltipOwner is { IsDestroyed: false } owner
        && Trade.BargainUIManager.InstanceOrNull is { IsOpen: true, frame: { } frame } panel
        && owner.Node.IsWithin(frame.groupsHost)
            ? panel
            : null;

    // Under the last row, level with the button where the list's width allows; off the panel, the place by the pointer.
    void PutUnderTheRows()
    {
        if (OwnersBargainPanel() is not { frame: { } frame } panel || panel.groups.Count == 0)
        {
            PutAt(0);
            return;
        }
        var list = ScreenArea.Of(frame.groupsScroll.Node);
        var lowest = panel.groups.Min(group => ScreenArea.Of(group.root).Y);
        var about = AreaOf(tooltipOwner!);
        // The panel's left edge runs under the tablet, which is read over it.
        var left = list.X;
        if (Trade.NegociationUIManager.InstanceOrNull is { IsOpen: true, uiObject: { } tablet })
            left = Math.Max(left, Math.Min(ScreenArea.Of(tablet).XMax, list.XMax));
        var x = Math.Clamp(about.Center.X - size.X / 2, left, Math.Max(left, list.XMax - size.X));
        tooltipGameobject.WorldPosition = new Vector2(x, lowest - UnderTheRowsGap);
    }
}
