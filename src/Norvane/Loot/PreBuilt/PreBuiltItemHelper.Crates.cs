/*
 * Creates locked loot crates and refills unscanned ones when the player's luck has risen. A crate
 * carries its filler's key in a tag and the luck it was filled with, which GetLuckMult turns into
 * a multiplier for the fill functions. Both paths follow the same order: record luck, fill, then
 * lock. Packer and TryAdd put the items in.
 */
using static Norvane.Loot.Assembling;

namespace Norvane.Loot;

// A crate is filled when it is made, by the player's luck of that moment, and then locked.
public static partial class PreBuiltItemHelper
{
    /// <summary>
    /// Marks an item as a loot crate and holds its key into crateFillers. With nameof the tag is
    /// the constant's own name, so renaming the constant changes the tag.
    /// </summary>
    public const string LOOT_CRATE_ID_STRING = nameof(LOOT_CRATE_ID_STRING);
    public const string LOOT_CRATE_SCANNED_TAG = nameof(LOOT_CRATE_SCANNED_TAG);

    private const string EvidenceCrate = "loot_crate_evidence";
    private const string MedicalCrate = "loot_crate_medical";
    private const string SecurityCrate = "loot_crate_security";
    private const string ServiceCrate = "loot_crate_service";
    private const string EngineeringCrate = "loot_crate_engineering";

    /// <summary>
    /// A crate id needs an entry here: CreateLootCrate throws without one, while a refill quietly
    /// does nothing.
    /// </summary>
    private static readonly Dictionary<string, Action<GameItem, float>> crateFillers = new()
    {
        [EvidenceCrate] = FillEvidence,
        [MedicalCrate] = FillMedical,
        [SecurityCrate] = FillSecurity,
        [ServiceCrate] = FillService,
        [EngineeringCrate] = FillEngineering,
    };

    public static GameItem LootCrateEvidence() => CreateLootCrate(EvidenceCrate, "evidence_box");

    public static GameItem LootCrateMedical() => CreateLootCrate(MedicalCrate, "med_box");

    public static GameItem LootCrateSecurity() => CreateLootCrate(SecurityCrate, "sec_box");

    public static GameItem LootCrateService() => CreateLootCrate(ServiceCrate, "service_box");

    public static GameItem LootCrateEngineering() => CreateLootCrate(EngineeringCrate, "eng_box");

    /// <summary>
    /// Reads the luck stored on the crate, not the player's present luck: 0 gives 1, and 25 gives
    /// 1.25.
    /// </summary>
    public static float GetLuckMult(GameItem crate) => LotteryHelper.GetSpawnLuck(crate) / 100f + 1;

    /// <summary>What the player has seen can no longer change.</summary>
    public static void MarkCrateScanned(GameItem crate)
    {
        if (crate.IsTag(LOOT_CRATE_ID_STRING))
            crate.EnableTag(LOOT_CRATE_SCANNED_TAG);
    }

    /// <summary>Luck gained between getting a crate and opening it counts too, as long as nobody has peeked.</summary>
    public static void TryRefillForBetterLuck(GameItem crate)
    {
        if (!crate.IsTag(LOOT_CRATE_ID_STRING) || crate.IsTag(LOOT_CRATE_SCANNED_TAG))
            return;
        var luck = HealthData.GetLuck();
        var crateId = crate.GetTagString(LOOT_CRATE_ID_STRING);
        // Luck must be strictly higher than at the last fill; equal luck keeps the contents.
        if (luck <= LotteryHelper.GetSpawnLuck(crate) || !crateFillers.TryGetValue(crateId, out var fill))
            return;
        // Checked before anything is destroyed, so a crate without an inventory is left untouched.
        if (crate.contentWindow?.child is not GameInventory inventory)
            return;

        GeneralHelper.DestroyGameItems([.. inventory.childItems]);
        // Removes the inventory's filter before filling, as TryAdd destroys an item that does not
        // fit in completely.
        inventory.mayInventoryAddItemFunc = null;
        // Has to come before the fill, because GetLuckMult reads this value back. It also keeps a
        // second call at the same luck from refilling again.
        LotteryHelper.SetSpawnLuck(crate, luck);
        fill(crate, GetLuckMult(crate));
        LockHelper.SetChildBehindLock(crate);
        Debug.Log($"Loot crate {crateId} refilled at unlock with luck {luck}");
    }

    private static GameItem CreateLootCrate(string crateId, string boxId)
    {
        var crate = Owned(boxId).SetTag(LOOT_CRATE_ID_STRING, crateId);
        // Luck is stamped before the multiplier is read, and the lock comes last, once the
        // contents are in.
        LotteryHelper.StampSpawnLuck(crate);
        crateFillers[crateId](crate, GetLuckMult(crate));
        LockHelper.LockUpContainer(crate);
        return crate;
    }

    /// <summary>
    /// Luck scales the chance itself: 40 percent at a multiplier of 1.5 is rolled as 60.
    /// </summary>
    private static bool LuckRoll(int chance, float luckMult) => RNG.Roll(chance * luckMult);

    private static void TryAdd(GameItem crate, GameItem? item)
    {
        // Null means there is nothing to add. A result above zero means that not all of the item
        // went in, and it is then destroyed.
        if (item != null && GraphUtils.TryAcceptAll(crate, item) > 0)
            item.Destroy();
    }

    /// <summary>Packs a crate step by step. Chances are in percent, before luck.</summary>
    private sealed class Packer(GameItem crate, float luckMult)
    {
        public Packer Always(Func<GameItem?> make)
        {
            TryAdd(crate, make());
            return this;
        }

        public Packer Maybe(int chance, string identifier, int times = 1) =>
            Maybe(chance, () => Owned(identifier), times);

        /// <summary>
        /// Rolls separately for each of the times and calls make anew on each success. A chance of
        /// 30 with times 3 gives zero to three items, 0.9 on average at a multiplier of 1.
        /// </summary>
        public Packer Maybe(int chance, Func<GameItem?> make, int times = 1)
        {
            for (var roll = 0; roll < times; roll++)
            {
                if (LuckRoll(chance, luckMult))
                    Always(make);
            }
            return this;
        }
    }
}
