/*
 * Rolls the symbols of a scratch card, tracks which are bare and works out the prize. A new card
 * is stamped with the player's luck and then given three symbols, which can be rolled again for
 * better luck as long as none is bare. The first rub makes the card unsellable, and each bared
 * symbol updates its value. When all three are bare the result enters the totals and a prize can
 * be redeemed. All of this state lives in the item's tags.
 */
namespace Norvane.Behaviours;

/// <summary>A card of three hidden symbols, at positions 1 to 3. A pair wins, and the nutrifruit wins most.</summary>
public static class ScratcherHelper
{
    public const string SCRATCHER_TAG = "SCRATCHER_TAG";
    public const string SCRATCHER_NEW_TAG = "SCRATCHER_NEW_TAG";

    // Each of these is followed by the position.
    public const string SCRATCHER_SYMBOL = "SCRATCHER_SYMBOL";
    /// <summary>
    /// 0 while the symbol is covered, 1 once it is bare.
    /// </summary>
    public const string SCRATCHER_STATE = "SCRATCHER_STATE";
    public const string SCRATCHER_LUCK_INT = "SCRATCHER_LUCK_INT";

    public const int SCRATCHER_PRICE = 20;
    public const int SYMBOL_COUNT = 5;
    public const int NUTRIFRUIT_SYMBOL = 1;
    public const int MATCH_2_REWARD = 10;
    public const int MATCH_3_REWARD = 75;
    public const int MATCH_2_SPECIAL_REWARD = 30;
    public const int MATCH_3_SPECIAL_REWARD = 350;

    internal static readonly int[] Positions = [1, 2, 3];

    private const float FairChance = 1f / SYMBOL_COUNT;

    /// <summary>
    /// The stamp comes before the symbols, because SetRandomSymbols reads the luck from the item.
    /// </summary>
    public static void InitScratcherItem(GameItem item) =>
        item.Tagged(SCRATCHER_TAG, SCRATCHER_NEW_TAG)
            .With(LotteryHelper.StampSpawnLuck, SetRandomSymbols)
            .OfTypes(LotteryHelper.LotteryType);

    /// <summary>Luck leans each symbol towards whatever would pay best beside those before it.</summary>
    public static void SetRandomSymbols(GameItem item)
    {
        // Luck 50 gives 1.5, and luck -100 gives 0, which rules the favored symbol out.
        var luckMult = 1 + LotteryHelper.GetSpawnLuck(item) / 100f;
        var first = Roll(1, favored: NUTRIFRUIT_SYMBOL);
        var second = Roll(2, favored: first);
        // A nutrifruit in first place stays favored, as its pair pays 30 against 10. Otherwise the
        // second symbol is favored: it may be the nutrifruit itself, and if it equals the first, a
        // third makes 75.
        Roll(3, favored: first == NUTRIFRUIT_SYMBOL ? first : second);

        int Roll(int position, int favored)
        {
            var symbol = RollSymbol(favored, luckMult, out var luckDirection);
            SetSymbol(item, position, symbol, luckDirection);
            return symbol;
        }
    }

    /// <param name="luckDirection">1 or -1 when the same dice would have fallen otherwise without luck.</param>
    public static int RollSymbol(int favored, float luckMult, out int luckDirection)
    {
        // Both dice are thrown before luck is looked at, so one hit value can be judged with and
        // without it.
        var (hit, other) = (Dice.Value, Dice.Value);
        var isFavored = hit < Math.Clamp(FairChance * luckMult, 0, 1);
        // Compares the two outcomes. At luck 50 the chance is 0.3 instead of 0.2, so a hit of 0.25
        // gives 1; at luck -50 it is 0.1, and a hit of 0.15 gives -1.
        luckDirection = isFavored.CompareTo(hit < FairChance);
        return isFavored ? favored : OtherSymbol(favored, other);
    }

    public static int OtherSymbol(int favored, float v)
    {
        // Picks one of four places; the cap keeps a v of exactly 1 from making a fifth.
        var symbol = Math.Min((int)(v * (SYMBOL_COUNT - 1)) + 1, SYMBOL_COUNT - 1);
        // Skips over the favored symbol: place 3 stays 3 when 5 is favored, but becomes 4 when 2
        // is.
        return symbol < favored ? symbol : symbol + 1;
    }

    /// <summary>
    /// Also covers the symbol again, and leaves the luck tag enabled only where luck changed the
    /// outcome.
    /// </summary>
    public static void SetSymbol(GameItem item, int index, int symbol, int luckDirection) =>
        item.SetTag(SCRATCHER_SYMBOL + index, symbol)
            .SetTag(SCRATCHER_STATE + index, 0)
            .SetTag(SCRATCHER_LUCK_INT + index, luckDirection)
            .SetEnableDisableTag(SCRATCHER_LUCK_INT + index, luckDirection != 0);

    public static int GetSymbol(GameItem item, int index) => item.GetTagInt(SCRATCHER_SYMBOL + index);

    public static bool IsScratched(GameItem item, int index) => item.GetTagInt(SCRATCHER_STATE + index) == 1;

    public static bool IsAnySymbolScratched(GameItem item) => Positions.Any(position => IsScratched(item, position));

    public static bool IsFullyScratched(GameItem item) => Positions.All(position => IsScratched(item, position));

    /// <summary>What nobody has seen yet is not settled.</summary>
    public static void TryRerollForBetterLuck(GameItem item)
    {
        // Luck must be strictly higher than the stamp. The new stamp then stops further rolls
        // until luck rises again.
        if (
            item.IsTag(SCRATCHER_TAG)
            && !IsAnySymbolScratched(item)
            && HealthData.GetLuck() > LotteryHelper.GetSpawnLuck(item)
        )
            item.With(LotteryHelper.StampSpawnLuck, SetRandomSymbols);
    }

    /// <summary>The first touch of the coin: from now on nobody will buy the card.</summary>
    public static void MarkStarted(GameItem item)
    {
        // ScratchInput calls this on every frame of rubbing, so the tag makes sure that the card
        // is counted once.
        if (!item.IsTag(SCRATCHER_NEW_TAG))
            return;
        item.DisableTag(SCRATCHER_NEW_TAG);
        item.unitValue = 0;
        item.RemoveGameItemType(LotteryHelper.LotteryType);
        LotteryHelper.OnScratcherStarted();
    }

    public static void MarkSymbolScratched(GameItem item, int index)
    {
        // The state is set first, because UpdateValue counts only bare symbols.
        var prize = UpdateValue(item.SetTag(SCRATCHER_STATE + index, 1));
        NotifyLuckOnSymbol(item, index);
        if (IsFullyScratched(item))
            LotteryHelper.OnScratcherFinished(item, prize);
    }

    /// <summary>Makes the card worth what its bare symbols have won, and returns that.</summary>
    public static int UpdateValue(GameItem item)
    {
        // Among three symbols at most one kind can appear twice, so the first found is the only
        // one. Without a pair the default has a count of 0 and falls through to no prize.
        var best = Positions
            .Where(position => IsScratched(item, position))
            .CountBy(position => GetSymbol(item, position))
            .FirstOrDefault(kind => kind.Value > 1);
        // The nutrifruit cases must stand first, or the general ones would catch them. Bare 1, 4
        // and 1 pay 30.
        var prize = (best.Key, best.Value) switch
        {
            (NUTRIFRUIT_SYMBOL, 3) => MATCH_3_SPECIAL_REWARD,
            (NUTRIFRUIT_SYMBOL, 2) => MATCH_2_SPECIAL_REWARD,
            (_, 3) => MATCH_3_REWARD,
            (_, 2) => MATCH_2_REWARD,
            _ => 0,
        };
        if (prize > 0)
            item.EnableTag(LotteryHelper.LOTTERY_IS_WINNING_TAG);
        // Replaces the earlier value and does not add to it: a pair worth 10 that becomes three of
        // a kind is worth 75.
        item.unitValue = prize;
        AchievementTracker.InstanceOrNull?.CheckLucky(isJackpot: prize >= MATCH_3_SPECIAL_REWARD);
        return prize;
    }

    public static void NotifyLuckOnSymbol(GameItem item, int index)
    {
        if (item.GetTagInt(SCRATCHER_LUCK_INT + index) > 0)
            StoreUIManager.Instance.Notify(LocHelper.GetLocalizedMechanic("mech_scratcher_luck_good"));
        else if (item.GetTagInt(SCRATCHER_LUCK_INT + index) < 0)
            StoreUIManager.Instance.Notify(LocHelper.GetLocalizedMechanic("mech_scratcher_luck_bad"), "sec");
    }

    /// <summary>
    /// Two bare symbols can already give the card a value, but the third may raise it, so redeeming
    /// waits for all three.
    /// </summary>
    public static bool CanRedeemPrize(GameItem item) => IsFullyScratched(item) && LotteryHelper.CanRedeemPrize(item);

    public static bool TryRedeemPrize(GameItem item) => IsFullyScratched(item) && LotteryHelper.TryRedeemPrize(item);

    public static void CreateScratcherTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(SCRATCHER_TAG))
            return;
        if (CanRedeemPrize(item))
            builder.AddLine(
                LocHelper.GetLocalizedMechanic("mech_tooltip_lottery_redeem"),
                color: ColorPalette.LightGreen,
                bold: true
            );
        else
            builder.AddLine(LocHelper.GetLocalizedMechanic("mech_container_tooltip"), color: ColorPalette.LightBlue);
    }
}
