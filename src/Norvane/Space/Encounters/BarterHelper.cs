using System.Globalization;
using static Norvane.Ui.ColorPalette;

namespace Norvane.Space;

/// <summary>
/// How the voyage's traders price things. Every rule lives in the trader's own tags, so it travels with the trader
/// in a snapshot. Their goods carry "not_purchased" until bought; anything else is the player's, offered to them.
/// </summary>
public static class BarterHelper
{
    public const double GLOBAL_BUY_PRICE_PENALTY = 1.1;
    public const double GLOBAL_SELL_PRICE_PENALTY = 0.9;
    public const string DISCOUNT_TAG_LIST = "DISCOUNT_TAG_LIST";
    public const string ONLY_ACCEPT_AS_PAYMENT_TAG = "ONLY_ACCEPT_AS_PAYMENT_TAG";
    public const string ONLY_ACCEPT_AS_PAYMENT_TAG_ITEM_LIST = "ONLY_ACCEPT_AS_PAYMENT_TAG_ITEM_LIST";
    public const string NEVER_ACCEPT_AS_PAYMENT_TAG = "NEVER_ACCEPT_AS_PAYMENT_TAG";
    public const string NEVER_ACCEPT_AS_PAYMENT_TAG_ITEM_LIST = "NEVER_ACCEPT_AS_PAYMENT_TAG_ITEM_LIST";
    public const string TRADER_PRICE_BUY_MULTIPLIER_TAG = "TRADER_PRICE_BUY_MULTIPLIER_TAG";
    public const string TRADER_PRICE_BUY_MULTIPLIER_DOUBLE = "TRADER_PRICE_BUY_MULTIPLIER_DOUBLE";
    public const string TRADER_PRICE_SELL_MULTIPLIER_TAG = "TRADER_PRICE_SELL_MULTIPLIER_TAG";
    public const string TRADER_PRICE_SELL_MULTIPLIER_DOUBLE = "TRADER_PRICE_SELL_MULTIPLIER_DOUBLE";

    public static void SetVendorDiscount(GameCharacterItem gci, List<string> tagList, List<int> discountList) =>
        MetaHelper.StoreListInTagSystemStringInt(tagList, discountList, DISCOUNT_TAG_LIST, gci);

    /// <summary>
    /// One plus every listed percentage whose tag the item carries: 200 makes it worth three times as much. A total
    /// below nothing is kept just above it, so that nothing is paid to take goods away.
    /// </summary>
    public static double GetDiscountMultipler(GameItem item, List<string> tagList, List<int> discountList)
    {
        if (tagList.Count != discountList.Count)
        {
            Debug.Log("Error: Barter taglist and discout list count is not matching!");
            return 1;
        }
        var factor = 1.0;
        for (var i = 0; i < tagList.Count; i++)
        {
            if (item.IsTag(tagList[i]))
                factor += discountList[i] / 100.0;
        }
        return factor < 0 ? 0.01 : factor;
    }

    public static double GetVendorDiscountItemOnly(GameCharacterItem gci, GameItem item)
    {
        var (tags, discounts) = MetaHelper.RetrieveListInTagSystemStringInt(DISCOUNT_TAG_LIST, gci);
        return GetDiscountMultipler(item, tags, discounts);
    }

    public static double GetVendorDiscount(GameCharacterItem gci, GameItem item)
    {
        var side = 1.0;
        var isTradersOwn = IsTradersOwn(item);
        if (gci.IsTag(TRADER_PRICE_BUY_MULTIPLIER_TAG) && isTradersOwn)
            side = gci.GetTagDouble(TRADER_PRICE_BUY_MULTIPLIER_DOUBLE);
        if (gci.IsTag(TRADER_PRICE_SELL_MULTIPLIER_TAG) && !isTradersOwn)
            side = gci.GetTagDouble(TRADER_PRICE_SELL_MULTIPLIER_DOUBLE);
        return side * GetVendorDiscountItemOnly(gci, item);
    }

    public static double GetVendorOverrallBuyMultiplier(GameCharacterItem gci, GameItem? item) =>
        gci.IsTag(TRADER_PRICE_BUY_MULTIPLIER_TAG) ? gci.GetTagDouble(TRADER_PRICE_BUY_MULTIPLIER_DOUBLE) : 1;

    public static double GetVendorOverrallSellMultiplier(GameCharacterItem gci, GameItem? item) =>
        gci.IsTag(TRADER_PRICE_SELL_MULTIPLIER_TAG) ? gci.GetTagDouble(TRADER_PRICE_SELL_MULTIPLIER_DOUBLE) : 1;

    public static void SetTraderOverrallBuyPrice(GameCharacterItem trader, double multiplier)
    {
        trader.EnableTag(TRADER_PRICE_BUY_MULTIPLIER_TAG);
        trader.state.GetTag(TRADER_PRICE_BUY_MULTIPLIER_DOUBLE).SetDouble(multiplier);
        trader.ValidateShapeState();
    }

    public static void SetTraderOverrallSellPrice(GameCharacterItem trader, double multiplier)
    {
        trader.EnableTag(TRADER_PRICE_SELL_MULTIPLIER_TAG);
        trader.state.GetTag(TRADER_PRICE_SELL_MULTIPLIER_DOUBLE).SetDouble(multiplier);
        trader.ValidateShapeState();
    }

    public static void SetOnlyAcceptTaggedItemAsPayment(List<string> itemTags, GameCharacterItem trader)
    {
        trader.EnableTag(ONLY_ACCEPT_AS_PAYMENT_TAG);
        MetaHelper.StoreListInTagSystem(itemTags, ONLY_ACCEPT_AS_PAYMENT_TAG_ITEM_LIST, trader);
    }

    /// <summary>1 when the trader takes the item as payment, 0 when not.</summary>
    public static double DoesTraderAcceptThisItemAsPayment(GameItem item, GameCharacterItem trader)
    {
        if (trader.IsTag(ONLY_ACCEPT_AS_PAYMENT_TAG))
            return CarriesAny(item, ONLY_ACCEPT_AS_PAYMENT_TAG_ITEM_LIST, trader) ? 1 : 0;
        if (trader.IsTag(NEVER_ACCEPT_AS_PAYMENT_TAG))
            return CarriesAny(item, NEVER_ACCEPT_AS_PAYMENT_TAG_ITEM_LIST, trader) ? 0 : 1;
        return 1;
    }

    /// <summary>Whether the trader takes the charge of power cells as payment.</summary>
    public static bool TakesCells(GameCharacterItem trader)
    {
        static bool Listed(string listTag, GameCharacterItem trader) =>
            MetaHelper.RetrieveListInTagSystem(listTag, trader).Contains(PowerHelper.POWER_SOURCE_ITEM_TAG);
        if (trader.IsTag(ONLY_ACCEPT_AS_PAYMENT_TAG))
            return Listed(ONLY_ACCEPT_AS_PAYMENT_TAG_ITEM_LIST, trader);
        return !trader.IsTag(NEVER_ACCEPT_AS_PAYMENT_TAG) || !Listed(NEVER_ACCEPT_AS_PAYMENT_TAG_ITEM_LIST, trader);
    }

    /// <summary>What the empty Sell box says a trader is paid with: goods and cells, or only what it takes.</summary>
    // A fuel tanker that takes energy credits only was told it could be paid with goods.
    public static string PayHere(GameCharacterItem trader)
    {
        var words = PaidWith(trader);
        return GameMaster.InstanceOrNull?.InRaid() == true
            ? words.Replace(VoyageCredits.ReachTheHub, VoyageCredits.ReachTheHubAshore)
            : words;
    }

    /// <summary>
    /// What the note under the barter's keys says a trader is paid with, and where the ship's cells are when it takes
    /// them: in its Battery Hub, while the ship has one.
    /// </summary>
    public static string PayHereInShort(GameCharacterItem trader, bool hubAboard) =>
        hubAboard
            ? VoyageCredits.InShort(PaidWith(trader), GameMaster.InstanceOrNull?.InRaid() == true)
            : PayHere(trader);

    static string PaidWith(GameCharacterItem trader)
    {
        if (!trader.IsTag(ONLY_ACCEPT_AS_PAYMENT_TAG))
            return VoyageCredits.PayHere;
        var taken = MetaHelper.RetrieveListInTagSystem(ONLY_ACCEPT_AS_PAYMENT_TAG_ITEM_LIST, trader);
        if (!TakesCells(trader))
            return PayWithWhatIsAskedFor(trader);
        return taken.Count == 1 ? VoyageCredits.PayHereWithCellsOnly : VoyageCredits.PayHereWithCells;
    }

    /// <summary>How a trader who takes no cells is paid.</summary>
    // "Pay here with what this trader asks for" left a player looking through the window for what that was: the
    // trader's ask was only in the encounter's words, behind it. "It takes nothing else" was said over a knife that
    // the score then counted as 1: what the trader will not take is worth that token, and the words say so, no
    // longer than they were, to leave the split of a stack its room beside them.
    public static string PayWithWhatIsAskedFor(GameCharacterItem trader)
    {
        var named = MetaHelper
            .RetrieveListInTagSystem(ONLY_ACCEPT_AS_PAYMENT_TAG_ITEM_LIST, trader)
            .Select(tag => PaymentNames.GetValueOrDefault(tag))
            .OfType<string>()
            .ToList();
        return named.Count == 0
            ? "Pay under Sell with what this trader asks for: anything else counts as 1 apiece."
            : $"Pay under Sell with {OneOf(named)}: anything else counts as 1 apiece.";
    }

    /// <summary>
    /// Where the goods a trader who takes no cells asks for are found, when none of them is aboard, in the party's kit
    /// or under Sell; otherwise nothing. A new crew sets out with no food or drink, and a first trader who took only
    /// those left a player with no trade to make and no word of where such goods lie.
    /// </summary>
    public static string WhereTheAskedIsFound(GameCharacterItem trader)
    {
        var asked = MetaHelper
            .RetrieveListInTagSystem(ONLY_ACCEPT_AS_PAYMENT_TAG_ITEM_LIST, trader)
            .Where(FoundWhere.ContainsKey)
            .ToList();
        if (asked.Count == 0 || GameMaster.InstanceOrNull is not { } root)
            return "";
        List<GameItem> held =
        [
            .. root.shipManager.ship?.FindAllChildItems() ?? [],
            .. root.raidManager.GetAllPlayerCharacters().SelectMany(member => member.FindAllChildItems()),
            .. trader.barterSellInventory is { } sell ? GraphUtils.FindAllChildrenType<GameItem>(sell) : [],
        ];
        // The recycler's tank is a container too, but nobody thinks of trading the ship's plumbing away.
        if (held.Exists(item => asked.Exists(item.IsTag) && !InASystem(item)))
            return "";
        return $"None is aboard. {string.Join(" ", asked.Select(tag => FoundWhere[tag]))}";
    }

    static bool InASystem(GameItem item) =>
        GraphUtils.FindParentType<GameItem>(item, parent =>
            parent != item && parent.IsTag(MachineryHelper.MACHINERY_TAG)
        )
            is not null;

    static readonly Dictionary<string, string> FoundWhere = new()
    {
        ["FOOD"] = "Food turns up in stations' Kitchens, Cafeterias and Bars, and in drifting cargo pods.",
        [LiquidContainerHelper.LIQUID_CONTAINER_TAG] = ThirstWarning.WhereWaterIs,
    };

    static string OneOf(List<string> names) =>
        names.Count == 1 ? names[0] : $"{string.Join(", ", names[..^1])} or {names[^1]}";

    /// <summary>
    /// The goods a payment tag stands for, as the player knows them. A tag that nothing the voyage holds carries is
    /// left unnamed, so that nobody looks for it.
    /// </summary>
    static readonly Dictionary<string, string> PaymentNames = new()
    {
        ["FOOD"] = "food",
        [LiquidContainerHelper.LIQUID_CONTAINER_TAG] = "bottles of water",
        ["ITEM_MEDICAL_TAG"] = "medicine",
        ["ORE_TAG"] = "ore",
        ["SCRAP_METAL"] = "scrap metal",
        ["EXOTIC_FUEL_TAG"] = "exotic fuel cells",
        ["XENO_MEAT_TAG"] = "xeno meat",
        ["backpack"] = "backpacks",
    };

    /// <summary>
    /// What an item is counted for together with the goods it holds, each of which tells its own price. A hub's count
    /// stood beside the charge of its cells, two figures for one thing; where the cells count for other than their
    /// charge, the count is parted into what it is made of, and the charge stands beside the cells' part.
    /// </summary>
    public static string WithWhatItHolds(long own, long held, HeldCells cells)
    {
        if (cells.count == 0 || cells.counted == cells.charge)
            return $"With what it holds: {own + held}";
        var theCells = cells.count == 1 ? "its cell" : "its cells";
        var parts = new List<string>();
        if (own > 0)
            parts.Add($"{own} for itself");
        if (held - cells.counted is > 0 and var rest)
            parts.Add($"{rest} for the rest it holds");
        var counted =
            parts.Count == 0
                ? $", all for {theCells}"
                : $": {string.Join(", ", parts)} and {cells.counted} for {theCells}";
        return $"With what it holds, this trader counts it for {own + held}{counted}, whose charge of {cells.charge} "
            + $"Energy {(cells.charge == 1 ? "Credit" : "Credits")} it counts at its own rates.";
    }

    /// <summary>
    /// "358 for what it holds", or, where the cells count for other than their charge, "391 for its cells, whose charge
    /// of 395 Energy Credits it counts at its own rates": the part of a holder's count that its contents make.
    /// </summary>
    public static string WhatItHoldsCounts(long held, HeldCells cells)
    {
        if (cells.count == 0 || cells.counted == cells.charge)
            return $"{held} for what it holds";
        var rest = held - cells.counted > 0 ? $"{held - cells.counted} for the rest it holds, " : "";
        return $"{rest}{cells.counted} for {(cells.count == 1 ? "its cell" : "its cells")}, whose charge of "
            + $"{cells.charge} Energy {(cells.charge == 1 ? "Credit" : "Credits")} it counts at its own rates";
    }

    /// <summary>The energy cells an item holds: how many, what a trader counts for them and their charge.</summary>
    public readonly record struct HeldCells(int count, long counted, long charge);

    /// <summary>Why the item is priced as it is at the trader the player is bartering with.</summary>
    public static void CreateDiscountedBarteringItemTooltip(RichTextBuilder builder, GameItem item)
    {
        // A trader's factors do not touch the token it counts for goods it will not take.
        if (OverlayHandler.InstanceOrNull?.currentBarterCharacter is not { } trader || Refuses(item, trader))
            return;
        var isTradersOwn = IsTradersOwn(item);
        var discount = GetVendorDiscountItemOnly(trader, item);
        var buy = GetVendorOverrallBuyMultiplier(trader, item);
        var sell = GetVendorOverrallSellMultiplier(trader, item);

        // Every trader sells above an item's worth and pays below it, and only the other factors were listed: a fence's
        // cell read "108 (base 110)" over "x0.9", and a player found that the figures did not add up.
        builder.AddLine(
            isTradersOwn
                ? "Trader's Markup: x" + Plain(GLOBAL_BUY_PRICE_PENALTY)
                : "Trader's Markdown: x" + Plain(GLOBAL_SELL_PRICE_PENALTY),
            color: LightGray
        );
        if (discount > 1)
            builder.AddLine(
                "Value Modifier (Shortage): x" + Plain(discount),
                color: isTradersOwn ? LightRed : LightGreen
            );
        else if (discount < 1)
            builder.AddLine(
                (isTradersOwn ? "Value Modifier (Discount): x" : "Value Modifier (Surplus): x") + Plain(discount),
                color: isTradersOwn ? LightGreen : LightRed
            );
        if (buy != 1 && isTradersOwn)
            builder.AddLine("Trader Buy Modifier: x" + Plain(buy), color: buy > 1 ? LightRed : LightGreen);
        if (sell != 1 && !isTradersOwn)
            builder.AddLine("Trader Sell Modifier: x" + Plain(sell), color: LightGreen);
        if (CutFrom(item, trader) is { } uncut)
            builder.AddLine($"Worth {Plain(uncut)} before rounding down to whole credits.", color: LightGray);
    }

    /// <summary>The price of a unit before it is cut to whole credits, where the cut takes something off.</summary>
    static double? CutFrom(GameItem item, GameCharacterItem trader)
    {
        if (Refuses(item, trader))
            return null;
        var uncut = GameItem.UncutValue(item, trader);
        var shown = Math.Round(uncut, 2);
        return shown == (long)uncut ? null : shown;
    }

    public static void CreateTaggedItemAsPaymentTooltip(RichTextBuilder builder, GameItem item)
    {
        if (OverlayHandler.InstanceOrNull?.currentBarterCharacter is not { } trader || IsTradersOwn(item))
            return;
        // A hub whose cells the trader counts was said to be of no interest to it, under the count it takes it for.
        if (DoesTraderAcceptThisItemAsPayment(item, trader) != 1 && !CountedForItsCells(item))
            builder.AddLine("The trader is not interested in trading this.", color: LightRed);
    }

    /// <summary>The trader shown counts the energy cells the item holds for something, whatever it counts the item for.</summary>
    public static bool CountedForItsCells(GameItem item) =>
        OverlayHandler.InstanceOrNull?.CellsHeldWithin(item).counted > 0;

    static bool IsTradersOwn(GameItem item) => item.IsTag(GameCharacterItem.TAG_NOT_PURCHASED);

    /// <summary>The trader will not take the player's item, and counts it as a token of 1 whatever its worth.</summary>
    public static bool Refuses(GameItem item, GameCharacterItem trader) =>
        !IsTradersOwn(item) && DoesTraderAcceptThisItemAsPayment(item, trader) < 0.5;

    static bool CarriesAny(GameItem item, string listTag, GameCharacterItem trader) =>
        MetaHelper.RetrieveListInTagSystem(listTag, trader).Exists(item.IsTag);

    // A percentage taken off one leaves a binary tail (0.6699999999999999); four places are more than any list gives.
    static string Plain(double number) => Math.Round(number, 4).ToString("0.####", CultureInfo.InvariantCulture);
}
