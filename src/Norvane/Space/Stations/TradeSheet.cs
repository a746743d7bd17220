namespace Norvane.Space;

/// <summary>
/// Every stock list of the voyage's traders. Each call makes new items, so no two traders ever share one.
/// </summary>
public static partial class TradeSheet
{
    static readonly string[] Provisions =
    [
        "nutrifruit_packaged",
        "galaxy_blend",
        "nutrichips",
        "bottled_water",
        "small_bottled_water",
        "bottled_water_premium",
        "processed_meat",
        "cup_noodle",
        "energy_drink",
        "soda_red",
        "li_eat_snackbar",
    ];

    static readonly (string Identifier, int Chance)[] BackpackChances =
    [
        ("backpack_small", 12),
        ("backpack_medium", 8),
        ("backpack_large", 4),
        ("backpack_small_modular", 8),
        ("backpack_medium_modular", 4),
        ("backpack_large_modular", 2),
    ];

    static readonly string[] Modules =
    [
        "equipement_module_performance",
        "equipement_module_efficiancy",
        "equipement_module_overclock",
        "equipement_module_eco",
    ];

    /// <summary>Adds the item with a fixed count.</summary>
    static List<GameItem> Fixed(this List<GameItem> stock, string identifier, int count) =>
        stock.Entry(identifier, count);

    /// <summary>Adds the item with a count drawn from <paramref name="least"/> to <paramref name="most"/>.</summary>
    static List<GameItem> Range(this List<GameItem> stock, string identifier, int least, int most) =>
        stock.Entry(identifier, RNG.GetRandomInt(least, most));

    /// <summary>With the chance in percent, adds one of the item.</summary>
    static List<GameItem> Chance(this List<GameItem> stock, string identifier, int percent) =>
        RNG.Roll(percent) ? stock.Entry(identifier, 1) : stock;

    static List<GameItem> Range(this List<GameItem> stock, IEnumerable<string> identifiers, int least, int most)
    {
        foreach (var identifier in identifiers)
            stock.Range(identifier, least, most);
        return stock;
    }

    static List<GameItem> Chance(this List<GameItem> stock, IEnumerable<string> identifiers, int percent)
    {
        foreach (var identifier in identifiers)
            stock.Chance(identifier, percent);
        return stock;
    }

    static List<GameItem> Backpacks(this List<GameItem> stock)
    {
        foreach (var (identifier, chance) in BackpackChances)
            stock.Chance(identifier, chance);
        return stock;
    }

    /// <summary>A few of each provision, and the first aid every trader of the voyage keeps.</summary>
    static List<GameItem> Supplies(this List<GameItem> stock) =>
        stock
            .Range(Provisions, 0, 3)
            .Range("bandage_item", 3, 10)
            .Range("hemostatic_bandage_item", 3, 10)
            .Range("green_injector", 0, 4)
            .Range("blue_injector", 1, 4)
            .Range("turquoise_injector", 0, 4)
            .Range("bicarsole_pill", 1, 4);

    // Goods that no catalogue of this voyage makes are not stocked: a nameless stand-in is no ware.
    static List<GameItem> Entry(this List<GameItem> stock, string identifier, int count)
    {
        if (!DirectoryMaster.Has<GameItem>(identifier))
            return stock;
        // Bottles of water are sold full, one to a bottle, for each holds its own water.
        if (VoyageWater.IsBottle(identifier))
            stock.AddRange(Enumerable.Range(0, count).Select(_ => VoyageWater.Bottle(identifier)));
        else
            stock.Add(DirectoryMaster.Item(identifier, isOwned: true).SetAmount(count));
        return stock;
    }
}
