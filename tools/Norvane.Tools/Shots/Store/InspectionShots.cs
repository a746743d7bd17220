/*
 * Photographs goods under inspection, plus the exchange sheet and the appraiser's certificate.
 * Most shots go through Inspect, which starts a run, brings a client with one item, opens the
 * inspection and, where given, a guide beside it. Forgeries follows the same steps in a loop
 * within one run, and so has to clear up after each item. The makers are passed as functions, so
 * an item is made only once the run has started.
 */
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

    [Shot("inspect-stamp-logo")]
    private static void StampAndLogo(GameSession game) =>
        Inspect(
            game,
            () => CreateRealStamp(80),
            () =>
            {
                // The guide is opened first and the logo panel second, so the picture shows how
                // the two share the screen.
                PaperUIManager.Instance.OpenStampGuide();
                RepublicLogoUIManager.Instance.OpenPanel();
            }
        );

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

    /// <summary>The forgeries that the story lays down, and the ones whose words are longest, beside their guide.</summary>
    [Shot("inspect-forgeries")]
    private static IEnumerable<string> Forgeries(GameSession game)
    {
        // The run starts before the table is built because the guide entries take
        // PaperUIManager.Instance at that moment and keep that object.
        game.StartRun();
        game.OpenShutter();
        (string Name, Func<GameItem> Make, Action Guide)[] forgeries =
        [
            ("story-pack", FakeCigaretteStory, PaperUIManager.Instance.OpenCigaretteGuide),
            ("sold-as-fake", CounterfeitCigarette, PaperUIManager.Instance.OpenCigaretteGuide),
            (
                "ruzudud-pack",
                () => Forged(FakeCigaretteStory(), InsCigaretteHelper.SetConterfeitRuzudud1),
                PaperUIManager.Instance.OpenCigaretteGuide
            ),
            (
                "ruzudud-blank-pack",
                () => Forged(FakeCigaretteStory(), InsCigaretteHelper.SetConterfeitRuzudud2),
                PaperUIManager.Instance.OpenCigaretteColor
            ),
            (
                "long-maker",
                () => Labelled(InsInjectorHelper.INJECTOR_COMPANY, "Carmicheal Pharmaceutical Ltd."),
                PaperUIManager.Instance.OpenInjectorGuide
            ),
            (
                "long-model",
                () => Labelled(InsInjectorHelper.INJECTOR_MODEL, "ImmuniVax 3000"),
                PaperUIManager.Instance.OpenInjectorGuide
            ),
            (
                "long-serial",
                () => Labelled(InsInjectorHelper.INJECTOR_SERIAL, "99999999"),
                PaperUIManager.Instance.OpenInjectorGuide
            ),
            (
                "stamp-210",
                () => CreateRealStamp(200).With(stamp => stamp.SetTag(InsStampHelper.STAMP_AMOUNT, 210)),
                PaperUIManager.Instance.OpenStampGuide
            ),
        ];
        // The name goes into the picture's file name. "stamp-210", for one, is made as a stamp of
        // 200 and then has its amount tag set to 210.
        foreach (var (name, make, guide) in forgeries)
        {
            var good = make();
            game.MeetWith([good]);
            game.Inspect(good);
            guide();
            // Rests the pointer on the middle of the magnifying glass, so that it is in the same
            // place on the glass in each picture.
            game.MoveTo(game.Inspection.magnifyingGlass.ScreenRect().Center);
            yield return name;
            // The next item is met in the same session, so the inspection, the papers and the
            // client all have to go first, or they would carry over into its picture.
            game.Inspection.CloseUI();
            PaperUIManager.Instance.CloseAllPaperUI();
            game.Dismiss();
        }
    }

    private static GameItem Forged(GameItem pack, Action<GameItem> forge) => pack.With(forge);

    /// <summary>
    /// Starts from an injector that is genuine in both conditions, marks it with the label issue
    /// and then overwrites one tag. The other label fields keep what CreateInjector gave them, so
    /// only the long text differs.
    /// </summary>
    private static GameItem Labelled(string tag, string words) =>
        CreateInjector(InjectorConditionType.Genuine, InjectorConditionType.Genuine)
            .Tagged(InsInjectorHelper.ISSUE_LABEL)
            .SetTag(tag, words);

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
        // The rank is set before the window opens, so that the window is built for a senior
        // appraiser.
        game.Store.appraiserLevel = AppraisalRankHelper.RANK_SENIOR;
        AppraisalItemsWindow.Open();
        // Moves the window aside if it can be found; otherwise the shot goes on without moving it.
        CustomUIManager.Instance.GetWindow(AppraisalItemsWindow.WINDOW_ID)?.SetPosition(new Vector2(500, 0));
        // Stock returns the item it placed, and the pointer is put on that item's picture to bring
        // up its details.
        game.Hover(GameSession.PictureOf(game.Stock("cert3")));
    }

    /// <summary>
    /// The order matters: the item is made once the shutter is up, the client brings it, and only
    /// then is it inspected. An item tagged for appraisal comes with a client who wants that
    /// service, and any other with one who wants to sell. Shots without a guide leave openGuide
    /// null, and that step is skipped.
    /// </summary>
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
