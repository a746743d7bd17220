/*
 * Builds the encounters with ships that sell their haul at half price. The abstract base holds the
 * common flow: OffloadTrader prepares a vendor with its discounts and accepted payment, and
 * Offload wraps that vendor in an event with one trade choice, two questions and a way out. The
 * concrete ships supply the wording, stock, tags and map point, and their GenerateEvent calls
 * OffloadTrader first because its result is an argument of Offload.
 */
using static Norvane.Space.EncounterHelper;

namespace Norvane.Space;

/// <summary>
/// A working ship that sells its haul cheap to whoever will carry it to market, and takes only credit or a nav disk
/// to a fresh site in return.
/// </summary>
public abstract class SpaceOffloadTrigger : SpaceEncounterTrigger
{
    /// <summary>
    /// Read by Offload as the event's heading; the vendor's own name is passed separately to
    /// OffloadTrader, so changing one leaves the other as it was.
    /// </summary>
    protected abstract string Title { get; }

    /// <summary>
    /// Expects a trader whose discounts and payment rules are already set, since nothing here
    /// adjusts them. The opening text goes in at once, while explanation and wanted are held back
    /// until their choices are picked.
    /// </summary>
    protected EventData Offload(
        string text,
        string picture,
        GameCharacterItem trader,
        string explanation,
        ColorPalette explanationColor,
        string wanted
    )
    {
        var e = Begin(Title, text, picture);
        Line(
            e,
            "\r\nThe ship captain contacts you and asks if you are here to take an offload.",
            ColorPalette.LightGray
        );
        Choice(e, "trade", "Yes", Barter(trader));
        // The lambda delays Show until the question is asked; calling Show directly here would put
        // the answer on screen while the event is still being built.
        Choice(e, "question", "What is offloading?", () => Show(explanation, explanationColor));
        Choice(e, "ok", "Is there anything we can sell you?", () => Show(wanted, ColorPalette.LightGreen));
        Choice(e, "cancel", "Do nothing for now.", Nothing);
        return e;
    }

    /// <summary>
    /// The tags in halved pick the goods to discount, and navDiskTag names the one kind of disk
    /// this ship takes beside power sources. Both rules are set before the trader is returned, so
    /// the barter screen opens with them in place.
    /// </summary>
    protected static GameCharacterItem OffloadTrader(
        string name,
        List<GameItem> stock,
        List<string> halved,
        string navDiskTag
    )
    {
        var trader = Trader(name, stock);
        // Makes one -50 for each tag, so the two lists keep the same length whatever the caller
        // passes: three tags give [-50, -50, -50], and an empty list gives an empty one.
        BarterHelper.SetVendorDiscount(trader, halved, [.. halved.Select(_ => -50)]);
        BarterHelper.SetOnlyAcceptTaggedItemAsPayment(["power_source_item", navDiskTag], trader);
        return trader;
    }
}

public class SpaceMiningShipTrigger : SpaceOffloadTrigger
{
    protected override string PointIdentifier => "mining_ship";
    protected override string CounterTag => "SPACE_MINING_SHIP_EVENT_STARTED";
    protected override string Title => "Mining Ship";

    /// <summary>
    /// The trader is built inside the argument list, so each call asks TradeSheet for stock again
    /// instead of sharing a vendor between events.
    /// </summary>
    public override EventData GenerateEvent() =>
        Offload(
            "You arrive at a small mining ship. It is equipped with a set of mining drills, and behind them is a large cargo hold.",
            "event_miner",
            OffloadTrader(
                "Miner's Offload (Credits Only)",
                TradeSheet.GetMinerOffload(),
                ["ORE_TAG"],
                "NAV_DISK_MINING_TAG"
            ),
            "\r\nThe ship captain explains that offloading is when a miner sells their ore at a discount to a cargo ship, so they can return to mining, and the cargo ship takes the ore and sells it at a refinery station for a profit.\r\nIt is more profitable for them to offload and keep mining than to transport the ore and find a trade station with a refinery themselves.",
            ColorPalette.LightGray,
            "\r\nThe ship captain tells you that if you have recently visited an asteroid suitable for mining, they will gladly pay for the Nav Disk."
        );
}

public class SpaceSalvageShipTrigger : SpaceOffloadTrigger
{
    protected override string PointIdentifier => "salvage_ship";
    protected override string CounterTag => "SPACE_SALVAGE_SHIP_EVENT_STARTED";
    protected override string Title => "Salvage Ship";

    /// <summary>
    /// Three tags are halved here against the miner's one, because the haul is spread over several
    /// kinds of goods; stock under none of them gets no discount from this call.
    /// </summary>
    public override EventData GenerateEvent() =>
        Offload(
            "You arrive at a small salvage ship. It is equipped with cranes and robotic cutters, and behind them is a large cargo hold.",
            "event_scav",
            OffloadTrader(
                "Scav's Offload (Credits Only)",
                TradeSheet.GetSalvageOffload(),
                ["SCRAP_METAL", "MATERIAL_TAG", "CONSTRUCTION_MATERIAL_TAG"],
                "NAV_DISK_SALVAGE_TAG"
            ),
            "\r\nThe ship captain explains that offloading is when a scavenger sells their finds at a discount to a cargo ship, so they can return to salvaging, and the cargo ship takes the finds and sells them at a trade station for a profit.\r\nIt is more profitable for them to offload and keep salvaging than to transport the goods, find a trade station and sell them themselves.",
            ColorPalette.LightGreen,
            "\r\nThe ship captain tells you that if you have recently visited a fresh shipwreck, they are interested in buying the Nav Disk to that location."
        );
}
