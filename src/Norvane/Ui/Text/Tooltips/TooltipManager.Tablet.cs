namespace Norvane.Ui;

// What a tooltip of the trade tablet and its bargain panel keeps off where it can. A demand's odds stood over the row
// below its button, the blackmail the keeper weighs next, and above it they hid the other side's row: they keep off the
// panel's rows and its footer, and the groups leave room under the last of them, still in the panel beside the button.
// Where every kind of bargain fills the list they stand just outside the panel, level with the button's row.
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
        // The footer previews what the bargain pointed at would do to the client's regard, read while pointing.
        if (panel.frame?.footer is { ActiveInHierarchy: true } footer)
            rows.Add(ScreenArea.Of(footer));
        return rows;
    }

    // With goods on show the tablet stands right below the display case, and the bargain button's tooltip stood over
    // the case, whose goods the keeper takes out next for the client who came for them.
    readonly List<Rect> showcase = [];

    IEnumerable<Rect> CaseAside()
    {
        showcase.Clear();
        if (
            tooltipOwner is not { IsDestroyed: false } owner
            || Trade.NegociationUIManager.InstanceOrNull is not { IsOpen: true, frame: { } tablet }
            || !owner.Node.IsWithin(tablet.panel)
            || NorvaneEntry.InstanceOrNull?.showcaseWindow is not { } case_
            || !case_.IsVisible()
        )
            return showcase;
        var area = ScreenArea.Of(case_.outsideBorder.rectangle);
        // Where the tablet lies over the whole case, nothing of it shows to be kept in view.
        var over = ScreenArea.Of(tablet.panel);
        var hidden = over.X <= area.X && over.Y <= area.Y && over.XMax >= area.XMax && over.YMax >= area.YMax;
        if (!area.Overlaps(AreaOf(owner)) && !hidden)
            showcase.Add(area);
        return showcase;
    }

    Trade.BargainUIManager? OwnersBargainPanel() =>
        tooltipOwner is { IsDestroyed: false } owner
        && Trade.BargainUIManager.InstanceOrNull is { IsOpen: true, frame: { } frame } panel
        && owner.Node.IsWithin(frame.groupsHost)
            ? panel
            : null;

    // Under the last row, level with the button where the list's width allows; where the rows leave no room under them,
    // just outside the panel beside the button's row; off the panel, the place by the pointer.
    void PutUnderTheRows()
    {
        if (OwnersBargainPanel() is not { frame: { } frame } panel || panel.groups.Count == 0)
        {
            PutFirst();
            return;
        }
        var list = ScreenArea.Of(frame.groupsScroll.Node);
        var lowest = panel.groups.Min(group => ScreenArea.Of(group.root).Y);
        // With every kind of bargain shown the rows fill the list, and below them the odds hid the footer's preview of
        // what the bargain pointed at would do; put by the pointer, with the tablet made smaller under the grand case,
        // they stood over the blackmail and the threat and ran out past the panel's edge. They stand outside the panel,
        // on the side away from the tablet, level with the row of the button.
        if (lowest - UnderTheRowsGap - size.Y < list.Y)
        {
            PutBesideThePanel(panel, frame);
            return;
        }
        var about = AreaOf(tooltipOwner!);
        // The panel's left edge runs under the tablet, which is read over it.
        var left = list.X;
        if (Trade.NegociationUIManager.InstanceOrNull is { IsOpen: true, uiObject: { } tablet })
            left = Math.Max(left, Math.Min(ScreenArea.Of(tablet).XMax, list.XMax));
        var x = Math.Clamp(about.Center.X - size.X / 2, left, Math.Max(left, list.XMax - size.X));
        tooltipGameobject.WorldPosition = new Vector2(x, lowest - UnderTheRowsGap);
    }

    // The first place, where the tablet's title has one of its own before the places beside it.
    void PutFirst()
    {
        if (!PutUnderTheTitlesRows())
            PutAt(0);
    }

    // The tablet's title speaks of the goods under it, and beside the tablet stand the client's name, the bar's buttons
    // and the face; with the tablet down below the display case, MOVE and the back counter. Its words stand in the
    // list, under the last row, where the list leaves them room; with the list full, under the tablet's foot, or above
    // the display case where the tablet stands below it.
    bool PutUnderTheTitlesRows()
    {
        if (
            tooltipOwner is not { IsDestroyed: false } owner
            || Trade.NegociationUIManager.InstanceOrNull is not { IsOpen: true, frame: { } tablet }
            || !owner.Node.IsWithin(tablet.sectionHeader.Node)
        )
            return false;
        var list = ScreenArea.Of(tablet.body);
        var lowest = list.YMax;
        foreach (var row in tablet.content.Children)
            if (row.ActiveInHierarchy && ScreenArea.Of(row) is var area && area.Overlaps(list))
                lowest = Math.Min(lowest, area.Y);
        // Made smaller below the display case, the tablet's list is a little narrower than the words: they reach out
        // over its frame, still on the tablet.
        var across = size.X <= list.Width ? list : ScreenArea.Of(tablet.panel);
        var x = Math.Clamp(AreaOf(owner).Center.X - size.X / 2, across.X, Math.Max(across.X, across.XMax - size.X));
        if (lowest - UnderTheRowsGap - size.Y >= list.Y)
        {
            tooltipGameobject.WorldPosition = new Vector2(x, lowest - UnderTheRowsGap);
            return true;
        }
        var panel = ScreenArea.Of(tablet.panel);
        var docked = LetterboxManager.DockRoot is not null;
        var room = docked ? Screen.Bounds : LetterboxManager.GameArea;
        if (panel.Y - UnderTheRowsGap - size.Y >= room.Y)
        {
            tooltipGameobject.WorldPosition = new Vector2(x, panel.Y - UnderTheRowsGap);
            return true;
        }
        // Down below the display case the tablet reaches the foot of the screen: above the case, on the wall.
        if (NorvaneEntry.InstanceOrNull?.showcaseWindow is not { } shown || !shown.IsVisible())
            return false;
        var case_ = ScreenArea.Of(shown.outsideBorder.rectangle);
        var top = case_.YMax + UIHelper.Gap + size.Y;
        if (case_.Center.Y < panel.YMax || top > room.YMax)
            return false;
        tooltipGameobject.WorldPosition = UIHelper.KeptInside(new Vector2(panel.X, top), size.X, size.Y, docked);
        return true;
    }

    void PutBesideThePanel(Trade.BargainUIManager panel, Trade.BargainPanelFrame frame)
    {
        var owner = tooltipOwner!.Node;
        var row = panel.groups.FirstOrDefault(group => owner.IsWithin(group.root))?.root;
        var top = ScreenArea.Of(row ?? owner).YMax;
        var beside = new Vector2(ScreenArea.Of(frame.panel).XMax + UnderTheRowsGap, top);
        var docked = LetterboxManager.DockRoot is not null;
        tooltipGameobject.WorldPosition = UIHelper.KeptInside(beside, size.X, size.Y, docked);
    }
}
