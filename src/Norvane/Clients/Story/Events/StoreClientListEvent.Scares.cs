/*
 * Builds buyers whom an emergency sends to the counter, all by way of Frightened, which holds the
 * common chain. The public methods differ only in identity, portrait, role, budget, wanted types
 * and lines. Texts turns numbered keys into strings during the call, and Drawn, defined with the
 * other event clients, picks one string from each list to make the talk.
 */
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Counter.Script;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

// Frightened people: a mob that wants a weapon, households in the dark, a shopkeeper who expects to be looted next.
public static partial class StoreClientListEvent
{
    /// <summary>
    /// The budget is rolled once per call, so two citizens built in a row can carry different sums.
    /// </summary>
    public static StoreClient CreateLynchingCitizen() =>
        Frightened(
            "lynching_citizen",
            "name_angry_citizen",
            SpriteDict.GetRandomLowerLevelSpriteName(),
            InitLowerLevelCitizen,
            budget: RNG.GetRandomInt(75, 150),
            [WEAPON, ARMOR],
            Texts("dialog_lynching_greeting_", 3),
            Texts("dialog_lynching_deal_", 3)
        );

    /// <summary>
    /// Shares its role, wants and budget range with the maintenance buyer below; the identifier and
    /// the lines set the two apart.
    /// </summary>
    public static StoreClient CreatePowerEventLLBuyer() =>
        Frightened(
            "lowerLevelCitizenPowerBuying",
            "name_lower_level_citizen",
            SpriteDict.GetRandomLowerLevelSpriteName(),
            InitLowerLevelCitizen,
            budget: RNG.GetRandomInt(150, 200),
            [ENERGY_CELL],
            Texts("dialog_power_ll_greeting_", 5),
            Texts("dialog_power_ll_deal_", 3)
        );

    public static StoreClient CreatePowerMaintenanceEventLLBuyer() =>
        Frightened(
            "lowerLevelCitizenMaintenanceBuying",
            "name_lower_level_citizen",
            SpriteDict.GetRandomLowerLevelSpriteName(),
            InitLowerLevelCitizen,
            budget: RNG.GetRandomInt(150, 200),
            [ENERGY_CELL],
            Texts("dialog_power_maint_greeting_", 2),
            Texts("dialog_power_maint_deal_", 3)
        );

    /// <summary>
    /// Wants the same goods as the lower level buyers, but the rolled budget starts at 325, where
    /// theirs is drawn from 150 to 200.
    /// </summary>
    public static StoreClient CreatePowerEventULBuyer() =>
        Frightened(
            "upperLevelCitizenPowerBuying",
            "name_upper_level_resident",
            SpriteDict.GetRandomUpperSpriteName(),
            InitUpperLevelCitizen,
            budget: RNG.GetRandomInt(325, 400),
            [ENERGY_CELL],
            Texts("dialog_power_ul_greeting_", 3),
            Texts("dialog_power_ul_deal_", 2)
        );

    /// <summary>
    /// Three lists make three lines in a row. The first list holds a single text, so the intro is
    /// the same each time and only the greeting and the deal vary.
    /// </summary>
    public static StoreClient CreatePanickedShopkeeperBuyer() =>
        Frightened(
            "panickedShopkeeperWeaponBuyer",
            "name_panicked_shopkeeper",
            SpriteDict.GetRandomLowerLevelSpriteName(),
            InitLowerLevelCitizen,
            budget: RNG.GetRandomInt(150, 300),
            [WEAPON, ARMOR],
            [LocHelper.GetLocalizedDialogue("dialog_panicked_shop_intro")],
            Texts("dialog_panicked_shop_greeting_", 3),
            Texts("dialog_panicked_shop_deal_", 3)
        );

    /// <summary>
    /// The lists are spoken in the order given, one line from each, so a greeting must be passed
    /// before a deal. At least one list is needed, because Drawn has no line to return without one.
    /// </summary>
    private static StoreClient Frightened(
        string identifier,
        string nameKey,
        string portrait,
        Action<StoreClient> role,
        int budget,
        string[] wants,
        params IReadOnlyList<string>[] lines
    ) =>
        StoreClient
            .Create(identifier, nameKey, portrait)
            .As(role)
            .ToBuy(wants)
            .WithBudget(budget)
            .Saying(client => Drawn(client, lines).Doing(HoldTheFloor))
            .Complete();

    // Built on each call, in the language of the moment.
    private static string[] Texts(string prefix, int count) =>
        [.. LocalizedLines.NumberedKeys(prefix, count).Select(key => LocHelper.GetLocalizedDialogue(key))];
}
