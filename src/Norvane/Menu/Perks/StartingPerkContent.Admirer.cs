/*
 * Decides, when the shutter opens, whether a player with the secret admirer perk gets a gift, and
 * delivers it. HandleSecretAdmirerOnOpenShutter either counts another day without a gift or resets
 * that count and delivers. The first gift day has a fixed gift; on other days LeaveGift picks by
 * need and falls back to a random trinket. The day count and the two flags for injectors already
 * given live in the store's client manager.
 */
using static Norvane.Menu.StartingGoods;

namespace Norvane.Menu;

public static partial class StartingPerkContent
{
    private const int DegradedCassettes = 14;
    private const int FirstGiftDay = 2;

    /// <summary>Rolled one after another, so each chance is of what the rows above have left.</summary>
    private static readonly (int Chance, string Id, int Count)[] Trinkets =
    [
        (10, "cat_bar", 1),
        (10, "li_eat_snackbar", 1),
        (10, "scratcher", 1),
        (5, "pipe_weapon", 1),
        (5, "shampoo", 1),
        (5, "pack_condom", 1),
        (5, "red_beer", 1),
        (10, "soda_red", 1),
        (10, "toilet_paper", 1),
        (5, "common_ore", 1),
        (10, "toothpaste", 1),
        (10, "small_raw_meat", 1),
        (10, "caffeine_pill", 2),
        (4, "blood_bag", 1),
        (2, "tazer", 1),
        (1, "blue_blood_bag", 1),
        (1, "black_injector", 1),
        (3, "salve", 1),
        (1, "system_capped_neural_core", 1),
    ];

    private static StoreClientManager Clients => Store.storeClientManager;

    /// <summary>The longer the silence, the likelier a gift.</summary>
    public static int GetSecretAdmirerChance() =>
        Clients.secretAdmirerDaysWithoutGift switch
        {
            <= 2 => 3,
            >= 11 => 100,
            var days => 6 * days - 9,
        };

    /// <summary>
    /// An expired injector counts as well. An item without the feature, or without a real
    /// condition, gives null and matches neither name.
    /// </summary>
    public static bool IsOwningUsableImmunivax() =>
        NorvaneEntry
            .Instance.GetAllOwnedItems()
            .Exists(item =>
                item.FindItemFeatureByCategory(ItemFeatureList.CATEGORY_GENUINE_INJECTOR)?.realCondition?.identifier
                    is "genuineInjector"
                        or "expiredInjector"
            );

    /// <summary>A worn tape that the cassette player does not hold, for as long as there is one.</summary>
    public static GameItem CreateUnownedDegradedCassette()
    {
        var all = Enumerable.Range(1, DegradedCassettes).Select(track => $"cassette{track}d").ToList();
        // Once all 14 worn tapes are in the player nothing is missing, and the pick falls back to
        // the full list, so it never draws from an empty one.
        var missing = all.Except(CassettesInPlayer()).ToList();
        return Item(RNG.GetRandomElement(missing.Count > 0 ? missing : all));
    }

    public static void HandleSecretAdmirerOnOpenShutter()
    {
        if (!StartingPerk.IsSecretAdmirer())
            return;

        // The first gift day skips the roll. On other days the chance follows the count: up to 2
        // days give 3, 5 days give 6 * 5 - 9 = 21, 10 days give 51, and 11 or more give 100.
        if (Today != FirstGiftDay && !RNG.Roll(GetSecretAdmirerChance()))
        {
            Clients.secretAdmirerDaysWithoutGift++;
            return;
        }

        Clients.secretAdmirerDaysWithoutGift = 0;
        if (Today == FirstGiftDay)
        {
            Leave("galaxy_blend");
            return;
        }

        // The tape and the note are extras with rolls of their own; the gift between them comes
        // either way.
        if (RNG.Roll(15))
            Store.Deliver(CreateUnownedDegradedCassette());
        LeaveGift();
        if (RNG.Roll(50))
            Store.Deliver(PreBuiltItemHelper.CreateSecretAdmirerNote());
    }

    /// <summary>The admirer has been watching, and brings what is needed before what is nice.</summary>
    private static void LeaveGift()
    {
        // The first need that matches wins. Each injector is given once, held by its flag, while
        // bandages can come again whenever there is a wound.
        if (StartingPerk.IsSentinel() && !Clients.secretAdmirerInjectorGiven && !IsOwningUsableImmunivax())
        {
            Clients.secretAdmirerInjectorGiven = true;
            Store.Deliver(PreBuiltItemHelper.CreateRealGenuineInjector());
        }
        else if (HealthData.HasAnyAddiction() && !Clients.secretAdmirerBlackInjectorGiven)
        {
            Clients.secretAdmirerBlackInjectorGiven = true;
            Leave("black_injector");
        }
        else if (Store.healthData.woundState >= 1)
            Leave("topical_bandage_item", count: 2);
        else
        {
            // The predicate rolls as it goes and stops at the first success. The first row has 10
            // in 100, the second 10 of the remaining 90, so 9, and the third 8.1. If every roll
            // fails, the explicit default gives two nutrifruits.
            var gift = Trinkets.FirstOrDefault(
                trinket => RNG.Roll(trinket.Chance),
                (Chance: 100, Id: "nutrifruit", Count: 2)
            );
            Leave(gift.Id, gift.Count);
        }
    }

    private static void Leave(string id, int count = 1)
    {
        for (var i = 0; i < count; i++)
            Store.Deliver(Item(id));
    }
}
