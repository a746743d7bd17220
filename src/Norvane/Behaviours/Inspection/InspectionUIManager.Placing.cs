namespace Norvane.Behaviours;

// Laid over the stock, the glass hid the guide that the player was told to read beside it, and the guide could only be
// had by putting the glass down. It moves along the stock instead, to leave the guides lying out and the papers
// already open in view, and the desk's controls too where it can.
public sealed partial class InspectionUIManager
{
    // The glass keeps off what a paper read beside it does: the papers open and lying out, the client's face, the
    // tablet's funds and total, and the desk's kept controls.
    private void LayClearOfTheGuides()
    {
        Layout.Rebuild(panel);
        IEnumerable<Node> open = PaperUIManager.InstanceOrNull?.paperUIGroup ?? [];
        var kept = Stationery.KeptWhileReading(panel, open, GuidesLyingOut());
        var here = ScreenArea.Of(panel);
        if (ClearPlace.Nearest(here, Screen.Bounds, kept) is { } clear)
            panel.WorldPosition += clear - here.Min;
    }

    // Hesper's notes and her colour chart are read against the glass as the guides are, and were hidden under it.
    private static readonly string[] ReadWithTheGlass = ["tutorial_page", "cigarette_color"];

    internal static IEnumerable<Node> GuidesLyingOut()
    {
        var entry = NorvaneEntry.Instance;
        return new[] { entry.invElement, entry.frontInvinvElement, entry.backInvinvElement }
            .SelectMany(inventory => inventory.childItems)
            .Where(item => item.IsTag(MiscItemDirectory.GUIDE_PAPER_TAG) || ReadWithTheGlass.Contains(item.identifier))
            .OfType<GameItemElement>()
            .Select(guide => guide.background.Node)
            .Where(picture => picture.ActiveInHierarchy);
    }

    // Before the glass is out, a paper read first lay over the pack on the counter or over the magnifier in the stock,
    // and the glass could not be had nor put on the pack as the note says: both are kept in view until it is open.
    internal static IEnumerable<Node> WhatTheGlassIsFor()
    {
        if (InstanceOrNull is not { } glass || glass.panel.ActiveInHierarchy)
            return [];
        var entry = NorvaneEntry.Instance;
        var goods = entry.frontInvinvElement.childItems.Where(item => !item.IsTag(MiscItemDirectory.GUIDE_PAPER_TAG));
        var magnifiers = new[] { entry.invElement, entry.backInvinvElement }
            .SelectMany(inventory => inventory.childItems)
            .Where(item => item.IsID("magnifier"));
        return goods
            .Concat(magnifiers)
            .OfType<GameItemElement>()
            .Select(item => item.background.Node)
            .Where(picture => picture.ActiveInHierarchy);
    }
}
