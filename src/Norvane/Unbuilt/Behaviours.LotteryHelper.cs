/*
 * Keeps the luck of the moment on an item, as an integer tag that the methods below write and
 * read. Tickets, prizes and coins are left unchanged, and the unlock and redeem queries answer
 * false.
 */
namespace Norvane.Behaviours;

public static partial class LotteryHelper
{
    public static void CreateLotteryTicketTooltip(RichTextBuilder builder, GameItem item) { }

    public static void CreateGamblersCoinTooltip(RichTextBuilder builder, GameItem item) { }

    public static void CreateLotteryRedeemTooltip(RichTextBuilder builder, GameItem item) { }

    public static int GetCarriedLuckBonus() => 0;

    public static bool IsLotteryUnlocked() => false;

    public static void OnDrawWiningNumber() { }

    public static void CheckGamblersCoinReward() { }

    public static void InitLotteryTicket(GameItem item) { }

    public static bool CanRedeemPrize(GameItem ticket) => false;

    public static void TryRedeemPrize(GameItem ticket) { }

    /// <summary>
    /// Copies the current luck, so later changes to it don't alter the item.
    /// </summary>
    public static void StampSpawnLuck(GameItem item) => SetSpawnLuck(item, HealthData.GetLuck());

    public static bool HasSpawnLuck(GameItem item) => false;

    /// <summary>
    /// Must use the same key as SetSpawnLuck, or stamped values are no longer found.
    /// </summary>
    public static int GetSpawnLuck(GameItem item) => item.GetTagInt("LOTTERY_SPAWN_LUCK_INT");

    public static void SetSpawnLuck(GameItem item, int luck) => item.SetTag("LOTTERY_SPAWN_LUCK_INT", luck);

    public static void GiveStartingGamblersCoin() { }
}
