using static Norvane.Loot.PreBuiltItemHelper;

namespace Norvane.Tools;

internal static class InspectionShots
{
    [Shot("inspect-cigarettes")]
    private static void Cigarettes(GameSession game) =>
        Inspect(game, FakeCigaretteStory, () => PaperUIManager.Instance.OpenCigaretteGuide());

    [Shot("inspect-stamp")]
    private static void Stamp(GameSession game) =>
        Inspect(game, () => CreateRealStamp(160), () => PaperUIManager.Instance.OpenStampGuide());

    [Shot("inspect-injector")]
    private static void Injector(GameSession game) =>
        Inspect(game, CreateRealGenuineInjector, () => PaperUIManager.Instance.OpenInjectorGuide());

    [Shot("inspect-hand")]
    private static void Hand(GameSession game) =>
        Inspect(game, () => CreateHandRandom().With(AppHandHelper.InitTactical));

    [Shot("inspect-sandwich")]
    private static void Sandwich(GameSession game) => Inspect(game, CreateRibwichRandom);

    [Shot("inspect-plasma")]
    private static void Plasma(GameSession game) => Inspect(game, () => CreatePlasmaRandom(PlasmaHelper.BaseValue));

    [Shot("exchange-sheet")]
    private static void Exchange(GameSession game)
    {
        game.StartRun();
        ExchangeUIManager.Instance.OpenPanel();
        game.Wait(2);
    }

    [Shot("appraiser-certificate")]
    private static void Certificate(GameSession game)
    {
        game.StartRun();
        game.Store.appraiserLevel = AppraisalRankHelper.RANK_SENIOR;
        AppraisalItemsWindow.Open();
        CustomUIManager.Instance.GetWindow(AppraisalItemsWindow.WINDOW_ID)?.SetPosition(new Vector2(500, 0));
        game.Hover(GameSession.PictureOf(game.Stock("cert3")));
    }

    private static void Inspect(GameSession game, Func<GameItem> make, Action? openGuide = null)
    {
        game.StartRun();
        game.OpenShutter();
        var good = make();
        game.MeetWith(
            [good],
            good.IsTag(AppraisalHelper.APPRAISAL_ITEM) ? ClientIntent.APPRAISAL_SERVICE : ClientIntent.SELL
        );
        game.Inspect(good);
        openGuide?.Invoke();
        game.MoveTo(game.Inspection.magnifyingGlass.ScreenRect().Center);
    }
}
