using static Norvane.Menu.StartingPerk;
using static Norvane.Menu.StartingPerkList;

namespace Norvane.Menu;

/// <summary>The effects of starting perks that belong to no other part of the game. Each asks for its own perk.</summary>
public static partial class StartingPerkContent
{
    private static PlayerStore Store => PlayerStore.Instance;

    private static int Today => StoreStation.GetDayCounter();

    public static void ConsumeUpgradeMaterial(GameItem material)
    {
        if (!(IsTinkerer() && RNG.Roll(TINKERER_KEEP_CHANCE)))
            material.Destroy();
    }

    public static int HandleReportRewardConvict(int amount) =>
        IsConvict() ? RNG.MultiplyAndRound(amount, 1 - CONVICT_VALUE_REWARD / 100.0) : amount;

    public static int HandleReportRewardModelCitizen(int amount) =>
        IsModelCitizen() ? RNG.MultiplyAndRound(amount, 1 + MODEL_CITIZEN_VALUE_REWARD / 100.0) : amount;

    /// <summary>The first day on which the player can face going out again.</summary>
    public static int GetAgoraphobiaReadyDay() =>
        Store.lastAfterhourOutingDay < 0 ? 0 : Store.lastAfterhourOutingDay + AGORAPHOBIA_REST_NIGHTS + 1;

    public static bool IsAgoraphobiaResting() => IsAgoraphobia() && Today < GetAgoraphobiaReadyDay();

    public static int GetAgoraphobiaRestNightsLeft() =>
        Math.Clamp(GetAgoraphobiaReadyDay() - Today, 0, AGORAPHOBIA_REST_NIGHTS);

    public static void HandleAgoraphobiaReady()
    {
        if (IsAgoraphobia() && Today + 1 == GetAgoraphobiaReadyDay())
            NightLog.AgoraphobiaReady();
    }

    public static void HandleWelfareProgram()
    {
        if (!IsWelfareProgram() || Today % 7 != 1)
            return;

        // The means test counts goods at a third of their worth.
        var wealth = Store.playerCash + (Store.GetTotalEstimatedValue() - Store.playerCash) / 3;
        Debug.Log($"Welfare Program triggered. Player modified computed wealth: {wealth}");
        var amount = wealth switch
        {
            <= 1200 => 160,
            <= 1800 => 120,
            <= 2400 => 80,
            <= 3000 => 40,
            _ => 0,
        };
        if (amount > 0)
            Store.Deliver(PreBuiltItemHelper.CreateRealStamp(amount));
    }
}
