/*
 * Describes locks and keys by tags and compares the two sets to decide what opens.
 * InitSecuredContainer tags the container and can lock its content window; InitKey tags the key
 * and ties its use on a target to CanUnlock and TryUnlock. TryUnlock tests the match again, takes
 * a use from a key that wears, and unlocks the window. The tooltips read the same tags.
 */
namespace Norvane.Behaviours;

/// <summary>Locks that keep a container's window shut, and the keys and picks for them. Sealed crates are <see cref="LockHelper"/>'s.</summary>
public static class SecuredContainerHelper
{
    public const string LOCK_TYPE = "LOCK_TYPE";
    public const string LOCK_TYPE_MECHANICAL = "LOCK_TYPE_MECHANICAL";
    public const string LOCK_TYPE_ELECTRONIC = "LOCK_TYPE_ELECTRONIC";
    /// <summary>
    /// Used on both sides: on a container it is the level needed, on a key the highest level that
    /// it opens.
    /// </summary>
    public const string LOCK_DIFFICULTY = "LOCK_DIFFICULTY";
    public const string LOCK_COMPANY_ACCESS = "LOCK_COMPANY_ACCESS";
    public const string UNLOCK_TYPE = "UNLOCK_TYPE";
    public const string UNLOCK_BREACHING = "UNLOCK_BREACHING";
    public const string UNLOCK_DURABILITY = "UNLOCK_DURABILITY";

    private const string NoCompany = "none";
    /// <summary>
    /// Passed as a durability to make a key without a durability tag, not stored as a number.
    /// </summary>
    private const int NeverWears = -1;

    public static void InitSecuredContainer(
        GameItem item,
        string lockType,
        int difficulty,
        bool startLocked,
        string company
    )
    {
        // LOCK_TYPE also marks the item as secured: CanUnlock and the tooltip both test for its
        // presence first.
        item.SetTag(LOCK_TYPE, lockType).SetTag(LOCK_DIFFICULTY, difficulty);
        if (company != NoCompany)
            item.SetTag(LOCK_COMPANY_ACCESS, company).MadeBy(company);
        // The content window must be set before this call, as without one startLocked has no
        // effect.
        if (startLocked)
            item.contentWindow?.Lock();
    }

    public static void InitKey(
        GameItem item,
        string unlockType,
        int difficulty,
        bool isBreaching,
        string company,
        int durability
    )
    {
        item.SetTag(UNLOCK_TYPE, unlockType)
            .SetTag(LOCK_DIFFICULTY, difficulty)
            .SetTag(LOCK_COMPANY_ACCESS, company)
            .SetTag(UNLOCK_BREACHING, isBreaching);
        if (company != NoCompany)
            item.MadeBy(company);
        // A key without the tag is still tested for a durability of 0 or more in CanUnlock, which
        // therefore relies on a missing tag not reading as negative.
        if (durability != NeverWears)
            item.SetTag(UNLOCK_DURABILITY, durability);
        // UsedOn hands over the key first, while both methods take the container first, hence the
        // swapped arguments.
        item.Holdable().UsedOn((key, target) => CanUnlock(target, key), (key, target) => TryUnlock(target, key));
    }

    /// <summary>
    /// A level 3 key fits locks of level 3 and below, but not level 4. Breaching lifts the company
    /// test alone; type, level and durability still have to match.
    /// </summary>
    public static bool CanUnlock(GameItem container, GameItem key) =>
        container.IsTag(LOCK_TYPE)
        && key.GetTagInt(UNLOCK_DURABILITY) >= 0
        && key.GetTagString(UNLOCK_TYPE) == container.GetTagString(LOCK_TYPE)
        && key.GetTagInt(LOCK_DIFFICULTY) >= container.GetTagInt(LOCK_DIFFICULTY)
        && (
            key.GetTagBool(UNLOCK_BREACHING)
            || key.GetTagString(LOCK_COMPANY_ACCESS) == container.GetTagString(LOCK_COMPANY_ACCESS)
        );

    public static bool TryUnlock(GameItem container, GameItem key)
    {
        if (!CanUnlock(container, key))
            return false;
        // The tag test comes first, so a key that does not wear is never given a durability. A key
        // with 1 use left drops to 0 and is destroyed, yet still opens this lock, because the
        // unlocking follows.
        if (
            key.IsTag(UNLOCK_DURABILITY)
            && key.SetTag(UNLOCK_DURABILITY, key.GetTagInt(UNLOCK_DURABILITY) - 1).GetTagInt(UNLOCK_DURABILITY) <= 0
        )
            key.Destroy();
        container.contentWindow?.Unlock();
        return true;
    }

    public static void CreateSecuredContainerToolTip(RichTextBuilder builder, GameItem container)
    {
        if (!container.IsTag(LOCK_TYPE))
            return;
        builder.AddLine(
            "Required Access Level: " + container.GetTagInt(LOCK_DIFFICULTY),
            color: ColorPalette.LightCyan
        );
        // Any type other than electronic is shown as mechanical.
        builder.AddLine(
            container.GetTagString(LOCK_TYPE) == LOCK_TYPE_ELECTRONIC ? "Electronic Lock" : "Mechanical Lock",
            color: ColorPalette.LightCyan
        );
        // A container without a content window has no state to show, so the line is left out.
        if (container.contentWindow is { isLocked: var isLocked })
            builder.AddLine(
                isLocked ? "Locked" : "Unlocked",
                color: isLocked ? ColorPalette.LightRed : ColorPalette.LightGreen
            );
    }

    public static void CreateKeyItemTip(RichTextBuilder builder, GameItem key)
    {
        if (key.IsTag(UNLOCK_TYPE) && key.IsTag(UNLOCK_DURABILITY))
            builder.AddLine("Durability: " + key.GetTagInt(UNLOCK_DURABILITY), color: ColorPalette.LightCyan);
    }
}
