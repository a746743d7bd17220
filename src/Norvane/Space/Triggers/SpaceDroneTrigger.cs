/*
 * Runs two crewless ships, a navy supplier and a drone shop, whose goods a matching keycard
 * releases. Each GenerateEvent makes an EventRecord holding an empty loot box, and the lambdas of
 * its choices share that record. UseKeycard spends the card, fills the box, opens it and sets
 * cardUsed, which brings up the choice to look at the loot again. The base class holds the steps
 * common to both ships.
 */
using static Norvane.Space.EncounterHelper;

namespace Norvane.Space;

/// <summary>An autonomous ship with no crew, whose hold a keycard of its owners opens.</summary>
public abstract class SpaceDroneTrigger : SpaceEncounterTrigger
{
    protected static GameItem Lootbox() => DirectoryMaster.Item("lootbox_medium", isOwned: true);

    /// <summary>
    /// Does nothing when the record has no container or no overlay exists, so callers need no check
    /// of their own.
    /// </summary>
    protected static void OpenLoot(EventRecord record)
    {
        if (record.container is not null)
            OverlayHandler.InstanceOrNull?.ShowInventory(record.container);
    }

    /// <summary>
    /// The condition is a lambda over the record, not a value taken now: cardUsed is still false
    /// when the event is built, and the choice can appear only once UseKeycard has set it.
    /// </summary>
    protected static void AddLootChoice(EventData e, EventRecord record) =>
        Choice(e, "loot", "Check the loot.", () => OpenLoot(record), shown: () => record.cardUsed);
}

public class SpaceNavySupplyTrigger : SpaceDroneTrigger
{
    protected override string PointIdentifier => "navy_supply_ship";
    protected override string CounterTag => "SPACE_NAVY_SUPPLY_EVENT_STARTED";

    public override EventData GenerateEvent()
    {
        var record = new EventRecord { container = Lootbox() };
        var e = Begin(
            "Republic Navy Supply Ship",
            "You have arrived at a lone autonomous supply ship with Republic markings."
        );
        Line(
            e,
            "\r\nSupply ships of this type are known to carry military-grade supplies and equipment. They are fully autonomous and carry no crew.",
            ColorPalette.LightGreen
        );
        Line(
            e,
            "Its onboard AI contacts you and warns you that it is part of the Republic Navy; any hostile action will trigger retaliation from the Republic Navy.",
            ColorPalette.LightOrange
        );

        HostileChoice(e, "open_fire", "Open fire on the drone ship.", firing: true);
        // Holding a card is not enough, because the loot itself may contain another
        // republic_keycard. The cardUsed test keeps that card from opening the same ship twice.
        Choice(
            e,
            "keycard",
            "[Republic Keycard] Use the keycard.",
            () => UseKeycard(record),
            enabled: () => Ship.IsShipHaveItem("republic_keycard", 1) && !record.cardUsed
        );
        AddLootChoice(e, record);
        Choice(e, "cancel", "Do nothing for now.", Nothing);
        return e;
    }

    /// <summary>
    /// Expects a keycard aboard, which the choice's enabled test has checked. The card is spent
    /// first; the box then receives one energy_credit, one armor_titan10 and, if Roll(5) succeeds,
    /// a fresh keycard.
    /// </summary>
    static void UseKeycard(EventRecord record)
    {
        Ship.RemoveItemFromShip("republic_keycard", 1);
        Show("\r\n'Republic Supply Ship AI: Level X access detected, unlocking access...'", ColorPalette.LightGray);
        GraphUtils.TryAcceptAll(record.container, DirectoryMaster.Item("energy_credit", isOwned: true));
        GraphUtils.TryAcceptAll(record.container, DirectoryMaster.Item("armor_titan10", isOwned: true));
        if (RNG.Roll(5))
            GraphUtils.TryAcceptAll(record.container, DirectoryMaster.Item("republic_keycard", isOwned: true));
        OpenLoot(record);
        record.cardUsed = true;
    }
}

public class SpaceNutrifruitShopTrigger : SpaceDroneTrigger
{
    protected override string PointIdentifier => "nutrifruit_drone";
    protected override string CounterTag => "SPACE_NUTRIFRUIT_EVENT_STARTED";

    public override EventData GenerateEvent()
    {
        var record = new EventRecord { container = Lootbox() };
        var e = Begin(
            "Pastel Drone Ship",
            "You have arrived at a lone autonomous merchant drone ship with Pastel Inc.'s logo. The onboard AI contacts you and offers its wares for browsing, while pitching the quality of Pastel's products."
        );
        // The trader has to be on the record before the choices are built, since Barter takes its
        // BarterShow at that moment. UseKeycard later empties the shelves of this same trader.
        record.trader = Trader("Pastel Drone Shop (Credits Only)", TradeSheet.GetGenericPastelShop());
        // Payment is restricted by tag, not by item identifier: what the shop accepts depends on
        // which items carry power_source_item.
        BarterHelper.SetOnlyAcceptTaggedItemAsPayment(["power_source_item"], record.trader);

        Choice(e, "trade", "Browse their wares.", Barter(record.trader));
        HostileChoice(e, "open_fire", "Open fire on the drone ship.", firing: true);
        Choice(
            e,
            "keycard",
            "[Pastel Keycard] Use the keycard.",
            () => UseKeycard(record),
            enabled: () => Ship.IsShipHaveItem("pastel_keycard", 1)
        );
        AddLootChoice(e, record);
        Choice(e, "cancel", "Do nothing for now.", Nothing);
        return e;
    }

    // The card hands over whatever the shelves still hold, free of charge.
    static void UseKeycard(EventRecord record)
    {
        Ship.RemoveItemFromShip("pastel_keycard", 1);
        Show("\r\n'Pastel Droneship: Level X access detected, unlocking access...'", ColorPalette.LightGray);
        // A missing trader or inventory falls back to an empty list, so the card is still spent
        // and the box opens with nothing added. Wares bought earlier are no longer on the shelves
        // and are not handed over again.
        foreach (var ware in record.trader?.barterInventory?.childItems ?? [])
        {
            // The tag comes off before the ware moves, so that goods given away do not reach the
            // loot box still marked as unpaid.
            ware.DisableTag(GameCharacterItem.TAG_NOT_PURCHASED);
            GraphUtils.TryAcceptAll(record.container, ware);
        }
        OpenLoot(record);
        record.cardUsed = true;
    }
}
