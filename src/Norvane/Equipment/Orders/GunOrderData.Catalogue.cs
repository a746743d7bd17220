/*
 * Builds the orders clients place, a new GunOrderData for each call. Order sets the tier, the base
 * reward and the request text; then Needing and InCaliber add mandatory requirements and Rewarding
 * adds bonus ones, each changing the same object and returning it so that the calls can be
 * chained. Stats are named by their current tags, so condition and fitted mods count towards an
 * order. CreateBestOrder bypasses Order and asks only for a caliber.
 */
namespace Norvane.Equipment;

// The orders for certain stats. Each pair is a threshold and what is paid for beating it.
public sealed partial class GunOrderData
{
    private const string Firepower = GunHelper.GUN_CURRENT_FIREPOWER_TAG;
    private const string Style = GunHelper.GUN_CURRENT_STYLE_TAG;
    private const string Reliability = GunHelper.GUN_CURRENT_RELIABILITY_TAG;
    private const string Recoil = GunHelper.GUN_CURRENT_RECOIL_TAG;
    private const string Ergonomics = GunHelper.GUN_CURRENT_ERGONOMICS_TAG;
    private const string Accuracy = GunHelper.GUN_CURRENT_ACCURACY_TAG;
    /// <summary>
    /// Size and suppression aren't among the six stats, but UpdateCurrentGunStats refreshes them in
    /// the same pass, so they can serve as thresholds too.
    /// </summary>
    private const string Size = GunHelper.GUN_SIZE_TAG;
    private const string Suppressed = GunHelper.GUN_SUPPRESSED_TAG;
    /// <summary>
    /// Limits the random extra on a base reward: 86 becomes at least 86 and no more than 96.
    /// </summary>
    private const int MostOnTop = 10;

    public static GunOrderData CreateBasicOrder() =>
        Order(TIER_BASIC, 86, "dialog_gun_order_req_accurate")
            .Needing(Firepower, 17)
            .Rewarding(Accuracy, (20, 46), (24, 46), (30, 46))
            .Rewarding(Reliability, (24, 46));

    /// <summary>
    /// A firepower of 18 passes the mandatory 11 and beats the thresholds 14 and 17, worth 34 and
    /// 40, but not 20 or 22.
    /// </summary>
    public static GunOrderData CreateBasicOrderFirepower() =>
        Order(TIER_BASIC, 63, "dialog_gun_order_req_firepower")
            .Needing(Firepower, 11)
            .Rewarding(Firepower, (14, 34), (17, 40), (20, 40), (22, 40));

    /// <summary>
    /// Size earns only bonuses here; what the gun must have is firepower above 11.
    /// CreateHighOrderBig is the one that demands size itself.
    /// </summary>
    public static GunOrderData CreateBasicOrderBig() =>
        Order(TIER_BASIC, 98, "dialog_gun_order_req_big")
            .Needing(Firepower, 11)
            .Rewarding(Size, (10, 12), (12, 17), (14, 23));

    /// <summary>
    /// Asks the same of firepower, accuracy and reliability as CreateBasicOrder. Suppression is a
    /// bonus and not a condition: a makeshift suppressor (1) beats only the threshold 0, a proper
    /// one (2) beats both.
    /// </summary>
    public static GunOrderData CreateBasicOrderSuppressed() =>
        Order(TIER_BASIC, 86, "dialog_gun_order_req_suppressed")
            .Needing(Firepower, 17)
            .Rewarding(Accuracy, (20, 46), (24, 46), (30, 46))
            .Rewarding(Reliability, (24, 46))
            .Rewarding(Suppressed, (0, 22), (1, 53));

    /// <summary>
    /// Steps are sorted by threshold, not by reward: the reward peaks at 63 for passing 14 and
    /// falls after that.
    /// </summary>
    public static GunOrderData CreateBasicOrderStylish() =>
        Order(TIER_BASIC, 69, "dialog_gun_order_req_stylish")
            .Needing(Style, 4)
            .Rewarding(Style, (7, 34), (14, 63), (17, 57), (20, 52), (23, 46));

    /// <summary>
    /// Three stats are mandatory, and all six, with size and suppression, can earn a bonus. The mid
    /// and high general orders have the same shape with other numbers.
    /// </summary>
    public static GunOrderData CreateBasicOrderGeneral() =>
        Order(TIER_BASIC, 92, "dialog_gun_order_req_general_basic")
            .Needing(Firepower, 15)
            .Needing(Reliability, 23)
            .Needing(Accuracy, 23)
            .Rewarding(Firepower, (21, 29))
            .Rewarding(Style, (17, 29))
            .Rewarding(Reliability, (32, 34))
            .Rewarding(Recoil, (69, 29))
            .Rewarding(Ergonomics, (54, 29))
            .Rewarding(Accuracy, (32, 34))
            .Rewarding(Size, (11, 23))
            .Rewarding(Suppressed, (0, 17), (1, 40));

    public static GunOrderData CreateBasicOrderHandling() =>
        Order(TIER_BASIC, 100, "dialog_gun_order_req_handling")
            .Needing(Ergonomics, 44)
            .Needing(Recoil, 54)
            .Rewarding(Ergonomics, (59, 35), (69, 40))
            .Rewarding(Recoil, (74, 35), (84, 40))
            .Rewarding(Accuracy, (29, 25));

    /// <summary>
    /// Suppression is again only a bonus; reliability above 32 is the one thing required.
    /// </summary>
    public static GunOrderData CreateMidOrderSuppressed() =>
        Order(TIER_MID, 190, "dialog_gun_order_req_reliable_suppressed")
            .Needing(Reliability, 32)
            .Rewarding(Reliability, (39, 37), (41, 45), (45, 50), (47, 50))
            .Rewarding(Suppressed, (0, 27), (1, 63));

    public static GunOrderData CreateMidOrderStylish() =>
        Order(TIER_MID, 190, "dialog_gun_order_req_stylish")
            .Needing(Style, 25)
            .Rewarding(Style, (31, 25), (34, 30), (41, 35), (47, 45), (51, 55));

    public static GunOrderData CreateMidOrderBig() =>
        Order(TIER_MID, 190, "dialog_gun_order_req_bigger")
            .Needing(Firepower, 25)
            .Rewarding(Size, (10, 40), (11, 45), (12, 50), (13, 55));

    public static GunOrderData CreateMidOrderFirepower() =>
        Order(TIER_MID, 190, "dialog_gun_order_req_firepower")
            .Needing(Firepower, 26)
            .Rewarding(Firepower, (28, 40), (32, 45), (35, 50), (38, 55));

    public static GunOrderData CreateMidOrderGeneral() =>
        Order(TIER_MID, 200, "dialog_gun_order_req_general_mid")
            .Needing(Firepower, 25)
            .Needing(Reliability, 29)
            .Needing(Accuracy, 33)
            .Rewarding(Firepower, (35, 40))
            .Rewarding(Style, (37, 35))
            .Rewarding(Reliability, (41, 40))
            .Rewarding(Recoil, (39, 35))
            .Rewarding(Ergonomics, (49, 35))
            .Rewarding(Accuracy, (47, 40))
            .Rewarding(Size, (11, 30))
            .Rewarding(Suppressed, (0, 22), (1, 53));

    /// <summary>
    /// Takes 10mm guns only, unlike the basic handling order, and its recoil threshold is lower, 29
    /// against 54, so don't expect every threshold to rise with the tier.
    /// </summary>
    public static GunOrderData CreateMidOrderHandling() =>
        Order(TIER_MID, 200, "dialog_gun_order_req_handling")
            .InCaliber(GunHelper.CALIBER_10MM)
            .Needing(Ergonomics, 39)
            .Needing(Recoil, 29)
            .Rewarding(Ergonomics, (49, 35), (59, 40))
            .Rewarding(Recoil, (34, 35), (44, 40), (52, 45));

    public static GunOrderData CreateHighOrderFirepower() =>
        Order(TIER_HIGH, 350, "dialog_gun_order_req_firepower")
            .Needing(Firepower, 59)
            .Rewarding(Firepower, (64, 65), (69, 70), (74, 75), (79, 80));

    public static GunOrderData CreateHighOrderStyle() =>
        Order(TIER_HIGH, 350, "dialog_gun_order_req_stylish")
            .Needing(Style, 52)
            .Rewarding(Style, (55, 65), (58, 70), (63, 75), (68, 80));

    /// <summary>
    /// A size of 17 meets the requirement but earns no bonus, as the first step asks for more than
    /// 17.
    /// </summary>
    public static GunOrderData CreateHighOrderBig() =>
        Order(TIER_HIGH, 350, "dialog_gun_order_req_big")
            .Needing(Size, 16)
            .Rewarding(Size, (17, 80), (19, 85), (22, 90), (25, 95));

    /// <summary>
    /// Shares its request text with CreateMidOrderSuppressed, so a change to that text shows in
    /// both tiers.
    /// </summary>
    public static GunOrderData CreateHighOrderReliability() =>
        Order(TIER_HIGH, 350, "dialog_gun_order_req_reliable_suppressed")
            .Needing(Reliability, 59)
            .Rewarding(Reliability, (64, 75), (67, 80), (70, 95), (74, 100))
            .Rewarding(Suppressed, (0, 33), (1, 77));

    public static GunOrderData CreateHighOrderHandling() =>
        Order(TIER_HIGH, 360, "dialog_gun_order_req_handling")
            .InCaliber(GunHelper.CALIBER_10MM)
            .Needing(Ergonomics, 54)
            .Needing(Recoil, 24)
            .Rewarding(Ergonomics, (69, 60), (79, 65))
            .Rewarding(Recoil, (39, 60), (54, 65), (69, 70));

    public static GunOrderData CreateHighOrderGeneral() =>
        Order(TIER_HIGH, 360, "dialog_gun_order_req_general_high")
            .Needing(Firepower, 57)
            .Needing(Reliability, 57)
            .Needing(Accuracy, 44)
            .Rewarding(Firepower, (74, 65))
            .Rewarding(Style, (64, 65))
            .Rewarding(Reliability, (71, 70))
            .Rewarding(Recoil, (39, 60))
            .Rewarding(Ergonomics, (69, 60))
            .Rewarding(Accuracy, (61, 65))
            .Rewarding(Size, (19, 60))
            .Rewarding(Suppressed, (0, 30), (1, 70));

    /// <summary>
    /// Has no thresholds or bonus steps, and leaves baseReward unset, since it doesn't go through
    /// Order.
    /// </summary>
    public static GunOrderData CreateBestOrder(int tier, int caliber) =>
        new GunOrderData
        {
            tier = tier,
            isBestOrder = true,
            dialogText = RequestText("dialog_gun_order_req_best", GunHelper.GetCaliberName(caliber)),
        }.InCaliber(caliber);

    public static string RequestText(string key, params object[] arguments) =>
        LocHelper.GetLocalizedDialogue(key, arguments);

    public static GunOrderRequirement Req(string id, int value, int reward) =>
        new()
        {
            id = id,
            value = value,
            reward = reward,
        };

    private static GunOrderData Order(int tier, int reward, string requestKey) =>
        new()
        {
            tier = tier,
            baseReward = reward + RNG.GetRandomInt(0, MostOnTop),
            dialogText = RequestText(requestKey),
        };

    /// <summary>
    /// The value is a caliber and not a threshold, which is what isCaliber marks. No reward is set,
    /// in line with Needing, where it is 0.
    /// </summary>
    private GunOrderData InCaliber(int caliber)
    {
        mandatoryRequirements.Add(
            new()
            {
                id = GunHelper.GUN_CALIBER_TAG,
                value = caliber,
                isCaliber = true,
            }
        );
        return this;
    }

    private GunOrderData Needing(string stat, int above)
    {
        mandatoryRequirements.Add(Req(stat, above, reward: 0));
        return this;
    }

    /// <summary>
    /// Keeps the steps in the order given, each as a requirement of its own. Where the stat is also
    /// mandatory, start the steps above that threshold, as the orders here do; a lower step would
    /// reward every gun that qualifies.
    /// </summary>
    private GunOrderData Rewarding(string stat, params (int Above, int Reward)[] steps)
    {
        bonusRequirements.AddRange(steps.Select(step => Req(stat, step.Above, step.Reward)));
        return this;
    }
}
