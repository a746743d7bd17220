/*
 * Declares the built-in evening events of the dumping ground, Dr Varevur and the commissary, and
 * registers them with AfterhourEvents. RegisterAll builds each definition as a chain: Event makes
 * it with its id, place and text lookups, Every and AddEffect give it a weekday and effects, and
 * With sets further fields directly. Monday at Dr Varevur's is shared by two events, and the
 * special stock upgrade decides which may start. OnSpecialStockUnlocked swaps one for the other
 * when the upgrade comes while the closure is active.
 */
using static Norvane.Days.AfterhourEffectPolarity;
using static Norvane.Days.AfterhourLocation;
using static Norvane.Days.AfterhourWeekday;

namespace Norvane.Days;

/// <summary>The station's own week of the evening: a fresh dump, a restock, and Dr Varevur's moods.</summary>
public static class VanillaAfterhourEvents
{
    public const string FRESH_DUMP = "fresh_dump";
    /// <summary>
    /// Signed: the modifier gets -50, and the effect text negates it to show 50.
    /// </summary>
    public const float FRESH_DUMP_JUNK_CHANGE = -50;
    public const float FRESH_DUMP_INJURY_CHANGE = 25;
    public const AfterhourWeekday FRESH_DUMP_DAY = Wednesday;

    public const string RUZUDUD_ASSISTANCE = "ruzudud_assistance";
    public const int RUZUDUD_EXTRA_ATTEMPTS = 5;
    public const int RUZUDUD_DAYS = 1;
    public const float RUZUDUD_DAILY_CHANCE = 0;
    public const int RUZUDUD_PAID_DAYS = 3;
    public const int RUZUDUD_PAID_PRICE = 50;

    public const string VAREVUR_CLOSED = "varevur_closed";
    public const string SPECIAL_STOCK = "special_stock";
    public const float SPECIAL_STOCK_PRICE_CHANGE = 150;
    public const AfterhourWeekday SPECIAL_STOCK_DAY = Monday;
    public const string VAREVUR_DISCOUNT = "varevur_discount";
    public const float VAREVUR_DISCOUNT_CHANGE = -10;
    public const AfterhourWeekday VAREVUR_DISCOUNT_DAY = Sunday;

    public const string COMMISSARY_BURGLARY = "commissary_burglary";
    public const string FRESH_RESTOCK = "fresh_restock";
    public const float FRESH_RESTOCK_PERCENT_OF_MAX = 35;
    public const AfterhourWeekday FRESH_RESTOCK_DAY = Friday;

    /// <summary>
    /// Read anew at each call, so the canStart checks follow an upgrade bought after registration.
    /// </summary>
    private static bool SpecialStockBought => NetworkUpgrade.IsUnlocked(NetworkUpgrade.VAREVUR_SPECIAL_STOCK);

    public static void RegisterAll()
    {
        Register(
            Event(FRESH_DUMP, DUMPING_GROUND, "fresh_dump_title", "fresh_dump_desc")
                .Every(FRESH_DUMP_DAY)
                .AddEffect(
                    Text("junk_less", -FRESH_DUMP_JUNK_CHANGE),
                    ScavHelper.MODIFIER_JUNK_CHANCE,
                    FRESH_DUMP_JUNK_CHANGE,
                    Good
                )
                .AddEffect(
                    Text("injury_more", FRESH_DUMP_INJURY_CHANGE),
                    ScavHelper.MODIFIER_INJURY_CHANCE,
                    FRESH_DUMP_INJURY_CHANGE,
                    Bad
                )
        );
        // Has no weekday; the duration of 1 day and the daily chance of 0 are set through With
        // instead.
        Register(
            Event(RUZUDUD_ASSISTANCE, DUMPING_GROUND, "ruzudud_title", "ruzudud_desc")
                .AddEffect(Text("no_injuries"), ScavHelper.MODIFIER_INJURY_IMMUNITY, 1, Good)
                .AddEffect(
                    Text("extra_attempts", RUZUDUD_EXTRA_ATTEMPTS),
                    ScavHelper.MODIFIER_SCAV_ATTEMPTS,
                    RUZUDUD_EXTRA_ATTEMPTS,
                    Good
                )
                .With(ruzudud =>
                    (ruzudud.durationDays, ruzudud.dailyChancePercent) = (RUZUDUD_DAYS, RUZUDUD_DAILY_CHANCE)
                )
        );
        // Shares Monday with SPECIAL_STOCK, and their opposite canStart tests allow only one of
        // them at a time. The day is written out here, so a change to SPECIAL_STOCK_DAY must be
        // repeated here to keep the pair on one day.
        Register(
            Event(VAREVUR_CLOSED, DR_VAREVUR, "varevur_closed_title", "varevur_closed_desc")
                .Every(Monday)
                .With(closed =>
                {
                    (closed.closesLocation, closed.toneOverride) = (true, AfterhourEventTone.Bad);
                    closed.canStart = () => !SpecialStockBought;
                })
        );
        // The first effect names no modifier and is only a line of text with a polarity; the
        // second carries the price change.
        Register(
            Event(SPECIAL_STOCK, DR_VAREVUR, "special_stock_title")
                .Every(SPECIAL_STOCK_DAY)
                .AddEffect(Text("rare_stock"), null, 0, Good)
                .AddEffect(
                    Text("prices_higher", SPECIAL_STOCK_PRICE_CHANGE),
                    StoreClientList.MODIFIER_INVENTOR_SELL_PRICE,
                    SPECIAL_STOCK_PRICE_CHANGE,
                    Bad
                )
                .With(special => special.canStart = () => SpecialStockBought)
        );
        // Uses the same price modifier as the special stock with the opposite sign: the modifier
        // gets -10 and the text shows 10.
        Register(
            Event(VAREVUR_DISCOUNT, DR_VAREVUR, "discount_title")
                .Every(VAREVUR_DISCOUNT_DAY)
                .AddEffect(
                    Text("prices_lower", -VAREVUR_DISCOUNT_CHANGE),
                    StoreClientList.MODIFIER_INVENTOR_SELL_PRICE,
                    VAREVUR_DISCOUNT_CHANGE,
                    Good
                )
        );
        // Sets no weekday, duration, chance or canStart, so those keep the defaults of the
        // definition.
        Register(
            Event(COMMISSARY_BURGLARY, COMMISSARY, "burglary_title", "burglary_desc")
                .AddEffect(Text("reduced_stock"), null, 0, Bad)
        );
        // The figure is a share of the maximum and not a change, so text and modifier take the
        // same 35.
        Register(
            Event(FRESH_RESTOCK, COMMISSARY, "fresh_restock_title")
                .Every(FRESH_RESTOCK_DAY)
                .AddEffect(
                    Text("restock_percent", FRESH_RESTOCK_PERCENT_OF_MAX),
                    CommissaryData.MODIFIER_RESTOCK_PERCENT_OF_MAX,
                    FRESH_RESTOCK_PERCENT_OF_MAX,
                    Good
                )
        );
    }

    /// <summary>Buying the upgrade on a closed Monday opens the door that same evening.</summary>
    public static void OnSpecialStockUnlocked()
    {
        // Without this check, an upgrade bought on any other evening would start the special stock
        // at once.
        if (!AfterhourEvents.IsActive(VAREVUR_CLOSED))
            return;
        // Ended first, so that the closure and the stock are not active together at the same
        // place.
        AfterhourEvents.End(VAREVUR_CLOSED);
        AfterhourEvents.Start(SPECIAL_STOCK, 0);
    }

    private static void Register(AfterhourEventDefinition definition) => AfterhourEvents.Register(definition);

    /// <summary>
    /// Title and description are kept as functions, so the words are looked up when they are asked
    /// for and not at registration. A missing description stays null instead of becoming a lookup
    /// of the bare prefix.
    /// </summary>
    private static AfterhourEventDefinition Event(
        string id,
        string locationId,
        string title,
        string? description = null
    ) =>
        new()
        {
            id = id,
            locationId = locationId,
            title = () => LocHelper.GetLocalizedMechanic("mech_afterhour_event_" + title),
            description = description is null
                ? null
                : () => LocHelper.GetLocalizedMechanic("mech_afterhour_event_" + description),
        };

    /// <summary>
    /// Applies the change at once and returns the same object, so it can stand inside the chain.
    /// </summary>
    private static AfterhourEventDefinition With(
        this AfterhourEventDefinition definition,
        Action<AfterhourEventDefinition> change
    )
    {
        change(definition);
        return definition;
    }

    /// <summary>
    /// The arguments are fixed at registration, but the lookup runs on each call.
    /// </summary>
    private static Func<string?> Text(string effect, params object[] arguments) =>
        () => LocHelper.GetLocalizedMechanic("mech_afterhour_effect_" + effect, arguments);
}
