using static Norvane.Space.EncounterHelper;

namespace Norvane.Space;

/// <summary>
/// An encounter met in open space: it fires once the ship has arrived at a point of its kind that has not yet had
/// its event, and marks the point when the event starts, so a point is met once.
/// </summary>
public abstract class SpaceEncounterTrigger : EventTrigger
{
    /// <summary>The identifier of the points of interest this encounter waits at.</summary>
    protected abstract string PointIdentifier { get; }

    /// <summary>The world tag that counts the starts of this encounter.</summary>
    protected abstract string CounterTag { get; }

    /// <summary>The ship may not jump away until the encounter lets it go.</summary>
    protected virtual bool BlocksTravel => false;

    /// <summary>Leaves a nav disk for the point, so that the ship can find its way back.</summary>
    protected virtual bool GivesNavDisk => false;

    public override bool? Trigger() =>
        Ship.nextPOI is OverworldSpace { isEventTriggered: false } point
        && point.identifier == PointIdentifier
        && !Ship.isTransit
            ? true
            : null;

    protected void MarkStart()
    {
        CountStart(CounterTag);
        if (Ship.nextPOI is OverworldSpace point)
            point.isEventTriggered = true;
    }

    /// <summary>A new event with its title, first text and the start action that counts and marks.</summary>
    protected EventData Begin(string title, string text, string? picture = null)
    {
        var e = new EventData().SetText(title, text);
        if (picture is not null)
            e.SetImage(picture);
        e.startAction = Start;
        return e;
    }

    protected virtual void Start(EventData e)
    {
        if (BlocksTravel)
            e.BlockTravel();
        MarkStart();
        if (GivesNavDisk)
            NavDiskHelper.HandleNavDiskOnArrivalToPoi();
    }

    protected static void Line(EventData e, string text, ColorPalette color) => e.text!.AddLine(text, color: color);

    protected static GameCharacterItem Trader(string name, List<GameItem> stock) => TraderFactory.Merchant(name, stock);

    protected static bool Armed() => Ship.IsShipArmed();

    protected static int Credit() => Ship.GetTotalAvailableEnergyCredit();

    protected static Action Barter(GameCharacterItem trader) => trader.BarterShow;

    protected static readonly Action Nothing = () => { };

    /// <summary>A hostile choice that comes to nothing, said as it happens: the window once came back as if unheard.</summary>
    protected static readonly Action StandDown = () => Show(StoodDown, ColorPalette.LightGray);

    public const string StoodDown =
        "At the last moment your crew stands down: nobody aboard wants to be the first to fire.";

    /// <summary>
    /// A hostile choice offered to any ship, armed or not. Unarmed, the crew standing down read as if the choice had
    /// been taken and then quietly dropped: the words say what stops it, the want of a weapon system.
    /// </summary>
    protected static Action Hostile(bool firing, EventData? parting = null) =>
        () =>
        {
            var said = !Armed() ? (firing ? NothingToFireWith : NothingToThreatenWith) : StoodDown;
            Show(parting is null ? said : said + " " + Parted, ColorPalette.LightGray);
            parting?.ForceEnd();
        };

    /// <summary>
    /// A hostile choice offered to any ship, armed or not, that says under its words, while the ship has no weapon
    /// system, that it will come to nothing. The Albatross is sold as lightly armed, and a player who took it for
    /// armed chose to rob, and learnt only from the answer that nothing aboard could back the threat.
    /// </summary>
    protected static void HostileChoice(
        EventData e,
        string icon,
        string label,
        bool firing,
        EventData? parting = null
    ) =>
        Choice(e, icon, label, Hostile(firing, parting), whyItFails: () =>
            Armed() ? null : (firing ? NothingToFireWith : NothingToThreatenWith)
        );

    public const string NothingToFireWith =
        "Your ship has no weapon system aboard: there is nothing to open fire with.";

    public const string NothingToThreatenWith = "Your ship has no weapon system aboard to back a threat with.";

    /// <summary>A hostile choice that comes to nothing and ends the meeting, for a ship that must be armed to make it.</summary>
    protected static Action StandDownAndPart(EventData e) => Hostile(firing: true, parting: e);

    public const string Parted = "The other ship has seen enough: it breaks off and leaves you be.";

    public const string StoodDownAndParted = StoodDown + " " + Parted;

    const string Indent = "        ";

    /// <summary>
    /// A line of the card's text on a line of its own, some of them set in. A line set in stays set in where it wraps:
    /// its second line back at the margin read as a stray indent in the middle of the first.
    /// </summary>
    protected static void NewLine(
        EventData e,
        string text,
        ColorPalette color = ColorPalette.None,
        bool indented = false
    )
    {
        var line = new RichTextBuilder(100).NextLine();
        e.AddText(indented ? line.Add(Indent).OpenHang().Add(text, color).CloseHang() : line.Add(text, color));
    }

    /// <summary>A trader with its stock, its discounts by tag, and the only payment it takes.</summary>
    protected static GameCharacterItem Trader(
        string name,
        List<GameItem> stock,
        List<string> discountTags,
        List<int> discounts,
        List<string> payment
    )
    {
        var trader = Trader(name, stock);
        BarterHelper.SetVendorDiscount(trader, discountTags, discounts);
        BarterHelper.SetOnlyAcceptTaggedItemAsPayment(payment, trader);
        return trader;
    }

    protected static void Open(GameItem container) => OverlayHandler.current.ShowInventory(container);

    /// <summary>
    /// What the crew is handed or brings back in a bag comes aboard in it, and its window opens there. Shown loose, the
    /// bag stayed behind at the next jump, and the words had said it came back with them.
    /// </summary>
    protected static void BringAboard(GameItem bag)
    {
        Ship.ship?.TryAcceptAll(bag);
        Open(bag);
    }

    protected static GameItem Made(string identifier) => DirectoryMaster.Item(identifier, isOwned: true);

    protected static GameItem Filled(string container, params (string identifier, int units)[] contents)
    {
        var bag = Made(container);
        foreach (var (identifier, units) in contents)
            VoyageGoods.Stow(bag, identifier, units);
        return bag;
    }
}
