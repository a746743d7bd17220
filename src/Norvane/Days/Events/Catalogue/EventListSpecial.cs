using static Norvane.Days.EventRecipe;

namespace Norvane.Days;

/// <summary>Events that come round on a day of their own.</summary>
public static class EventListSpecial
{
    public static StoreEvent LotteryDraw() =>
        Article("lottery_draw", "event_lottery_draw", importance: 7, PlayerStore.Instance.currentWinningLotteryNumber)
            .Called("event_lottery_draw_display")
            .OnLowerLevel();
}
