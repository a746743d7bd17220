/*
 * Handles orders in which a client hands over a gun to be improved. CreateServiceOrder settles the
 * tier, fee, gun id and condition but leaves the requirements empty. CreateServiceGun later builds
 * the gun and sets requirements from its actual stats, so it has to run before the order can be
 * judged. The gun is held in serviceGun, which GetPlacedServiceGun reads for ResolveOrderGun and
 * ReleaseServiceGun clears.
 */
namespace Norvane.Equipment;

// A client's own gun, to be made better than it came. What they ask for is drawn when they lay it down.
public sealed partial class GunOrderData
{
    public const int SERVICE_ORDER_CHANCE_WITHOUT_GUN = 50;

    public static readonly string[] SERVICE_STATS = [Firepower, Style, Reliability, Recoil, Ergonomics, Accuracy];

    // All by tier.
    public static readonly int[] SERVICE_FEE = [0, 30, 60, 100];
    /// <summary>
    /// Entry 0 only pads the tables, so that tiers 1 to 3 index them directly. With the side stats
    /// added, a client asks for 3, 4 or 5 stats.
    /// </summary>
    public static readonly int[] SERVICE_MANDATORY_STATS = [0, 1, 2, 2];
    public static readonly int[] SERVICE_SIDE_STATS = [0, 2, 2, 3];
    public static readonly int[] SERVICE_STAT_STEP = [0, 8, 10, 12];
    public static readonly int[] SERVICE_SECOND_STEP_REWARD = [0, 15, 25, 40];
    public static readonly int[] SERVICE_SIDE_STEP_REWARD = [0, 12, 20, 32];
    public static readonly (string Gun, int Weight)[][] SERVICE_GUNS =
    [
        [],
        [("handmade_pistol", 70), ("printed_gun", 30)],
        [("heavy_handmade_pistol", 60), ("glock_receiver", 40)],
        [("smg", 60), ("shotgun", 40)],
    ];
    /// <summary>
    /// Wider than SERVICE_GUNS: a revolver counts as a tier 2 gun the player has, though
    /// CreateServiceOrder does not draw one.
    /// </summary>
    public static readonly string[][] TIER_GUN_IDS =
    [
        [],
        ["printed_gun", "handmade_pistol"],
        ["heavy_handmade_pistol", "glock_receiver", "revolver"],
        ["smg", "shotgun"],
    ];

    public string? serviceGunId;
    public EquipmentCondition serviceGunCondition;
    public GameItem? serviceGun;

    public static bool PlayerHasGunOfTier(int tier) =>
        NorvaneEntry
            .Instance.GetAllOwnedItems(isBurglary: false, includeAfterhour: true)
            .Exists(item => item.IsTag(GunHelper.ADV_GUN_TAG) && TIER_GUN_IDS[Clamped(tier)].Contains(item.identifier));

    /// <summary>A player with no gun to sell can still work on one.</summary>
    public static bool ShouldFavorServiceOrder(int tier) =>
        !PlayerHasGunOfTier(tier) && RNG.Roll(SERVICE_ORDER_CHANCE_WITHOUT_GUN);

    /// <summary>
    /// The gun is chosen before it exists because the request text needs its name. A tier out of
    /// range is pulled to the nearest one, so 7 gives a high order with a fee of 100 plus the
    /// random extra.
    /// </summary>
    public static GunOrderData CreateServiceOrder(int tier)
    {
        var order = new GunOrderData
        {
            tier = Clamped(tier),
            isServiceOrder = true,
            baseReward = SERVICE_FEE[Clamped(tier)] + RNG.GetRandomInt(0, MostOnTop),
            serviceGunId = RNG.GetOdd(SERVICE_GUNS[Clamped(tier)]),
            serviceGunCondition = RNG.GetOdd(
                (EquipmentCondition.Poor, 40),
                (EquipmentCondition.Fair, 40),
                (EquipmentCondition.Good, 20)
            ),
        };
        order.dialogText = RequestText(
            "dialog_gun_order_req_service",
            GeneralHelper.GetDisplayNameFromID(order.serviceGunId)
        );
        return order;
    }

    /// <summary>
    /// Removes what it picks from the caller's list, so one client is not asked for the same stat
    /// twice. The list must not be empty.
    /// </summary>
    public static string TakeRandom(List<string> list)
    {
        var index = RNG.GetRandomIntExculsive(0, list.Count);
        var taken = list[index];
        list.RemoveAt(index);
        return taken;
    }

    public GameItem? GetPlacedServiceGun() =>
        serviceGun?.parentInventory is { } counter
        && (counter == NorvaneEntry.Instance.backInvinvElement || counter == NorvaneEntry.Instance.frontInvinvElement)
            ? serviceGun
            : null;

    /// <summary>
    /// Returns null for an ordinary order, or while a gun is already held, so a repeated call
    /// neither duplicates the gun nor redraws its requirements.
    /// </summary>
    public GameItem? CreateServiceGun()
    {
        if (!isServiceOrder || serviceGun != null)
            return null;

        var gun = DirectoryMaster.Item(serviceGunId, isOwned: true);
        GunHelper.SetEquipmentCondition(gun, serviceGunCondition);
        serviceGun = gun.Tagged(GunHelper.SERVICE_GUN_TAG);

        // No mod adds to a shotgun's firepower.
        List<string> stats = [.. SERVICE_STATS.Where(stat => stat != Firepower || !gun.IsID("shotgun"))];
        (mandatoryRequirements, bonusRequirements) = ([], []);
        // The first draws become mandatory and the rest optional. A tier 3 shotgun is asked for 2
        // + 3 stats, which is all five left without firepower.
        for (
            var asked = 0;
            asked < SERVICE_MANDATORY_STATS[tier] + SERVICE_SIDE_STATS[tier] && stats.Count > 0;
            asked++
        )
        {
            var stat = TakeRandom(stats);
            // One less than the full step, because IsMet wants strictly more. At tier 1 a stat of
            // 20 gives 27, met at 28; the second step's threshold is then 35, met at 36.
            var oneStepUp = gun.GetTagInt(stat) + SERVICE_STAT_STEP[tier] - 1;
            if (asked < SERVICE_MANDATORY_STATS[tier])
                Needing(stat, oneStepUp)
                    .Rewarding(stat, (oneStepUp + SERVICE_STAT_STEP[tier], SERVICE_SECOND_STEP_REWARD[tier]));
            else
                Rewarding(stat, (oneStepUp, SERVICE_SIDE_STEP_REWARD[tier]));
        }
        return gun;
    }

    /// <param name="anywhere">Otherwise a gun that has left the counters is only forgotten.</param>
    public void ReleaseServiceGun(bool anywhere)
    {
        if ((anywhere ? serviceGun : GetPlacedServiceGun()) is GameItemElement gun && !gun.IsDestroyed())
        {
            // Has to come before Destroy, while there is still a gun to take the parts from.
            GunHelper.ReturnPlayerParts(gun);
            gun.Destroy();
        }
        serviceGun = null;
    }

    private static int Clamped(int tier) => Math.Clamp(tier, TIER_BASIC, TIER_HIGH);
}
