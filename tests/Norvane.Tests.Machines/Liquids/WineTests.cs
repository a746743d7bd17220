/*
 * Follows a bottle of wine from its ingredients through fermentation and ageing to being poured
 * out. A test fills the bottle with water, places berries or yeast in its storage through Inside,
 * starts fermentation and then sleeps; two nights finish the wine and later ones age it.
 * Ingredients must go in before the start, because a fermenting bottle has no content window. The
 * checks read the state, quality, value and sprite kept on the bottle.
 */
using Norvane.Tests.Store;
using static Norvane.Liquids.WineHelper;

namespace Norvane.Tests.Liquids;

public class WineTests : StoreTest
{
    [Fact]
    public void A_ration_two_berries_and_yeast_make_production_wine_in_two_nights_that_keeps_through_a_save()
    {
        var bottle = Game.Stock("wine_bottle");
        Game.Stock("water_ration").Target(bottle);
        Berry(bottle, 1);
        Berry(bottle, -1);
        Game.Stock("wine_yeast", Inside(bottle));

        Assert.True(TryStartFermentation(bottle));
        // Starting takes away the content window, so Inside can no longer reach the storage from
        // here on.
        Assert.Equal((STATE_FERMENTING, null), (GetState(bottle), bottle.contentWindow));
        Assert.Contains("Ready in 2 nights", Tooltip(bottle));

        SleepInBed();
        // The reload gives back the item to be used from now on, so later checks go through wine
        // and not bottle.
        var wine = Reloaded(bottle);
        Assert.False(WaterHelper.IsContainer(wine));
        Assert.Contains("Ready in 1 night", Tooltip(wine));
        Assert.DoesNotContain("1 nights", Tooltip(wine));
        SleepInBed();

        Assert.Equal(
            (STATE_FINISHED, 3, 100L, "bottle3"),
            (GetState(wine), GetWineQualityTier(wine), wine.unitValue, wine.spritePath)
        );
        wine = Reloaded(bottle);
        SleepInBed();
        // The third night is the first of ageing and lifts the value from 100 to 103.
        Assert.Equal(103L, wine.unitValue);
        Assert.Contains("Aged 1 night", Tooltip(wine));
        Assert.DoesNotContain("1 nights", Tooltip(wine));
        Assert.Equal(7, wine.GetTagInt(ConsumableHelper.ALCOHOL_VALUE));
    }

    [Fact]
    public void Starting_an_empty_bottle_darkens_the_screen_with_a_notice_that_one_click_closes()
    {
        var bottle = Game.Stock("wine_bottle");
        Game.DoubleClick(GameSession.PictureOf(bottle));

        Game.Click("Start fermenting");
        var dialog = GenericConfirmationUIManager.Instance;
        // While the notice is open, the darkness must also block the button beneath it, and
        // closing the notice has to make that button clickable again with the bottle unchanged.
        Assert.True(dialog.confirmationDarkness.ActiveInHierarchy);
        Assert.False(Game.CanClick("Start fermenting"));
        Game.Click("Confirm");

        Assert.Equal((false, STATE_EMPTY), (dialog.panel.ActiveInHierarchy, GetState(bottle)));
        Assert.True(Game.CanClick("Start fermenting"));
    }

    /// <summary>
    /// The limit lies 1 ml below the full 750: 749 starts and 748 does not. A single berry without
    /// yeast is enough here, so only the volume decides between the two rows.
    /// </summary>
    [Theory]
    [InlineData(748, false)]
    [InlineData(749, true)]
    public void A_bottle_must_be_full_to_start(int millilitres, bool starts)
    {
        var bottle = Game.Stock("wine_bottle");
        // The rows give millilitres and the helper takes microlitres.
        WaterHelper.AddBaseWater(bottle, millilitres * 1000);
        Berry(bottle, 2);

        Assert.Equal(starts, TryStartFermentation(bottle));
        Assert.Equal(starts ? STATE_FERMENTING : STATE_EMPTY, GetState(bottle));
    }

    /// <summary>
    /// Compared with the wine from a ration and two berries, cleaner water and a third berry raise
    /// the tier from 3 to 5 and the alcohol from 7 to 9, and the bottle becomes a luxury item.
    /// </summary>
    [Fact]
    public void Three_good_berries_a_yeast_and_clean_water_make_a_master_vintage()
    {
        var bottle = Game.Stock("wine_bottle");
        WaterHelper.AddHighQualityWater(bottle, 750_000);
        foreach (var condition in new[] { 2, 1, -1 })
            Berry(bottle, condition);
        Game.Stock("wine_yeast", Inside(bottle));

        StartFermentation(bottle);
        SleepInBed();
        SleepInBed();

        Assert.Equal(
            (5, 9, true),
            (
                GetWineQualityTier(bottle),
                bottle.GetTagInt(ConsumableHelper.ALCOHOL_VALUE),
                bottle.IsGameItemType("LUXURY_ITEM")
            )
        );
    }

    /// <summary>
    /// No berry is added, so the red yeast alone decides the outcome. Two nights finish the wine
    /// and the third would add value to an ordinary one; here the value must still be 44, and no
    /// quality feature may be attached.
    /// </summary>
    [Fact]
    public void Red_yeast_alone_makes_counterfeit_that_never_ages()
    {
        var bottle = Game.Stock("wine_bottle");
        WaterHelper.AddBaseWater(bottle, 750_000);
        Game.Stock("wine_yeast_red", Inside(bottle));

        Assert.True(TryStartFermentation(bottle));
        SleepInBed();
        SleepInBed();
        SleepInBed();

        Assert.Equal(
            (3, 44L, "bottle2", true),
            (
                bottle.GetTagInt(WINE_SCORE_INT),
                bottle.unitValue,
                bottle.spritePath,
                ContrabandHelper.IsContraband(bottle)
            )
        );
        Assert.Null(bottle.FindItemFeatureByCategory(ItemFeatureList.CATEGORY_WINE_QUALITY));
    }

    [Fact]
    public void A_bioreactor_comes_back_and_everything_else_is_used_up()
    {
        var bottle = Game.Stock("wine_bottle");
        WaterHelper.AddBaseWater(bottle, 750_000);
        var berry = Berry(bottle, 1);
        var reactor = Game.Stock("wine_yeast_infinite", Inside(bottle));

        StartFermentation(bottle);

        Assert.True(berry.IsDestroyed());
        Assert.False(reactor.IsDestroyed());
        // The reactor has to be moved to the player's inventory, since the bottle's window that
        // held it goes away when fermentation starts.
        Assert.Same(Entry.invElement, reactor.parentInventory);
    }

    [Fact]
    public void A_fermenting_bottle_poured_away_is_an_empty_bottle_again()
    {
        var bottle = Game.Stock("wine_bottle");
        WaterHelper.AddBaseWater(bottle, 750_000);
        Berry(bottle, 2);
        StartFermentation(bottle);

        bottle.Target(Entry.drain);

        // Pouring away must undo all that the start changed: the score tag goes, and the bottle is
        // a container with a window again, ready for new ingredients.
        Assert.Equal((STATE_EMPTY, 15L, false), (GetState(bottle), bottle.unitValue, bottle.IsTag(WINE_SCORE_INT)));
        Assert.True(WaterHelper.IsContainer(bottle) && bottle.contentWindow != null);
    }

    /// <summary>
    /// Of the 750,000 in the jug, 150,000 are alcohol, a fifth, and 15,000 are extract, which
    /// leaves 585,000 for the rest.
    /// </summary>
    [Fact]
    public void The_best_wine_poured_out_is_alcohol_extract_and_water()
    {
        var wine = CreateFinishedWineForDebug(wineScore: 6, counterfeit: false);
        var jug = Game.Stock("water_jug");

        Assert.True(wine.MayTarget(jug));
        wine.Target(jug);

        Assert.Equal(
            (150_000, 15_000, 750_000),
            (
                WaterHelper.GetContaminantAmount(jug, "alcohol"),
                WaterHelper.GetContaminantAmount(jug, "wine_extract"),
                WaterHelper.GetTotalVolume(jug)
            )
        );
        Assert.Equal(STATE_EMPTY, GetState(wine));
    }

    /// <summary>
    /// The berry goes straight into the bottle's storage, so this has to be called before
    /// fermentation starts.
    /// </summary>
    private GameItemElement Berry(GameItem bottle, int condition)
    {
        var berry = Game.Stock("wine_berry", Inside(bottle));
        SetBerryCondition(berry, condition, 0);
        return berry;
    }

    /// <summary>
    /// Reaches the first storage of the bottle's window. It fails on a bottle that is fermenting,
    /// because its contentWindow is null.
    /// </summary>
    private static GraphNodeStorage Inside(GameItem bottle) =>
        (GraphNodeStorage)((MachineryPanelRow)bottle.contentWindow!.childElement!).GetStorage(0)!;
}
