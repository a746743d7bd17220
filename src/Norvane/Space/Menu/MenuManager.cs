namespace Norvane.Space;

/// <summary>The voyage's own menu: what it offers to start from, and which start the player has picked.</summary>
public sealed partial class MenuManager(MenuScene menuScene)
{
    public const long STARTING_POINTS = 5000;

    public readonly MenuScene menuScene = menuScene;

    public Scenario? selectedScenario;

    public void StartMenu() => menuScene.StartMenu();

    /// <summary>Fresh ships and a fresh crew each time, so that what was done to one start is not seen in the next.</summary>
    public List<Scenario> GetAvailableFactionScenarios() =>
        [
            Build("cargo_ship", ShipHelper.EquipCargoShip, ScenarioTexts.CargoShip),
            Build("military_transport_ship", ShipHelper.EquipMilitaryTransportShip, ScenarioTexts.MilitaryTransport),
            Build("utility_ship", ShipHelper.EquipUtilityShip, ScenarioTexts.UtilityShip),
            Build("refugee_ship", ShipHelper.EquipRefugeeShip, ScenarioTexts.RefugeeShip),
        ];

    Scenario Build(string shipIdentifier, Action<GameItem> fitOut, ScenarioTexts.Text text)
    {
        var ship = DirectoryMaster.Item(shipIdentifier, isOwned: true);
        fitOut(ship);
        // Said of every ship that leaves port without one: told only of the Albatross, the unarmed Sok-27C was taken
        // for armed.
        var armed = GraphUtils
            .FindAllChildrenType<GameItem>(ship)
            .Exists(item => item.IsTag(ShipHelper.SYSTEM_TAG_WEAPON));
        var scenario = new Scenario
        {
            ship = ship,
            totalPoints = STARTING_POINTS,
            richTextDescription = ScenarioTexts.Describe(
                armed ? text : text with { caveat = ScenarioTexts.NoWeaponSystem }
            ),
            selectableCharacters = Pool(),
            selectableItems = Pool(),
        };
        scenario.selectableCharacters.AddFastUnchecked(GetDefaultCharacters());
        return scenario;
    }

    /// <summary>Nothing on the crew step says how a voyage's crew is picked, so those waiting to be picked do.</summary>
    public static void AddSeatingHint(RichTextBuilder builder, GameItem item)
    {
        if (
            GameMaster.InstanceOrNull is { menuScene.isActive: true, menuManager.selectedScenario: { } scenario }
            && item.parentInventory == scenario.selectableCharacters
        )
        {
            builder.AddLine(SeatingHint, color: ColorPalette.LightTurquoise);
            AddKit(builder, item);
            // "They cost 1727 points" beside "Points: 992" left a player asking whether they could be taken at all.
            if (PastThePoints(SeatingCost(item), GameMaster.current.menuScene.GetRemainingPoints()) is { } over)
                builder.AddLine(over, color: ColorPalette.LightOrange);
        }
        // Once seated they lost the lines, and a player could not add up what the points had gone on, nor see the kit.
        else if (
            GameMaster.InstanceOrNull is { menuScene.isActive: true, menuManager.selectedScenario: { } chosen }
            && item is GameCharacterItem
            && GraphUtils.FindParentEquals(item, chosen.ship)
        )
            AddKit(builder, item);
    }

    static void AddKit(RichTextBuilder builder, GameItem item)
    {
        builder.AddLine(KitLine(item), color: ColorPalette.LightGray);
        if (item is GameCharacterItem member && !Armed(member))
            builder.AddLine(NoWeapon, color: ColorPalette.LightOrange);
        builder.AddLine(CostLine(item), color: ColorPalette.LightTurquoise);
    }

    /// <summary>Something in their hands does harm: the Marine's smoke grenade in his hand only hides him.</summary>
    public static bool Armed(GameCharacterItem member) =>
        new[] { member.primaryWeaponSlot, member.secondaryWeaponSlot }.Any(slot =>
            slot.currentItem?.effects.Any(effect => effect.abilityEffectType == CombatAbilityEffect.EffectType.attack)
            == true
        );

    /// <summary>
    /// The Marine sets out with a grenade but no gun, and a player found it out only in the first fight, when his turn
    /// offered nothing to shoot with.
    /// </summary>
    public const string NoWeapon =
        "They hold no weapon: in a fight they cannot shoot or strike until one is put in their hands.";

    /// <summary>What seating them takes off the points: themselves and everything they carry, as the points count it.</summary>
    public static long SeatingCost(GameItem member) =>
        GraphUtils
            .FindAllChildrenType<GameItem>(member)
            .Prepend(member)
            .Distinct()
            .Sum(item => item.GetValue([], null, singleValue: false));

    /// <summary>
    /// What a waiting card bears at its foot: what seating them takes off the points, in figures alone, for with "pts"
    /// the tag lay over the card's heart.
    /// </summary>
    public static string PriceTag(GameItem member) =>
        SeatingCost(member).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string CostLine(GameItem member) =>
        $"With their kit they cost {SeatingCost(member).ToString(System.Globalization.CultureInfo.InvariantCulture)} points.";

    /// <summary>What seating them would leave the budget short by, where it would; none where the points cover them.</summary>
    public static string? PastThePoints(long cost, long left) =>
        cost > left
            ? $"Seated, they put the crew over budget by {(cost - left).ToString(System.Globalization.CultureInfo.InvariantCulture)}: the points are only a guide, not a limit."
            : null;

    /// <summary>"They bring: Smoke Grenade, Green Stim Injector, ...": what they carry, their abilities apart.</summary>
    // A player seated the Marine and found in the first fight that he carried no gun: nothing had said what he brought.
    // The trooper's own heart and lungs were listed among his grenades, as if kit, and their worth, most of his cost,
    // read as a fault: they are said apart, with what they add to the cost.
    public static string KitLine(GameItem member)
    {
        var carried = GraphUtils
            .FindAllChildrenType<GameItem>(member)
            .Where(item => item != member && !item.IsTag(GameCharacterItem.ABILITY_TAG))
            .ToList();
        var organs = carried.FindAll(item => item.IsTag(OrganHelper.ORGAN_ITEM_TAG));
        var kit = "They bring: " + string.Join(", ", Named(Outermost(carried.Except(organs).ToList(), member))) + ".";
        if (organs.Count == 0)
            return kit;
        var worth = organs.Sum(organ => organ.GetValue([], null, singleValue: false));
        // Said as a share of the cost below, or it read as a second price on top of it.
        return kit
            + $" Of what they cost, {worth.ToString(System.Globalization.CultureInfo.InvariantCulture)} points are "
            + $"their own organs: {Listing.And(Named(organs))}.";
    }

    // The technician's cell, inside his projector, was listed beside it as if loose, and a player looked for it in vain:
    // what is carried inside another thing is said with it, "Mirage Projector (with Energy Credit)".
    static IEnumerable<(string Name, GameItem Item)> Outermost(List<GameItem> carried, GameItem member) =>
        carried
            .Where(item => GraphUtils.FindParentType<GameItem>(item.parentInventory) == member)
            .Select(item =>
            {
                var inside = carried.FindAll(other => other != item && GraphUtils.FindParentEquals(other, item));
                var name = item.GetDisplayName();
                return (inside.Count == 0 ? name : $"{name} (with {string.Join(", ", Named(inside))})", item);
            });

    static List<string> Named(IEnumerable<GameItem> items) =>
        Named(items.Select(item => (item.GetDisplayName(), item)));

    static List<string> Named(IEnumerable<(string Name, GameItem Item)> items) =>
        items
            .GroupBy(named => named.Name)
            .Select(same => same.Count() == 1 ? same.Key : $"{same.Key} x{same.Count()}")
            .ToList();

    public const string SeatingHint = "Drag onto an empty seat in the ship to take them aboard.";

    static GameGridScrollableInventory Pool() => new(10, displayHeight: 20, height: 400, scrollOverflow: 0.5f);
}
