/*
 * Empties a dispenser's grid into its calorie buckets, either on demand through Blend or by itself
 * when an item is inserted. An insertion blends everything but the new item at once and notes the
 * dispenser in pendingAutoBlend; a routine then blends the rest on the next frame and plays one
 * sound for each dispenser. The static fields are shared by all dispensers, so ResetProcessState
 * has to clear them together.
 */
namespace Norvane.Livestock;

// Blending kills and cuts up what is alive before it goes in. The pieces a blend puts back would start another blend
// through the grid's hooks; the guard turns that away.
public static partial class MachineFeedDispenser
{
    private static bool blending;
    /// <summary>
    /// One entry for each dispenser: several insertions before the pass merge into it, and blended
    /// remembers that a sound is still owed.
    /// </summary>
    private static readonly OrderedDictionary<GameItem, (GameGridInventory grid, bool blended)> pendingAutoBlend = [];
    private static bool autoBlendPassQueued;
    private static int autoBlendPassFrame;

    private const int SharedPassFrames = 2;

    /// <summary>Forgets the deferred work of an earlier run.</summary>
    public static void ResetProcessState()
    {
        blending = autoBlendPassQueued = false;
        autoBlendPassFrame = 0;
        pendingAutoBlend.Clear();
    }

    public static void Blend(GameItem machine, GameGridInventory? storageGrid)
    {
        if (BlendContents(machine, storageGrid, except: null))
            AudioManager.Instance.Play3(AudioHelper.BLENDER);
    }

    /// <summary>
    /// Returns true only if something was really blended. The finally block frees the guard even
    /// when a blend throws; otherwise every later blend would be refused.
    /// </summary>
    public static bool BlendContents(GameItem? machine, GameGridInventory? storageGrid, GameItem? except)
    {
        if (machine is null || storageGrid is null || blending)
            return false;
        blending = true;
        try
        {
            return BlendContentsUnguarded(machine, storageGrid, except);
        }
        finally
        {
            blending = false;
        }
    }

    /// <summary>
    /// The caller must hold the guard, since pieces put back into the grid run the insertion hook
    /// again.
    /// </summary>
    public static bool BlendContentsUnguarded(GameItem machine, GameGridInventory storageGrid, GameItem? except)
    {
        var blended = false;
        // A piece that fits is used up by TryBlendItem; one that does not goes back to the grid.
        void Place(GameItem piece)
        {
            if (TryBlendItem(machine, piece))
                blended = true;
            else
                GraphUtils.NorvaneTryAdd(storageGrid, piece);
        }

        foreach (var animal in storageGrid.childItems)
        {
            if (animal == except || !animal.IsTag("ANIMAL_ITEM_TAG"))
                continue;
            if (!animal.IsTag("ANIMAL_IS_DEAD_TAG"))
                HusbandryHelper.OnAnimalDead(animal, playSound: true);
            HusbandryHelper.OnButcher(animal, Place);
        }
        foreach (var fish in storageGrid.childItems)
        {
            if (fish == except || !IsBlendableFish(fish))
                continue;
            if (!AquacultureHelper.IsDead(fish))
                AquacultureHelper.OnFishDead(fish);
            AquacultureHelper.OnFillet(fish, Place);
        }
        foreach (var item in storageGrid.childItems)
            if (item != except && TryBlendItem(machine, item))
                blended = true;
        return blended;
    }

    public static void OnItemInserted(GameItem machine, GameGridInventory storageGrid, GameItem added)
    {
        if (blending || SaveManager.IsDecoding || !IsAutoBlendOn(machine))
            return;
        // The new item is left whole while its insertion is still running; the later pass has no
        // exception and takes it.
        var now = BlendContents(machine, storageGrid, added);
        var earlier = pendingAutoBlend.TryGetValue(machine, out var entry) && entry.blended;
        pendingAutoBlend[machine] = (storageGrid, earlier || now);
        // A pass queued at frame 100 also serves frame 101. From frame 102 the flag counts as
        // stale and a new routine starts, so a lost routine cannot block later ones.
        if (autoBlendPassQueued && Time.Frame - autoBlendPassFrame < SharedPassFrames)
            return;
        if (OverlayHandler.InstanceOrNull is not { } overlay)
            return;
        autoBlendPassQueued = true;
        autoBlendPassFrame = Time.Frame;
        overlay.StartRoutine(RunPendingAutoBlends());
    }

    private static IEnumerator<Wait> RunPendingAutoBlends()
    {
        yield return Wait.NextFrame;
        autoBlendPassQueued = false;
        var waiting = pendingAutoBlend.ToList();
        pendingAutoBlend.Clear();
        foreach (var (dispenser, (grid, blended)) in waiting)
        {
            if (dispenser is GameItemElement element && element.IsDestroyed())
                continue;
            // The blend stands left of the or, so it runs even when a sound is already owed.
            if ((IsAutoBlendOn(dispenser) && BlendContents(dispenser, grid, except: null)) || blended)
                AudioManager.Instance.Play3(AudioHelper.BLENDER);
        }
    }
}
