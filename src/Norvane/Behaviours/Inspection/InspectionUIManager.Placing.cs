namespace Norvane.Behaviours;

// Laid over the stock, the glass hid the guide that the player was told to read beside it, and the guide could only be
// had by putting the glass down. It moves along the stock instead, to leave the guides lying out and the papers
// already open in view, and the desk's controls too where it can.
public sealed partial class InspectionUIManager
{
    // A guide hidden is worse than a control hidden, which the player can still reach round the glass.
    private const float GuideWeight = 1000;
    private const float ControlWeight = 100;

    private void LayClearOfTheGuides()
    {
        Layout.Rebuild(panel);
        var kept = GuidesLyingOut().Select(guide => (ScreenArea.Of(guide), GuideWeight)).ToList();
        if (PaperUIManager.InstanceOrNull is { } papers)
            kept.AddRange(
                papers.paperUIGroup.Where(paper => paper.ActiveInHierarchy).Select(p => (ScreenArea.Of(p), GuideWeight))
            );
        if (kept.Count == 0)
            return;
        var controls = new List<Rect>();
        KeepClear.AddAreasOutside(panel, controls);
        kept.AddRange(controls.Select(area => (area, ControlWeight)));

        var here = ScreenArea.Of(panel);
        if (ClearPlace.Nearest(here, Screen.Bounds, kept) is { } clear)
            panel.WorldPosition += clear - here.Min;
    }

    // Hesper's notes and her colour chart are read against the glass as the guides are, and were hidden under it.
    private static readonly string[] ReadWithTheGlass = ["tutorial_page", "cigarette_color"];

    /// <param name="open">Whether the paper of this identifier is open already: its picture may then be covered.</param>
    internal static IEnumerable<Node> GuidesLyingOut(Func<string, bool>? open = null)
    {
        var entry = NorvaneEntry.Instance;
        return new[] { entry.invElement, entry.frontInvinvElement, entry.backInvinvElement }
            .SelectMany(inventory => inventory.childItems)
            .Where(item => item.IsTag(MiscItemDirectory.GUIDE_PAPER_TAG) || ReadWithTheGlass.Contains(item.identifier))
            .Where(item => open?.Invoke(item.identifier) != true)
            .OfType<GameItemElement>()
            .Select(guide => guide.background.Node)
            .Where(picture => picture.ActiveInHierarchy);
    }
}
