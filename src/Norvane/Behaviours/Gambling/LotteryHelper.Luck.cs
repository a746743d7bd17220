/*
 * Records the player's luck on lottery items when they are made, and runs the rewards around the
 * gambler's coin. The stamped luck is read back later by the weekly draw and by the scratch card
 * rolls. Starting and finishing cards feeds running totals in the player store, which decide when
 * the coin is given and what its tooltip shows. Carrying the coin gives a luck bonus and a wider
 * scratching brush.
 */
namespace Norvane.Behaviours;

// The luck that a ticket, card or crate was made under, and the coin that a regular gambler ends up with.
public static partial class LotteryHelper
{
    public const string LOTTERY_SPAWN_LUCK_INT = "LOTTERY_SPAWN_LUCK_INT";
    public const string SCRATCHER_WINNINGS_COUNTED_TAG = "SCRATCHER_WINNINGS_COUNTED_TAG";
    public const string GAMBLERS_COIN_ID = "gamblers_coin";
    public const int GAMBLERS_COIN_LUCK = 5;
    public const int GAMBLERS_COIN_SCRATCH_COUNT = 10;
    public const float GAMBLERS_COIN_SCRATCH_RADIUS_MULTIPLIER = 1.33f;

    /// <summary>
    /// A stored result, so that the brush need not search the stock on each use. It changes only
    /// when UpdateScratchRadius is called.
    /// </summary>
    public static float scratchRadiusMultiplier { get; private set; } = 1;

    public static void StampSpawnLuck(GameItem item) => SetSpawnLuck(item, HealthData.GetLuck());

    public static bool HasSpawnLuck(GameItem item) => item.IsTag(LOTTERY_SPAWN_LUCK_INT);

    /// <summary>
    /// An item without a stamp reads as 0, the same as neutral luck; use HasSpawnLuck where the
    /// difference matters.
    /// </summary>
    public static int GetSpawnLuck(GameItem item) => HasSpawnLuck(item) ? item.GetTagInt(LOTTERY_SPAWN_LUCK_INT) : 0;

    public static void SetSpawnLuck(GameItem item, int luck) => item.SetTag(LOTTERY_SPAWN_LUCK_INT, luck);

    /// <summary>Anywhere in the stock will do, but not on a counter or in the display case.</summary>
    public static bool IsCarryingGamblersCoin() =>
        NorvaneEntry.InstanceOrNull?.invWindow is { } stock
        && GraphUtils
            .FindAllChildrenType<GameItem>(stock)
            .Exists(item => item.IsID(GAMBLERS_COIN_ID) && GeneralHelper.IsItemOwned(item));

    public static int GetCarriedLuckBonus() => IsCarryingGamblersCoin() ? GAMBLERS_COIN_LUCK : 0;

    public static void UpdateScratchRadius() =>
        scratchRadiusMultiplier = IsCarryingGamblersCoin() ? GAMBLERS_COIN_SCRATCH_RADIUS_MULTIPLIER : 1;

    public static void OnScratcherStarted() => Store.scratchersStartedTotal++;

    public static void OnScratcherFinished(GameItem card, int reward)
    {
        // The tag lets each card into the totals once, however often its last field is reported.
        if (card.IsTag(SCRATCHER_WINNINGS_COUNTED_TAG))
            return;
        card.EnableTag(SCRATCHER_WINNINGS_COUNTED_TAG);
        // Losing cards count here too, with a reward of 0, so the average is taken over all
        // finished cards.
        Store.scratchersFinishedTotal++;
        Store.scratcherWinningsTotal += reward;
    }

    public static void CheckGamblersCoinReward()
    {
        // Counts cards started, not finished. The tenth qualifies, and so does any later count, so
        // a late check still pays out.
        if (Store.isGamblersCoinRewardGiven || Store.scratchersStartedTotal < GAMBLERS_COIN_SCRATCH_COUNT)
            return;
        Store.isGamblersCoinRewardGiven = true;
        Store.Deliver(ItemSpawner.Spawn(GAMBLERS_COIN_ID));
    }

    public static void GiveStartingGamblersCoin()
    {
        // The coin must be owned, because IsCarryingGamblersCoin ignores coins that are not.
        GraphUtils.NorvaneTryAdd(DirectoryMaster.Item(GAMBLERS_COIN_ID, isOwned: true));
        // Marks the reward as given, so that ten scratched cards do not bring a second coin.
        Store.isGamblersCoinRewardGiven = true;
    }

    public static void CreateGamblersCoinTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsID(GAMBLERS_COIN_ID))
            return;
        builder.AddLine(
            LocHelper.GetLocalizedMechanic("mech_gamblers_coin_tickets", Store.scratchersStartedTotal),
            color: ColorPalette.LightGreen
        );
        // Guards the division below: cards may have been started with none finished yet.
        if (Store.scratchersFinishedTotal < 1)
            return;
        // The cast keeps the fraction: 40 won over 3 cards shows as 13.3, where whole numbers
        // would give 13.
        var average = (float)Store.scratcherWinningsTotal / Store.scratchersFinishedTotal;
        builder.AddLine(
            LocHelper.GetLocalizedMechanic("mech_gamblers_coin_average", $"{average:0.#}"),
            color: ColorPalette.LightGreen
        );
    }
}
