namespace Norvane.Space;

/// <summary>A destination on the navigation list: a point in open space or a station.</summary>
public class OverworldPOI
{
    public const int DEFAULT_SPAWN_ODD = 10;

    public string displayName = "";

    /// <summary>What the encounter triggers look for.</summary>
    public string identifier = "";
    public string? customSpritePath;

    /// <summary>What its card on the scan shows: its own sprite, unless the place has a look of its own.</summary>
    public virtual string? picture => customSpritePath;

    /// <summary>Who the crew will meet there, in a line, where that is known before they arrive; else nothing.</summary>
    public virtual string? whoIsThere => null;

    /// <summary>The weight in the table of random points; a navigation module raises it for one draw.</summary>
    public int spawnOdd = DEFAULT_SPAWN_ODD;
    public int defaultSpawnOdd = DEFAULT_SPAWN_ODD;
    public int distance = RNG.GetRandomInt(20, 100);
}

/// <summary>A point in open space. Its encounter starts once, and the point remembers that it has.</summary>
public class OverworldSpace : OverworldPOI
{
    public bool isEventTriggered;

    public OverworldSpace() => distance = RNG.GetRandomInt(10, 90);

    /// <summary>
    /// Signals that say what sent them are drawn as what sent them, a wreck as a wreck, and a ship signature of middling
    /// size as a ship of its own, so that it is not the small one's; the rest show their sprite.
    /// </summary>
    static readonly Dictionary<string, string> OwnLooks = new()
    {
        ["distree_signal"] = "signal_distress",
        ["spa_ship"] = "signal_spa",
        ["nutrifruit_drone"] = "signal_nutrifruit",
        ["shipwreck"] = "shipwreck",
        ["bandit_ship"] = "ship_signature",
        ["butcher_xeno_ship"] = "ship_signature",
    };

    public static IEnumerable<string> OwnPictures => OwnLooks.Values;

    public override string? picture => OwnLooks.GetValueOrDefault(identifier) ?? customSpritePath;

    /// <summary>
    /// A player jumped two turns and two fuel cells to a shipwreck in a ship with no salvage gantry, and learnt only on
    /// arrival that a salvage would bring nothing back: the scan and the jump's question say so first.
    /// </summary>
    public override string? whoIsThere =>
        (identifier, GameMaster.InstanceOrNull?.shipManager) switch
        {
            // A scan lists a place met already, as it lists any other: a player jumped to it for a turn and fuel and
            // learnt only on arrival that nothing waited there.
            _ when isEventTriggered => MetBefore,
            ("shipwreck", { ship: not null } ship) when ship.GetShipSalvageCapacity() == 0 => NoSalvageGantry,
            ("mining_asteroid", { ship: not null } ship) when ship.GetShipMiningCapacity() == 0 => NoMiningDrill,
            // A station says who holds it, and "Small Ship Signature" told its distance alone: the scan reads a ship's
            // size and no more, and the words say so rather than leave the player to wonder what was missed.
            _ when displayName.EndsWith("Signature") => UnknownShip,
            // A broadcast said nothing in the jump's question, where a station said who keeps it: it is a ship's word
            // of itself, as far as it goes.
            ("spa_ship", _) => SpaAds,
            _ when displayName.EndsWith("Broadcast") => Broadcast,
            _ => null,
        };

    public const string MetBefore = "The ship met what was here on an earlier visit: nothing waits there now.";

    public const string SpaAds = "A spa ship's advertisement: it sells the crew a rest, for Energy Credits.";

    public const string Broadcast = "A ship's broadcast of what it is: who is aboard is learnt on arrival.";

    public const string UnknownShip = "The scan reads its size alone: who is aboard is learnt on arrival.";

    public const string NoSalvageGantry = "Your ship has no salvage gantry: a salvage there would bring nothing back.";

    public const string NoMiningDrill = "Your ship has no mining drill: mining there would cut nothing.";

    public OverworldSpace(string identifier, string displayName, string? customSpritePath)
        : this() =>
        (this.identifier, this.displayName, this.customSpritePath) = (identifier, displayName, customSpritePath);
}
