/*
 * Builds the three thieves and decides what stolen goods they lay on the counter. They share one
 * builder, and their dialogue callbacks do the laying. Black market reputation becomes a
 * multiplier from 1 to 2.5, which scales the chances in all three stocks. The food thief has a
 * second callback that must run after his goods are laid, because it reads the counter to find out
 * what to take off the commissary's stock.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.Wares;
using static Norvane.Loot.PreBuiltItemHelper;
using static Norvane.Store.NetworkUpgrade;

namespace Norvane.Clients;

// Thieves bring more to a store that the black market trusts.
public static partial class StoreClientList
{
    /// <summary>
    /// Passed to StolenAt for the food thief's goods; the other two thieves lay theirs through
    /// plain Stolen.
    /// </summary>
    private const int CommissaryFoodHeat = 25;

    public static StoreClient CreateThief() =>
        Thief("thief", "name_thief", Script.Numbered("dialog_thief_", 2).Doing(LayLoot));

    public static StoreClient CreatePettyThief() =>
        Thief("pettyThief", "name_petty_thief", Script.Numbered("dialog_petty_thief_", 2).Doing(LayPilferings))
            .Wholesale(10);

    /// <summary>
    /// The order of the two callbacks matters: RemoveCommissaryStock looks at the counter, so run
    /// first it would miss the food this thief is about to lay.
    /// </summary>
    public static StoreClient CreateFoodThief() =>
        Thief(
                "foodThief",
                "name_food_thief",
                Script.Numbered("dialog_food_thief_", 2).Doing(LayCommissaryFood).Doing(RemoveCommissaryStock)
            )
            .Wholesale(Between(15, 20));

    /// <summary>
    /// The first arm that fits wins, so the thresholds must stay in falling order: a reputation of
    /// 79 gives 1.5 and 80 gives 1.75. Anything below 40, negative values included, leaves the
    /// chances unscaled.
    /// </summary>
    public static float GetBMRepStockMult() =>
        StoreReputation.GetBMReputation() switch
        {
            >= 100 => 2.5f,
            >= 80 => 1.75f,
            >= 60 => 1.5f,
            >= 40 => 1.25f,
            _ => 1f,
        };

    /// <summary>What the food thief has laid out is missing from the commissary's shelves tonight.</summary>
    public static void RemoveCommissaryStock()
    {
        var removed = 0;
        // Goods the player already owns are skipped, so the store's own food on the counter does
        // not lower the commissary's stock.
        foreach (
            var loot in NorvaneEntry.Instance.frontInvinvElement.childItems.Where(item =>
                !GeneralHelper.IsItemOwned(item)
            )
        )
        {
            // Asking for stock above zero keeps the count from going negative. With three
            // nutrifruit on the counter and a single entry holding two, the first two take it to
            // 0, the third finds no entry, and removed ends at 2.
            var shelf = Store.commissaryData.commissaryItemDatas.Find(entry =>
                entry.identifier == loot.identifier && entry.StockCount > 0
            );
            if (shelf == null)
                continue;
            shelf.StockCount--;
            removed++;
        }

        Debug.Log($"Removed {removed} items from Commissary stock due to Thief.");
        // The burglary event depends on stock really having been taken, not on the thief's visit
        // alone.
        if (removed > 0)
            AfterhourEvents.Start(VanillaAfterhourEvents.COMMISSARY_BURGLARY, 0);
    }

    /// <summary>
    /// Returns a completed client; the petty thief and the food thief then set their wholesale
    /// terms on the result.
    /// </summary>
    private static StoreClient Thief(string identifier, string nameKey, Dialogue lines) =>
        Create(identifier, nameKey, GetRandomShadySpriteName())
            .OfFaction(FACTION_CRIME)
            .ToSell()
            .WithCooldown(2)
            .Saying(lines)
            .Complete();

    /// <summary>
    /// Every chance in the chain grows with luck, so the 20 for a ser_keycard becomes 50 at the top
    /// multiplier of 2.5. The BM_RELIABLE perk guarantees the crate and skips its roll, as the test
    /// stops at the first true side. The fallback picks one identifier and lays three of it, so the
    /// three are never a mixture.
    /// </summary>
    private static void LayLoot()
    {
        var luck = GetBMRepStockMult();
        Stolen
            .MaybeEach(5 * luck, "bottled_water_premium", "skincare_cream")
            .Maybe(6 * luck, "neuroactive_perfume")
            .Maybe(4 * luck, "pheromone_perfume")
            .MaybeEach(5 * luck, "turbo_booster_adv", "cmd_keycard")
            .Maybe(15 * luck, "scratcher_stack")
            .Maybe(10 * luck, "sec_keycard")
            .MaybeEach(15 * luck, "med_keycard", "eng_keycard")
            .Maybe(20 * luck, "ser_keycard")
            .MaybeSpawnEach(12 * luck, PlainModules)
            .MaybeSpawnEach(8 * luck, TradeOffModules)
            .MaybeSpawnEach(12 * luck, "portable_water_purifier", "water_filter_adv")
            .Maybe(20 * luck, CreateRealGenuineInjector)
            .When(StoreReputation.IsPerkUnlocked("BM_RELIABLE") || RNG.Roll(30 * luck), wares => wares.Lay(StolenCrate))
            .MaybeCryptoModules(luck)
            .FailingThat(wares => wares.Lay(RNG.Roll(50) ? "common_chemical" : "common_medical", 3));
    }

    /// <summary>
    /// One draw is cut into bands by upper bound: 60 still gives engineering, 61 to 75 security,
    /// and anything higher service. Moving one bound changes the share of both neighbouring crates.
    /// </summary>
    private static GameItem StolenCrate() =>
        Between(0, 100) switch
        {
            <= 20 => LootCrateEvidence(),
            <= 40 => LootCrateMedical(),
            <= 60 => LootCrateEngineering(),
            <= 75 => LootCrateSecurity(),
            _ => LootCrateService(),
        };

    /// <summary>
    /// The chance runs from 25 to 62.5 with reputation. The last line lays a packed food item
    /// without a roll, so he does not come with nothing even when every roll fails.
    /// </summary>
    private static void LayPilferings()
    {
        var chance = 25 * GetBMRepStockMult();
        Stolen
            .Maybe(chance, FromTable("packedFoodTable"), rolls: 4)
            .Maybe(chance, FromTable("householdTable"), rolls: 4)
            .Maybe(chance, FromTable("medicalTable"), rolls: 2)
            .With(wares => LayWineYeast(wares, chance))
            .Lay(FromTable("packedFoodTable"));
    }

    // He tries his luck with the yeast whether or not the player makes wine; only a winemaker is offered it.
    private static void LayWineYeast(Wares wares, float chance)
    {
        // The roll stands to the left of the unlock test so that each attempt draws a random
        // number in either case. Swapping the two would skip the draws while the upgrade is
        // locked.
        for (var attempt = 0; attempt < 3; attempt++)
            if (RNG.Roll(chance) && IsWinemakerUnlocked())
                wares.Lay("wine_yeast_red");
    }

    /// <summary>
    /// Repeated identifiers are separate rolls with their own chances, not overrides. Milk can thus
    /// come to four: two from the paired rolls and one from each single line. The closing
    /// nutrifruit is certain, which gives RemoveCommissaryStock at least one item to look for.
    /// </summary>
    private static void LayCommissaryFood()
    {
        var luck = GetBMRepStockMult();
        StolenAt(CommissaryFoodHeat)
            .Maybe(15 * luck, "galaxy_blend")
            .Maybe(10 * luck, "galaxy_blend")
            .Maybe(8 * luck, "galaxy_blend")
            .Maybe(8 * luck, "processed_milk", rolls: 2)
            .Maybe(12 * luck, "processed_milk")
            .Maybe(10 * luck, "processed_milk")
            .Maybe(10 * luck, "processed_meat", rolls: 4)
            .Maybe(10 * luck, "nutrifruit", rolls: 4)
            .Maybe(20 * luck, "nutrifruit")
            .Maybe(10 * luck, "processed_juice")
            .Maybe(5 * luck, "processed_juice", rolls: 3)
            .Lay("nutrifruit");
    }
}
