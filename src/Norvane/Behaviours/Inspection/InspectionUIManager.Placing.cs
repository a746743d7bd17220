namespace Norvane.Behaviours;

// Laid over the stock, the glass hid the guide that the player was told to read beside it, and the guide could only be
// had by putting the glass down. It moves along the stock instead, to leave the guides lying out and the papers
// already open in view, and the desk's controls too where it can.
public sealed partial class InspectionUIManager
{
    // The glass keeps off what a paper read beside it does: the papers open and lying out, the client's face, the
    // tablet's funds and total, and the desk's kept controls.
    // Where it finds no place clear of the papers' titles and what else is kept, it takes the place it would have
    // with the fake check's papers put away, and they are laid again around it: kept off them, it went over the face
    // of the client whose pack it shows.
    // First it looks for such a place beside the goods it shows, and takes it where there is one: opened over them, it
    // hid the very pack the player had dragged it onto. Where none is clear of the rest, it lies over them as before.
    private void LayClearOfTheGuides()
    {
        var from = panel.WorldPosition;
        besideTheGoodsFrom = LayClearOfTheGuides(offTheGoods: true) ? from : null;
        if (besideTheGoodsFrom is not null)
            return;
        panel.WorldPosition = from;
        LayClearOfTheGuides(offTheGoods: false);
    }

    // Where the glass lying beside its goods was laid from, to be laid over them again if a paper needs its room.
    private Vector2? besideTheGoodsFrom;

    /// <summary>
    /// Takes the glass lying beside its goods back over them, as it lies where the screen has no room, for a paper
    /// opened after it that finds no place clear of it: kept beside the pack, the glass left the guide opened after it
    /// and the chart no place but over its tick boxes. Whether it moved.
    /// </summary>
    public bool GiveWayTo(Node paper)
    {
        if (besideTheGoodsFrom is not { } from || !panel.ActiveInHierarchy)
            return false;
        besideTheGoodsFrom = null;
        panel.WorldPosition = from;
        LayClear(PaperUIManager.InstanceOrNull?.paperUIGroup.Where(open => open != paper) ?? []);
        return true;
    }

    // Whether it found a place, beside the goods if asked, and laid the store's papers again around it if need be.
    private bool LayClearOfTheGuides(bool offTheGoods)
    {
        if (PaperUIManager.InstanceOrNull is not { } papers)
            return LayClear([], offTheGoods);
        if (LayClear(papers.paperUIGroup, offTheGoods))
            return true;
        var aside = papers.LaidByTheStore;
        if (aside.Count == 0 || (!LayClear(papers.paperUIGroup.Except(aside), offTheGoods) && offTheGoods))
            return false;
        papers.LayAroundTheGlass(panel);
        return true;
    }

    // Whether it found a place that hides nothing but what the glass may take: the end of the tablet's funds.
    private bool LayClear(IEnumerable<Node> open, bool offTheGoods = false)
    {
        Layout.Rebuild(panel);
        var kept = Stationery.KeptWhileReading(panel, open, GuidesLyingOut(currentInspectingItem));
        kept.AddRange(
            GuidesOpenFor(currentInspectingItem)
                .Where(open.Contains)
                .Select(guide => (ScreenArea.Of(guide), Stationery.ComparedWithWeight))
        );
        if (
            offTheGoods
            && currentInspectingItem is GameItemElement { background.Node: { ActiveInHierarchy: true } goods }
        )
            kept.Add((ScreenArea.Of(goods), GoodsShownWeight));
        var here = ScreenArea.Of(panel);
        if (ClearPlace.Nearest(here, Screen.Bounds, kept) is { } clear)
            panel.WorldPosition += clear - here.Min;
        var never = kept.Where(area => area.weight > Stationery.FundsWeight).ToList();
        return ClearPlace.HiddenAt(ScreenArea.Of(panel), never) == 0;
    }

    // Counted whole, any of the goods shown weighs more than all of the tablet's funds, which the glass may take: opened
    // over the pack it shows, the glass hid the very goods the player had dragged it onto.
    private const float GoodsShownWeight = 100_000;

    // The guide open that the goods under the glass are compared with: put over the right half of the cigarette
    // guide, the glass hid the lettering sample the pack is held against.
    private static IEnumerable<Node> GuidesOpenFor(GameItem? goods)
    {
        if (goods is null || PaperUIManager.InstanceOrNull is not { } papers)
            return [];
        Node? guide =
            goods.IsTag(InsCigaretteHelper.CIGARETTE_TAG) ? papers.cigaretteGuidePanel
            : goods.IsTag(InsStampHelper.FOOD_STAMP_TAG) ? papers.foodStampGuidePanel
            : goods.IsTag(InsInjectorHelper.INS_INJECTOR_TAG) ? papers.injectorGuidePanel
            : null;
        return guide is { ActiveInHierarchy: true } ? [guide] : [];
    }

    // Hesper's notes and her colour chart are read against the glass as the guides are, and were hidden under it.
    private static readonly string[] ReadWithTheGlass = ["tutorial_page", "cigarette_color"];

    // The guides that goods under the glass are checked against. Where the glass has no place clear of every guide
    // lying out, it takes a guide for other goods: kept off the water merchant's book as much as off her note, the
    // glass opened after the note went over the note's picture, and her note closed could not be had again.
    private static readonly (string Kind, string[] Guides)[] CheckedAgainst =
    [
        (InsCigaretteHelper.CIGARETTE_TAG, ["cigarette_guide", "cigarette_color"]),
        (InsStampHelper.FOOD_STAMP_TAG, ["stamp_guide", "logo_checker"]),
        (InsInjectorHelper.INS_INJECTOR_TAG, ["injector_guide"]),
    ];

    /// <summary>The pictures of the guides and of her notes lying out: those the goods are checked against, if said.</summary>
    internal static IEnumerable<Node> GuidesLyingOut(GameItem? goods = null)
    {
        var entry = NorvaneEntry.Instance;
        var kind = CheckedAgainst.Where(kind => goods?.IsTag(kind.Kind) == true).SelectMany(kind => kind.Guides);
        string[] only = goods is null || !kind.Any() ? [] : [.. ReadWithTheGlass, .. kind];
        return new[] { entry.invElement, entry.frontInvinvElement, entry.backInvinvElement }
            .SelectMany(inventory => inventory.childItems)
            .Where(item => item.IsTag(MiscItemDirectory.GUIDE_PAPER_TAG) || ReadWithTheGlass.Contains(item.identifier))
            .Where(item => only.Length == 0 || only.Contains(item.identifier))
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
