/*
 * Cycles the picture of the client at the counter through one or both of two key lists. Each
 * toggle flips its flag and calls StartSpriteSwapIfNeeded, which starts a single routine on the
 * store UI manager. That routine serves both flags, each with its own timer and index, and ends
 * once both are off. The state is static, so a list resumes where it stopped.
 */
namespace Norvane.DevTools;

// Footage of the counter with the client's face changing every moment.
public partial class DebugPanel
{
    public const float SPRITE_SWAP_INTERVAL = 0.8f;

    public static readonly List<string> spriteList =
    [
        "mentor",
        "zov",
        "rorero",
        "officer_lun",
        "grandpa_cheng",
        "varello",
        "zozuzoz1",
        "ruzudud",
        "landlord",
        .. Enumerable.Range(1, 9).Select(number => $"wanted{number}"),
        "maleScav1",
        "maleScav2",
        "maleScav3",
        "maleScav4",
        "femaleScav1",
        "femaleScav2",
        "femaleScav3",
    ];

    public static readonly List<string> augSpriteList =
    [
        "augLLMale1",
        "augLLMale2",
        "augLLMale3",
        "augLLFemale1",
        "augLLFemale2",
        "augLLFemale3",
        "augBMMale1",
        "augBMMale2",
        "augBMMale3",
        "augBMFemale1",
        "augBMFemale2",
        "augBMFemale3",
        "augULMale1",
        "augULMale2",
        "augULMale3",
        "augULFemale1",
        "augULFemale2",
        "augULFemale3",
    ];

    public static bool isQuickCustomerSpriteSwapping;
    public static bool isQuickAugSpriteSwapping;
    public static int currentSpriteIndex;
    public static int currentAugSpriteIndex;
    public static float spriteSwapTimer;
    public static float augSpriteSwapTimer;
    /// <summary>
    /// Doubles as the mark that the loop is running. A destroyed host counts as none, so the loop
    /// can be started again on a new UI manager.
    /// </summary>
    public static Component? spriteSwapHost;

    private static bool IsSwapping => isQuickCustomerSpriteSwapping || isQuickAugSpriteSwapping;

    public static void ToggleCustomerSpriteSwap()
    {
        isQuickCustomerSpriteSwapping = !isQuickCustomerSpriteSwapping;
        StartSpriteSwapIfNeeded();
    }

    public static void ToggleAugSpriteSwap()
    {
        isQuickAugSpriteSwapping = !isQuickAugSpriteSwapping;
        StartSpriteSwapIfNeeded();
    }

    public static void StartSpriteSwapIfNeeded()
    {
        if (!IsSwapping || spriteSwapHost is { IsDestroyed: false } || StoreUIManager.InstanceOrNull is not { } host)
            return;

        spriteSwapHost = host;
        host.StartRoutine(SpriteSwapLoop());
    }

    public static IEnumerator<Wait> SpriteSwapLoop()
    {
        while (IsSwapping)
        {
            yield return Wait.NextFrame;
            // Without a client the timers pause and keep their value. With both flags on, the
            // second list is applied last and wins a shared frame.
            if (PlayerStore.Instance.currentClientInstance is not null)
            {
                if (isQuickCustomerSpriteSwapping)
                    Swap(spriteList, ref spriteSwapTimer, ref currentSpriteIndex);
                if (isQuickAugSpriteSwapping)
                    Swap(augSpriteList, ref augSpriteSwapTimer, ref currentAugSpriteIndex);
            }
        }
        spriteSwapHost = null;
    }

    private static void Swap(List<string> keys, ref float timer, ref int index)
    {
        if (keys.Count == 0)
            return;

        timer += Time.Delta;
        if (timer < SPRITE_SWAP_INTERVAL)
            return;

        // Subtracting instead of resetting keeps the overshoot: 0.79 plus a frame of 0.03 gives
        // 0.82, and 0.02 carries over.
        timer -= SPRITE_SWAP_INTERVAL;
        if (StoreUIManager.InstanceOrNull?.clientObject is { } figure)
            figure.image.Sprite = SpriteDict.Instance.GetSprite(keys[index]);
        // Advances even when there was no figure to draw on, and wraps: of 25 customer keys, index
        // 24 is followed by 0.
        index = (index + 1) % keys.Count;
    }
}
