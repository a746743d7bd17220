/*
 * Binds a second FeedStack to this feed's tag, capacity and price, so the sack rules are the same
 * as for the pellets and only the constants differ. The tooltip adds the growth figure that comes
 * with the feed.
 */
namespace Norvane.Livestock;

/// <summary>Clean feed from the hydroponics decks. Fish raised on it grow slower.</summary>
public static class IndustrialFishFeedHelper
{
    public const string FEED_ID = "industrial_fish_feed";
    public const string FEED_TAG = "INDUSTRIAL_FISH_FEED_TAG";
    public const int DEFAULT_KCAL = 5000;
    /// <summary>
    /// A full sack of 5000 is worth 100 credits, twice the pellets' price for each kcal.
    /// </summary>
    public const int KCAL_PER_CREDIT = 50;
    public const int MIN_PIECE_KCAL = FeedStack.MIN_PIECE_KCAL;
    /// <summary>
    /// AquacultureHelper.GetGrowthSpeed reaches the same 0.75 through its own literal 0.25, so the
    /// two must change together or the tooltip states a wrong speed.
    /// </summary>
    public const float GROWTH_RATE = 0.75f;

    private static readonly FeedStack Stack = new(
        FEED_ID,
        FEED_TAG,
        DEFAULT_KCAL,
        KCAL_PER_CREDIT,
        "fish_food2",
        "item_industrial_fish_feed_name",
        "item_industrial_fish_feed_desc"
    );

    public static bool IsFeed(GameItem? item) => Stack.Is(item);

    public static int GetKcal(GameItem feed) => FeedStack.GetKcal(feed);

    public static GameItem CreateFeed(int kcal) => Stack.Create(kcal);

    public static void SetKcal(GameItem feed, int kcal) => Stack.SetKcal(feed, kcal);

    public static bool CanSplit(GameItem feed) => FeedStack.CanSplit(feed);

    public static void Split(GameItem feed) => Stack.Split(feed);

    /// <summary>
    /// The sum may be 5000 at most: 3000 and 2000 merge, 3000 and 2001 do not.
    /// </summary>
    public static bool CanMerge(GameItem source, GameItem target) => Stack.CanMerge(source, target);

    public static void Merge(GameItem source, GameItem target) => Stack.Merge(source, target);

    public static int Draw(GameItem feed, int wanted) => Stack.Draw(feed, wanted);

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!IsFeed(item))
            return;
        var percent = (int)MathF.Round(GROWTH_RATE * 100);
        builder.AddLine(
            LocHelper.GetLocalizedMechanic("mech_industrial_fish_feed_growth", percent),
            color: ColorPalette.Yellow
        );
        builder.AddLine(
            LocHelper.GetLocalizedMechanic("mech_industrial_fish_feed_controls"),
            color: ColorPalette.LightBlue
        );
    }
}
