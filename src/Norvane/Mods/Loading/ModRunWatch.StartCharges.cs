namespace Norvane.Mods;

// While the mods start, a mod's code entered inside another's start (its patch on a method of the game's that the
// starting mod's Init calls, its listener raised there) takes memory and time on the thread the mods start on. That is
// the entered mod's doing, not the starting mod's: it is charged to the entered mod, by the same rule that charges
// the frames, so that a mod is never turned off for what another mod's patch took.
public static partial class ModRunWatch
{
    // What entries into mods' code on the start's thread took from the heap, each entry's own, all told.
    static long takenInMods;

    static void TakenInAStart(in Entered entered, ModManifest leaving, long took)
    {
        var inside = takenInMods - entered.HeapBefore;
        var taken = Math.Max(0, GC.GetAllocatedBytesForCurrentThread() - entered.Heap - inside);
        takenInMods += taken;
        var caller = entered.Running ?? ModStartWatch.StartingNow;
        // A quick answer that the starting mod's own code asked of another mod is the starting mod's, as in a frame.
        if (
            caller is not null
            && took < LongOwnCall
            && !entered.PutInTheWay
            && ModStartWatch.IdOf(caller) == ModStartWatch.IdOfAny(ModStartWatch.StartingNow)
        )
            return;
        ModStartWatch.ChargeInsideStart(leaving, took, taken);
    }
}
