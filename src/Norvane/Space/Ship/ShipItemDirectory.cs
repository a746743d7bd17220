using static Norvane.Catalog.Recipe;

namespace Norvane.Space;

/// <summary>
/// The ships: a plain dropship and the four a voyage can begin in. A ship is an item, and its window holds the seats,
/// the hold and the system slots; everything the voyage carries lies inside it.
/// </summary>
public sealed partial class ShipItemDirectory : VoyageDirectory
{
    public const string EXOTIC_FUEL_TAG = "EXOTIC_FUEL_TAG";

    public override void InitDirectory()
    {
        Add("cargo_ship", CargoShip);
        Add("military_transport_ship", MilitaryTransportShip);
        Add("utility_ship", UtilityShip);
        Add("refugee_ship", RefugeeShip);
    }

    public static GameItem Ship() => Hull("Items/items_ship", "light_dropship", ShipLayouts.PlainShip());

    public static GameItem CargoShip() =>
        Model(
            "Sok-27C",
            "Small Cargo Ship",
            "sokolov",
            "Ships/TransportMedical",
            "This ship is the cargo variant of the Sok-27, a popular ship for young enterprising captains.",
            ShipLayouts.CargoShip()
        );

    public static GameItem MilitaryTransportShip() =>
        Model(
            "A-101 Albatross",
            "Small Military Transport",
            "republic_navy",
            "Ships/military_transport_ship",
            "An armoured and armed troop transport used by the Republic Navy. Often loaded with marines and launched from larger carrier ships to conduct anti-piracy operations.",
            ShipLayouts.MilitaryTransportShip()
        );

    public static GameItem UtilityShip() =>
        Model(
            "Type-54 Bian Yuan",
            "Small Utility Ship",
            "zhonghua",
            "Ships/utility_ship",
            "A heavy-duty utility ship made for mining and salvaging operations.",
            ShipLayouts.UtilityShip()
        );

    public static GameItem RefugeeShip() =>
        Model(
            "The Bus",
            "Makeshift Transport Ship",
            "spacer",
            "Ships/refugee_ship",
            "A barely spaceworthy ship, welded together from cargo containers, empty fuel tanks and anything else its builders got their hands on.",
            ShipLayouts.RefugeeShip()
        );

    static GameItem Model(
        string name,
        string typeLine,
        string manufacturer,
        string sheet,
        string description,
        PixelWindow window
    ) =>
        Hull(sheet, "Background", window)
            .SetName(name)
            .With(ship => CommonTooltipHelper.AddUniqueTypeTooltip(ship, typeLine))
            .MadeBy(manufacturer)
            .DescribedAs(description);

    /// <summary>Once aboard a voyage, a ship never leaves the place it was put in.</summary>
    static GameItem Hull(string sheet, string sprite, PixelWindow window) =>
        Unnamed(sheet, sprite, value: 0).SetContentWindow(window).Immovable().With(ClosesWhatWasOpenedInside);

    // Opened from the dock, the ship was closed and its Battery Hub stayed, floating alone over the station's floor.
    static void ClosesWhatWasOpenedInside(GameItem ship)
    {
        if (ship.contentWindow is not { } window)
            return;
        window.closeCallback = () =>
        {
            foreach (var item in GraphUtils.FindAllChildrenType<GameItem>(ship))
                item.CloseContentWindow();
        };
    }
}
