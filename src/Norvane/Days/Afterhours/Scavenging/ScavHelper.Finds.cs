/*
 * Builds the list of items that one successful search yields, without placing them anywhere. The
 * heap always gives one item, and each extra is rolled on its own, so a list can run from one item
 * to eight. Search in ScavHelper then tries to land the finds on the ground and calls
 * MarkBackpackFound, which alone sets the flags that GetEligibleBackpackFind reads.
 */
using Norvane.Loot;

namespace Norvane.Days;

// What one good search turns up: the heap's own roll, then the odd extra that only the lucky or the equipped see.
public static partial class ScavHelper
{
    public const string BACKPACK_FIND_SATCHEL = "satchel";
    public const string BACKPACK_FIND_KIDS = "kids_backpack";
    public const int BACKPACK_FIND_CHANCE = 3;

    private const string LootGroup = "dumpingGroundTG";
    private const string JunkTable = "junkTable";
    private const int CassetteChance = 1;
    private const int MouseTrapChance = 1;
    private const int ToolPartChance = 10;

    /// <summary>What each carried tool lets the player pull loose.</summary>
    private static readonly (string Tool, string Part)[] ToolParts =
    [
        ("screwdriver", "nuts_metal"),
        ("wire_cutter", "wire"),
        ("welder", "scrap_metal"),
    ];

    public static List<GameItem> GetRandomScavengedItem() => GetRandomScavengedItem(out _);

    public static List<GameItem> GetRandomScavengedItem(out GameItem? backpackFind)
    {
        List<GameItem> finds = [SpawnDumpingGroundLoot()];
        backpackFind = null;
        // Eligibility comes first, so no roll is spent once neither backpack is left to find, and
        // one search gives at most one of them.
        if (GetEligibleBackpackFind() is { } backpack && RNG.Roll(BACKPACK_FIND_CHANCE))
        {
            backpackFind = DirectoryMaster.Item(backpack, isOwned: true);
            // The same object goes into the list and out through the parameter, so the caller can
            // see later whether it landed.
            finds.Add(backpackFind);
        }
        if (RNG.Roll(CassetteChance) && StartingPerkContent.CreateUnownedDegradedCassette() is { } cassette)
            finds.Add(cassette);
        if (RNG.Roll(MouseTrapChance))
            finds.Add(ItemSpawner.Spawn("mouse_trap"));
        foreach (var (tool, part) in ToolParts)
        {
            if (IsCarried(tool) && RNG.Roll(ToolPartChance))
                finds.Add(ItemSpawner.Spawn(part));
        }

        // A sum of zero or less skips the roll altogether.
        if (SecondRollChance() is > 0 and var chance && RNG.Roll(chance))
        {
            AudioManager.Instance.Play3("click_vintage");
            finds.Add(SpawnDumpingGroundLoot());
        }
        return finds;
    }

    private static float SecondRollChance()
    {
        // The event's chance and the carried scanner's are added: 20 from an event and 15 from a
        // new scanner make 35. The sum is not capped here.
        var chance = EventModifier(MODIFIER_LOOT_DOUBLE_CHANCE);
        if (NorvaneEntry.Instance.GetAfterhourItemById("metal_scanner") is { } scanner)
            chance += scanner.GetTagInt(SCAV_SCANNER_DOUBLE_CHANCE);
        return chance;
    }

    /// <summary>A fresh dump scales down the junk, and enough of it leaves none at all.</summary>
    public static GameItem SpawnDumpingGroundLoot()
    {
        var junk = EventModifier(MODIFIER_JUNK_CHANCE);
        if (junk == 0)
            return ItemSpawner.SpawnFromTableGroup(LootGroup);
        // A modifier of -100 gives scale 0 and +100 gives 2; at -150 the floor holds it at 0
        // instead of going negative. The group's other tables keep a factor of 1.
        var scale = Math.Max(0, 1 + junk / 100);
        return ItemSpawner.Spawn(LootRegistry.RollGroup(LootGroup, table => table == JunkTable ? scale : 1));
    }

    public static string? GetEligibleBackpackFind()
    {
        // The satchel goes first, and the kids' backpack gets its turn only once the satchel is
        // found or owned.
        if (!Store.dumpingGroundSatchelFound && !Store.IsPlayerOwnThisItem(BACKPACK_FIND_SATCHEL))
            return BACKPACK_FIND_SATCHEL;
        if (!Store.dumpingGroundKidsBackpackFound && !Store.IsPlayerOwnThisItem(BACKPACK_FIND_KIDS))
            return BACKPACK_FIND_KIDS;
        return null;
    }

    /// <summary>A backpack that found no room is not counted, and can turn up again.</summary>
    public static void MarkBackpackFound(GameItem? backpack)
    {
        // Must run after the finds have been placed, since having a parent inventory is the test
        // for having landed. A search without a backpack passes null and leaves here too.
        if (backpack?.parentInventory is null)
            return;
        if (backpack.identifier == BACKPACK_FIND_SATCHEL)
            Store.dumpingGroundSatchelFound = true;
        else if (backpack.identifier == BACKPACK_FIND_KIDS)
            Store.dumpingGroundKidsBackpackFound = true;
    }
}
