/*
 * Keeps a device's charge and cooldown as integer tags on the item and pays for perk changes out
 * of them. AddCharge turns parts into charge, OnNight runs the cooldown down, and Apply spends
 * charge and starts a new cooldown once CanApply agrees. Perk changes then pass through
 * OnPerkAdded or OnPerkRemoved, which put right the player's health counters and inventory shape.
 */
namespace Norvane.Behaviours;

/// <summary>Rewrites the player's own starting perks, for a hypertech part and five nights' cooling per point.</summary>
public static partial class MindReprogrammerHelper
{
    public const string MIND_REPROGRAMMER_TAG = "MIND_REPROGRAMMER_TAG";
    public const string CHARGE_INT = "MIND_REPROGRAMMER_CHARGE_INT";
    public const string COOLDOWN_DAYS_INT = "MIND_REPROGRAMMER_COOLDOWN_DAYS_INT";
    public const int COOLDOWN_DAYS_PER_CHARGE = 5;
    public const int NORMAL_INVENTORY_WIDTH = 24;
    public const int NORMAL_INVENTORY_HEIGHT = 10;

    private const int NeverRelieved = 999;

    /// <summary>
    /// Held by PlayerStore and not by the device, so several devices would change the same perks
    /// while each has its own charge and cooldown.
    /// </summary>
    private static List<StartingPerk> ActivePerks => PlayerStore.Instance.startingPerks;

    public static void InitMindReprogrammer(GameItem item)
    {
        item.Tagged(MIND_REPROGRAMMER_TAG)
            .SetTag(CHARGE_INT, 0)
            .SetTag(COOLDOWN_DAYS_INT, 0)
            .With(AllowBoosts)
            .OnLoaded(AllowBoosts)
            .Nightly(OnNight)
            .Activated(GeneralHelper.IsItemOwned, OpenWindow);
        // A turbo booster may target the device only while a cooldown is running; this test lets
        // other items through.
        item.canItemTargetThisFunc = (source, _) => !IsTurboBooster(source) || GetCooldown(item) > 0;

        // Runs at creation and again on load, so a device restored from a save has the tag
        // whatever its saved tags hold.
        static void AllowBoosts(GameItem device) => device.EnableTag(MachineTurboBoosterAdv.TURBO_BOOST_ELIGIBLE_TAG);
    }

    public static bool IsTurboBooster(GameItem? item) =>
        item != null
        && (
            item.IsID("turbo_booster")
            || item.IsOneOfTags(MachineTurboBoosterAdv.TURBO_BOOST_ADV, MachineTurboBoosterAdv.TURBO_BOOST_HYPERTECH)
        );

    public static int GetCharge(GameItem item) => item.GetTagInt(CHARGE_INT);

    public static int GetCooldown(GameItem item) => item.GetTagInt(COOLDOWN_DAYS_INT);

    /// <summary>
    /// A null target compares as null == true, which is false, so callers may pass null.
    /// </summary>
    public static bool CanAddCharge(GameItem? target) => target?.IsTag(MIND_REPROGRAMMER_TAG) == true;

    public static void AddCharge(GameItem item, GameItem electronic)
    {
        if (!CanAddCharge(item))
            return;
        // A unit count of 0 still counts as one part. A stack of three worth 50 each adds 3 charge
        // and raises the device's value by 150; count and value are both read before the stack is
        // destroyed.
        var parts = Math.Max(1, electronic.unitCount);
        item.SetTag(CHARGE_INT, GetCharge(item) + parts).unitValue += electronic.unitValue * parts;
        electronic.Destroy();
        NorvaneAudioPlayer.InstanceOrNull?.ratchet.Play();
        RebuildList();
    }

    /// <summary>
    /// Lowers the cooldown by one and stops at 0, so a ready device stays ready. The rebuild lets
    /// an open picker enable its buttons at once.
    /// </summary>
    public static void OnNight(GameItem item)
    {
        item.SetTag(COOLDOWN_DAYS_INT, Math.Max(0, GetCooldown(item) - 1));
        RebuildList();
    }

    public static List<StartingPerk> GetEditablePerks() =>
        StartingPerkList.AllPerkDefinitions().FindAll(perk => perk.mindEditable);

    /// <summary>
    /// The sign of the cost is dropped, so a perk with cost -2 takes 2 charge, just as one with
    /// cost 2 does.
    /// </summary>
    public static int GetCost(StartingPerk definition) => Math.Abs(definition.cost);

    /// <summary>
    /// Looks both ways, so it is enough for one perk of a pair to list the other. Gives the first
    /// clash found, or null.
    /// </summary>
    public static StartingPerk? FindIncompatibleActivePerk(StartingPerk definition) =>
        ActivePerks.Find(active =>
            definition.incompatiblePerks.Contains(active.id) || active.incompatiblePerks.Contains(definition.id)
        );

    /// <summary>
    /// Cooldown and charge bind both directions of change. Beyond that an active perk may be
    /// removed whatever its type, while a new one must not be negative and must have no active
    /// rival.
    /// </summary>
    public static bool CanApply(GameItem item, StartingPerk definition) =>
        GetCooldown(item) == 0
        && GetCharge(item) >= GetCost(definition)
        && (
            StartingPerk.IsPerkActive(definition.id)
            || (
                definition.type != StartingPerk.StartingPerkType.NEGATIVE
                && FindIncompatibleActivePerk(definition) == null
            )
        );

    /// <summary>
    /// Gives text for a rival perk alone; a button that is disabled by cooldown or lack of charge
    /// gets null.
    /// </summary>
    public static string? GetBlockTooltip(StartingPerk definition) =>
        !StartingPerk.IsPerkActive(definition.id) && FindIncompatibleActivePerk(definition) is { } rival
            ? LocHelper.GetLocalizedUI("ui_mind_reprogrammer_incompatible", rival.GetLocalizedDisplayName())
            : null;

    /// <summary>Takes the perk away if the player has it, and gives it if not.</summary>
    public static void Apply(GameItem item, StartingPerk definition)
    {
        if (!CanApply(item, definition))
            return;
        if (StartingPerk.IsPerkActive(definition.id))
        {
            StartingPerk.RemovePerk(definition.id);
            OnPerkRemoved(definition.id);
        }
        else
        {
            ActivePerks.Add(definition);
            OnPerkAdded(definition.id);
        }
        // CanApply has made sure that the charge covers the cost, so it cannot drop below 0. With
        // 4 charge and a cost of 3, 1 charge is left and the cooldown is 3 * 5 = 15 nights; a cost
        // of 0 leaves the device ready.
        item.SetTag(CHARGE_INT, GetCharge(item) - GetCost(definition))
            .SetTag(COOLDOWN_DAYS_INT, GetCost(definition) * COOLDOWN_DAYS_PER_CHARGE);
        AudioManager.Instance.Play2("turbo");
    }

    public static void OnPerkAdded(string perkId) => ForgetCraving(perkId);

    public static void OnPerkRemoved(string perkId)
    {
        ForgetCraving(perkId);
        if (perkId is not (StartingPerkList.MINIMALIST or StartingPerkList.ASCETIC))
            return;
        // Reached for two perks only; for the others the method has returned. The element takes
        // its shape before the window is validated, so that the window is laid out for the new
        // size.
        NorvaneEntry.Instance.invElement.SetShape(NORMAL_INVENTORY_WIDTH, NORMAL_INVENTORY_HEIGHT).Validate();
        NorvaneEntry.Instance.invWindow.Validate();
    }

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(MIND_REPROGRAMMER_TAG))
            return;
        // One night has a text of its own, which takes no number; higher counts are passed to the
        // text as an argument.
        var state = GetCooldown(item) switch
        {
            0 => LocHelper.GetLocalizedMechanic("mech_mind_reprogrammer_ready"),
            1 => LocHelper.GetLocalizedMechanic("mech_mind_reprogrammer_cooldown_one"),
            var nights => LocHelper.GetLocalizedMechanic("mech_mind_reprogrammer_cooldown", nights),
        };
        builder
            .AddLine(
                LocHelper.GetLocalizedMechanic("mech_mind_reprogrammer_charge", GetCharge(item)),
                color: ColorPalette.LightCyan
            )
            .AddLine(state, color: GetCooldown(item) == 0 ? ColorPalette.LightGreen : ColorPalette.LightOrange)
            .AddLine(
                LocHelper.GetLocalizedMechanic("mech_mind_reprogrammer_charge_hint"),
                color: ColorPalette.LightGray
            );
    }

    /// <summary>
    /// Called on adding and on removing, so days counted before the change do not carry over into
    /// the new state. Perks other than the three addictions leave the counters alone.
    /// </summary>
    private static void ForgetCraving(string perkId)
    {
        var body = PlayerStore.Instance.healthData;
        if (perkId == StartingPerkList.NICOTINE_ADDICTION)
            body.daysSinceNicotineConsumption = 0;
        else if (perkId == StartingPerkList.ALCOHOL_ADDICTION)
            body.daysSinceAlcoholConsumption = 0;
        else if (perkId == StartingPerkList.NARCOTIC_ADDICTION)
            (body.daysSinceNarcoticConsumption, body.daysSinceNarcoticRelief) = (0, NeverRelieved);
    }
}
