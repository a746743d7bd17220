/*
 * Keeps a black lamp's chosen thief as a tag on the item and turns the lamps on display into
 * chances that those thieves come. Activating an owned lamp runs CycleTarget, which moves the tag
 * on, redraws the sprite and plays a click. GetActiveInvitations gives the showcase forecast one
 * entry per signalled thief, and the tooltip shows the same chance. InitBlackLamp has to run on an
 * item first, since it sets the starting tag and the activation handlers.
 */
namespace Norvane.Clients;

/// <summary>A lamp that tells thieves the store is buying. Using it changes its colour, and the thief who knows that colour.</summary>
public static class BlackLampHelper
{
    public const string BLACK_LAMP_ID = "black_lamp";
    public const string LAMP_TARGET_TAG = "LAMP_TARGET_TAG";
    public const string LAMP_ATLAS = "Items/items_sign";
    public const string LAMP_SPRITE_OFF = "black_lamp";
    public const int DEFAULT_BASE_CHANCE = 15;
    public const int REP_CHANCE_DIVISOR = 2;
    public const int CHANCE_CAP = 95;

    /// <summary>
    /// The order here is the order of cycling, and it also pairs each thief with the sprite at the
    /// same index in LAMP_SPRITE_ON, so the two arrays must change together.
    /// </summary>
    public static readonly string[] TARGETS = ["foodThief", "pettyThief", "thief"];
    public static readonly string[] LAMP_SPRITE_ON =
    [
        "black_lamp_on_alt_2",
        "black_lamp_on_alt_3",
        "black_lamp_on_alt_1",
    ];
    public static readonly Dictionary<string, int> BASE_CHANCE_BY_TARGET = new()
    {
        ["foodThief"] = 30,
        ["pettyThief"] = 20,
        ["thief"] = 10,
    };

    /// <summary>
    /// Yields one target per lamp, repeats included, because GetLampCountForTarget counts them.
    /// </summary>
    private static IEnumerable<string> SignalledTargets => ShowcaseHelper.OnDisplay.Where(IsLamp).Select(GetTarget);

    public static void InitBlackLamp(GameItem item)
    {
        // The target belongs to the single item, so lamps must not merge into a stack that could
        // hold only one tag.
        item.mayStackItemFunc = (_, _) => false;
        item.SetTag(LAMP_TARGET_TAG, TARGETS[0]);
        item.mayActivateSlotItemFunc = (lamp, _, _) => GeneralHelper.IsItemOwned(lamp);
        item.canActivateSlotItemFunc = (_, _, _) => true;
        item.onActivateSlotItemFunc = (lamp, _, _) => CycleTarget(lamp);
    }

    public static string GetTarget(GameItem item) =>
        item.GetTagString(LAMP_TARGET_TAG) is { Length: > 0 } target ? target : TARGETS[0];

    public static void CycleTarget(GameItem item)
    {
        // Wraps from the last target to the first. A tag that is not in TARGETS has index -1, so
        // it moves to index 0.
        item.SetTag(LAMP_TARGET_TAG, TARGETS[(TargetIndex(item) + 1) % TARGETS.Length]);
        RefreshLampSprite(item);
        AudioManager.Instance.Play("click_vintage");
    }

    /// <summary>The lamp only burns in the display case.</summary>
    public static void RefreshLampSprite(GameItem item)
    {
        if (IsLamp(item))
            item.SetSprite(
                LAMP_ATLAS,
                IsInDisplayCase(item) ? LAMP_SPRITE_ON[Math.Max(0, TargetIndex(item))] : LAMP_SPRITE_OFF
            );
    }

    public static bool IsInDisplayCase(GameItem item) => ShowcaseHelper.OnDisplay.Contains(item);

    public static int GetLampCountForTarget(string targetId) => SignalledTargets.Count(target => target == targetId);

    public static int GetBaseChance(string targetId) =>
        BASE_CHANCE_BY_TARGET.GetValueOrDefault(targetId, DEFAULT_BASE_CHANCE);

    public static int GetChanceForTarget(string targetId)
    {
        var lamps = GetLampCountForTarget(targetId);
        // Lamps for the same thief add up, and reputation is added once: two pettyThief lamps at
        // reputation 30 give 2 * 20 + 15 = 55. Bad reputation subtracts, so one thief lamp at -50
        // gives 10 - 25, raised to 0.
        var chance = lamps * GetBaseChance(targetId) + StoreReputation.GetBMReputation() / REP_CHANCE_DIVISOR;
        // Without a lamp the answer is 0, or good reputation alone would yield a chance.
        return lamps == 0 ? 0 : Math.Clamp(chance, 0, CHANCE_CAP);
    }

    /// <summary>
    /// Distinct keeps two lamps for one thief from becoming two invitations, as their joint chance
    /// already counts both.
    /// </summary>
    public static List<(string target, int chance)> GetActiveInvitations() =>
        [.. SignalledTargets.Distinct().Select(target => (target, GetChanceForTarget(target)))];

    public static void CreateBlackLampTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!IsLamp(item))
            return;

        var target = GetTarget(item);
        var thief = StoreClientListDict.GetClientDisplayName(target);
        builder.Add(LocHelper.GetLocalizedMechanic("mech_black_lamp_signaling", thief), ColorPalette.LightRed);
        if (IsInDisplayCase(item))
            builder.Add($" ({GetChanceForTarget(target)}%)", ColorPalette.LightRed, bold: true);
        builder.NextLine();
        builder.AddLine(
            LocHelper.GetLocalizedMechanic("mech_black_lamp_hint"),
            color: ColorPalette.LightBlue,
            italic: true
        );
    }

    private static bool IsLamp(GameItem item) => item.identifier == BLACK_LAMP_ID;

    private static int TargetIndex(GameItem item) => Array.IndexOf(TARGETS, GetTarget(item));
}
