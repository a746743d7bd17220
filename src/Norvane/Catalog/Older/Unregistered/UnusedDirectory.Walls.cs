/*
 * Builds bulkhead pieces and intel items, with one parameterless factory for each, starting from
 * Plain and chaining traits on. The walls share a sprite sheet and differ in whether they can be
 * moved, salvaged or targeted. The intel items lean on helpers, and the spawner and event debugger
 * carry a content window.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

// Wall pieces and intel.
public sealed partial class UnusedDirectory
{
    private const string WallSheet = "Items/connections";

    /// <summary>
    /// The "wall_stripped" given to the salvage set-up is a different string from the sprite key
    /// "stripped_wall" in WallStripped, so renaming one must leave the other alone.
    /// </summary>
    public static GameItem Wall() =>
        Plain("Wall", WallSheet, "wall")
            .DescribedAs("A bulkhead bolted across the floor. It takes up room and leads nowhere.")
            .Immovable()
            .With(wall => SalvageHelper.InitSalvagableItem(wall, false, "wall_stripped"));

    public static GameItem WallStripped() =>
        Plain("Stripped Wall", WallSheet, "stripped_wall")
            .DescribedAs("A bulkhead cut down to its frame. It still takes up room.")
            .Immovable();

    public static GameItem WallMold() =>
        Plain("Mouldy Wall", WallSheet, "wall_mold")
            .DescribedAs("A bulkhead gone furry at the seams. It takes up room and leads nowhere.")
            .Immovable();

    public static GameItem WallWindowSmashed() => Plain("Smashed Window Wall", WallSheet, "wall_mold").Immovable();

    public static GameItem WallWindow()
    {
        var wall = Plain("Window Wall", WallSheet, "wall_mold").Holdable();
        // Both hooks test their second argument and ignore the first. A delegate holding several
        // handlers returns the last one's answer, so the order of += matters here.
        wall.mayItemTargetThisFunc += (_, self) => self.IsTag(MeleeWeaponItemDirectory.MELEE_WEAPON_TAG);
        wall.canItemTargetThisFunc += (_, self) => self.IsTag(MeleeWeaponItemDirectory.MELEE_WEAPON_TAG);
        return wall;
    }

    public static GameItem IntelItem() => Plain("Blank Intel Item", Sheet.Misc, "intel_blue", value: 200);

    public static GameItem NavDisk() => Plain("Nav Disk", Sheet.Misc, "intel_blue").With(NavDiskHelper.InitNavDisk);

    public static GameItem IntelSpawner()
    {
        var (window, grid, spawn) = DirectoryUtils.CreateIntelSpawnerWindow();
        // The callback closes over grid, so each run makes new intel and offers it to this
        // window's own grid.
        spawn.SetCallback(() => GraphUtils.TryAcceptAll(grid, IntelUnusedHelper.SpawnRandomNewIntel()));
        return Plain("Intel Spawn", Sheet.Misc, "intel_tan", value: 200).SetContentWindow(window);
    }

    public static GameItem EventDebugger() =>
        Plain("Event Debugger", Sheet.Misc, "intel_tan", value: 200)
            .SetContentWindow(DirectoryUtils.CreateEventDebuggerWindow().window);
}
