namespace Norvane.Space;

/// <summary>
/// A station on the navigation list. It is generated when the scan finds it, before the ship goes there, and three in
/// four are hostile; a friendly one always shows as a trade station.
/// </summary>
public class OverworldStation : OverworldPOI
{
    public enum StationType
    {
        None = 0,
        Waystation = 1,
        Military = 2,
        Hydroponics = 3,
        Hospital = 4,
        Research = 5,
    }

    const int HostileChance = 75;

    public bool isHostile;
    public Schematic.StationSize size;
    public StationType type;
    public Station? generatedStation;

    /// <summary>Its side, size, kind and name were drawn, and stay what they are whenever its rooms are built anew.</summary>
    public bool isPrepared;

    /// <summary>
    /// Its customs or its blockade let the ship through. The greeting comes again whenever the ship arrives anew, as
    /// it does after "Continue", and would ask a second time for a clearance already paid for.
    /// </summary>
    public bool isClearedToDock;

    /// <summary>
    /// Every station is named a "trade_station" on the scan, but one that will not trade is drawn as what it is for, so
    /// that a hydroponics station and a trading post never look alike.
    /// </summary>
    public override string? picture =>
        customSpritePath is { } card && isHostile && type != StationType.None
            ? $"{card}_{type.ToString().ToLowerInvariant()}"
            : customSpritePath;

    /// <summary>
    /// A player took one hostile station after another, each named only for what it is, for a place where someone
    /// would trade, and found the friendly kind only on a second voyage. Said on the scan, in the jump's question and
    /// in the dock's. Three voyages later another had met only hostile ones, with nothing to tell where traders are: a
    /// friendly station is rare, and the hostile ones say what it is called.
    /// </summary>
    public override string whoIsThere =>
        isHostile
            ? "Held by hostiles: armed parties wait in its rooms, and a raid will have to fight.\n"
                + $"No one trades here: only a \"{TradeStation}\" has traders, and such a station is a rare find."
            : "A trade station: traders keep shop in its rooms.";

    public const string TradeStation = "Trade Station";

    public OverworldStation PrepareEncounter(bool forceTrade)
    {
        (isHostile, size, type) = (PickStationHostility(), PickStationSize(), PickStationType());
        if (forceTrade)
            isHostile = false;
        GenerateDisplayName(isTrade: forceTrade || !isHostile);
        isPrepared = true;
        return Build();
    }

    /// <summary>The rooms and people of the station it already is, after theirs went with an earlier scene.</summary>
    public OverworldStation Build()
    {
        generatedStation = SchematicStandard.SchematicStandardPrepare(size, displayName, type, isHostile).Generate();
        return this;
    }

    public void GenerateDisplayName(bool isTrade)
    {
        customSpritePath = "trade_station";
        var kind = type switch
        {
            StationType.Waystation => "Waystation",
            StationType.Military => "Military Station",
            StationType.Hydroponics => "Hydroponics Station",
            StationType.Hospital => "Hospital Station",
            StationType.Research => "Research Station",
            _ => "",
        };
        displayName =
            isTrade ? TradeStation
            : size == Schematic.StationSize.small ? "Small " + kind
            : kind;
    }

    public static bool PickStationHostility() => RNG.Roll(HostileChance);

    public static Schematic.StationSize PickStationSize() =>
        RNG.GetOdd(
            (Schematic.StationSize.small, 0),
            (Schematic.StationSize.medium, 35),
            (Schematic.StationSize.large, 25)
        );

    public static StationType PickStationType() =>
        RNG.GetOdd(
            (StationType.Military, 15),
            (StationType.Hydroponics, 20),
            (StationType.Hospital, 20),
            (StationType.Research, 15),
            (StationType.Waystation, 20)
        );
}
