using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

// What else a client with an order will buy, once they have their gun or have been refused it.
public static partial class StoreClientListGun
{
    public const int FOLLOW_UP_AMMO_BASE_CHANCE = 50;
    public const int FOLLOW_UP_MELEE_BASE_CHANCE = 40;
    public const int FOLLOW_UP_MUNITION_BASE_CHANCE = 30;
    public const int FOLLOW_UP_CHANCE_PER_BONUS = 5;
    public const int AMMO_BUDGET_PERCENT_OF_GUN_VALUE = 33;

    // By tier, of which the first is 1.
    public static readonly int[] MUNITION_BUDGET = [0, 0, 150, 350];
    public static readonly int[] MELEE_BUDGET = [0, 60, 120, 250];

    public static int GetMunitionBudget(int tier) => MUNITION_BUDGET[Math.Clamp(tier, 1, MUNITION_BUDGET.Length - 1)];

    public static int GetMeleeBudget(int tier) => MELEE_BUDGET[Math.Clamp(tier, 1, MELEE_BUDGET.Length - 1)];

    public static int GetAmmoBudget(GameItem? deliveredGun) =>
        Numbers.RoundToInt((deliveredGun?.GetCurrentValue() ?? 0) * AMMO_BUDGET_PERCENT_OF_GUN_VALUE / 100f);

    /// <summary>Rolls the client's further wishes. The more the gun exceeds the order, the likelier each is.</summary>
    /// <returns>The lines in which they say so, or null if they want nothing more.</returns>
    public static Dialogue? CreateDeliveryFollowUp(StoreClient? storeClient, GameItem? gun)
    {
        if (storeClient is null || gun is null)
            return null;

        var tier = TierOf(storeClient);
        var delight = (storeClient.gunOrderData?.CountBonusMet(gun) ?? 0) * FOLLOW_UP_CHANCE_PER_BONUS;
        var caliber = RNG.Roll(FOLLOW_UP_AMMO_BASE_CHANCE + delight) ? gun.GetTagInt(GunHelper.GUN_CALIBER_TAG) : 0;
        var wantsMelee = RNG.Roll(FOLLOW_UP_MELEE_BASE_CHANCE + delight);
        var wantsMunition = tier >= GunOrderData.TIER_MID && RNG.Roll(FOLLOW_UP_MUNITION_BASE_CHANCE + delight);

        List<(int Budget, string Words)> wishes = [];
        if (caliber != 0)
            wishes.Add(
                (
                    GetAmmoBudget(gun),
                    Line(
                        "dialog_gun_order_followup_want_ammo",
                        "Got {0} ammo for it?",
                        GunHelper.GetCaliberName(caliber)
                    )
                )
            );
        if (wantsMelee)
            wishes.Add(
                (
                    GetMeleeBudget(tier),
                    Line("dialog_gun_order_followup_want_melee", "I also want a backup for close quarters.")
                )
            );
        if (wantsMunition)
            wishes.Add(
                (
                    GetMunitionBudget(tier),
                    Line(
                        "dialog_gun_order_followup_want_munition",
                        "Got any {0} or explosive?",
                        GetTypeDisplayName(MUNITION)
                    )
                )
            );
        if (wishes.Count == 0)
            return null;

        ConvertToBuyer(storeClient, tier, wishes.Sum(wish => wish.Budget), caliber, wantsMelee, wantsMunition);
        string[] sentences =
        [
            LocHelper.GetLocalizedDialogue("dialog_water_scavenger_right_item"),
            .. wishes.Select(wish => wish.Words),
            Line("dialog_gun_order_followup_budget", "I can spend {0} more.", storeClient.GetBudget()),
        ];
        return Script
            .ClientText(StoreClientDialogList.GetRandomDialogAcceptedString())
            .ThenText(string.Join(' ', sentences))
            .Ranked(Dialogue.REACTION_PRIORITY);
    }

    /// <param name="ammoCaliber">0 for no ammunition.</param>
    public static void ConvertToBuyer(
        StoreClient storeClient,
        int tier,
        int budget,
        int ammoCaliber,
        bool wantsMelee,
        bool wantsMunition
    )
    {
        storeClient.tryInterceptDismiss = null;
        storeClient.noAcceptingContraband = false;
        storeClient.clientBuyingTagList.Clear();
        storeClient.ToBuy(wantsMunition ? [MUNITION] : []).WithBudget(budget);
        if (wantsMelee)
        {
            storeClient.ToBuy(MELEE_WEAPON);
            storeClient.clientBlackTagList.AddRange([.. BeneathTier(tier).Except(storeClient.clientBlackTagList)]);
        }
        storeClient.willAcceptItem =
            ammoCaliber == 0 ? null : item => GunHelper.IsAmmunitionOfCaliber(item, ammoCaliber);
        NegociationUIManager.InstanceOrNull?.RefreshUI();
    }

    /// <summary>A client sent off without a gun would rather not go unarmed.</summary>
    /// <returns>Whether they stay.</returns>
    public static bool TryStayForMeleeWeapon(StoreClient? storeClient)
    {
        if (storeClient is not { clientIntent: ClientIntent.GUNSMITH, isBusinessComplete: false })
            return false;

        // An order that is still being stated would put its gun down after the client has given up on it.
        storeClient.mainDialogue.LastLine().SetEndAction(null);
        storeClient.gunOrderData?.ReleaseServiceGun(anywhere: false);
        var tier = TierOf(storeClient);
        ConvertToBuyer(storeClient, tier, GetMeleeBudget(tier), ammoCaliber: 0, wantsMelee: true, wantsMunition: false);

        var plea = Line(
            "dialog_gun_order_stay_melee",
            "Hold on. Got a melee weapon? I can spend {0}.",
            storeClient.GetBudget()
        );
        DialogUIManager.Instance.StartDialogue(
            Script.ClientText(plea).Ranked(Dialogue.REACTION_PRIORITY),
            forcedStart: true
        );
        return true;
    }

    private static int TierOf(StoreClient client) => client.gunOrderData?.tier ?? GunOrderData.TIER_BASIC;

    /// <summary>The sorts of melee weapon that a client of this tier would not be seen with.</summary>
    private static string[] BeneathTier(int tier) =>
        tier switch
        {
            >= GunOrderData.TIER_HIGH => [JUNK, TOOL, HOUSEHOLD_GOOD],
            GunOrderData.TIER_MID => [JUNK],
            _ => [],
        };

    private static string Line(string key, string english, params object[] arguments) =>
        LocHelper.GetLocalizedOrDefault("Dialogue", key, english, arguments);
}
