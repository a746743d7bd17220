/*
 * Varello's story runs from an officer's shopping visits to his flight and the fate of a document.
 * VarelloOnDuty builds the early visits, with a budget and no arrest; VarelloOnTheRun builds the
 * last two, with a bounty and an arrest scene. What the player decides is kept in Data:
 * varelloReported for the sixth visit and varelloDocumentChoice for the seventh.
 */
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.VarelloStoryline;
using static Norvane.Counter.Script;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

// Varello at the counter: three visits as an officer, a colleague's warning, the night he runs, and the document.
public static partial class StoreClientUniqueList
{
    public const int VARELLO_BOUNTY = 300;
    /// <summary>
    /// The same constant fills the choice's text and sets its condition, so the number the player
    /// reads is the number that is checked.
    /// </summary>
    public const int VARELLO7_SECURITY_REP_REQUIRED = 50;

    public static StoreClient Varello1() =>
        VarelloOnDuty("varello1", budget: 100, TREAT, FOOD)
            .Saying(Numbered("dialog_varello1_", 8))
            .CompleteWithoutStockLines();

    public static StoreClient Varello3() =>
        VarelloOnDuty("varello3", budget: 120, ALCOHOL)
            .Saying(Numbered("dialog_varello3_", 8))
            .CompleteWithoutStockLines();

    /// <summary>
    /// He buys drinks here, so alcohol is blacklisted on top: something tagged both BREVAGE and
    /// ALCOHOL is refused.
    /// </summary>
    public static StoreClient Varello4() =>
        VarelloOnDuty("varello4", budget: 120, FOOD, BREVAGE, TREAT)
            .With(varello => varello.clientBlackTagList.Add(ALCOHOL))
            .Saying(Numbered("dialog_varello4_", 6))
            .CompleteWithoutStockLines();

    /// <summary>
    /// This is the colleague, not Varello, so neither helper is used. ALCOHOL is added straight to
    /// the buying list, without ToBuy or a budget.
    /// </summary>
    public static StoreClient Varello5() =>
        StoreClient
            .Create("varello5", "name_security_officer", SpriteDict.GetRandomSecSpriteName())
            .As(InitSecurity)
            .With(officer => officer.clientBuyingTagList.Add(ALCOHOL))
            .Unarrestable()
            .Saying(Numbered("dialog_varello5_", 8).Leaving())
            .CompleteWithoutStockLines();

    /// <summary>
    /// The capture handler is added with += so that handlers already on the client are kept. If he
    /// leaves after his lines, it does not run and varelloReported is left as it was.
    /// </summary>
    public static StoreClient Varello6() =>
        VarelloOnTheRun("varello6", "varello", VARELLO_BOUNTY)
            .Saying(Numbered("dialog_varello6_", 5).Doing(() => DialogUIManager.Instance.CurrentClientLeave(0)))
            .With(varello => varello.onCaptureAction += () => Data.varelloReported = true)
            .CompleteWithoutStockLines();

    /// <summary>
    /// Each choice writes its own value to one field, so only one answer is kept. The security
    /// choice passes its condition as a function, which leaves the reputation to be read when the
    /// choice is checked and not while the client is built. A reputation of 50 is enough; 49 is
    /// not.
    /// </summary>
    public static StoreClient Varello7()
    {
        var ask = Client("dialog_varello7_ask")
            .Offering(
                "-",
                Player("dialog_varello7_choice_rev").ThenNumbered("dialog_varello7_rev_", 1, 3).Leaving(),
                () => Data.varelloDocumentChoice = CHOICE_REVOLUTION
            )
            .Offering(
                "-",
                Player("dialog_varello7_choice_bm").ThenNumbered("dialog_varello7_bm_", 1, 3).Leaving(),
                () => Data.varelloDocumentChoice = CHOICE_BLACK_MARKET
            )
            .Offering(
                "-",
                Player("dialog_varello7_choice_sec", VARELLO7_SECURITY_REP_REQUIRED)
                    .ThenNumbered("dialog_varello7_sec_", 1, 2)
                    .Leaving(),
                () => Data.varelloDocumentChoice = CHOICE_SECURITY,
                enabled: () => StoreReputation.GetSecReputation() >= VARELLO7_SECURITY_REP_REQUIRED
            );

        // Capture writes to the same field as the choices, so a report made after a choice
        // replaces it with CHOICE_REPORTED.
        return VarelloOnTheRun("varello7", "varello_scav", BOUNTY_RAISED)
            .Saying(Numbered("dialog_varello7_", 5).FollowedBy(ask))
            .With(varello => varello.onCaptureAction += () => Data.varelloDocumentChoice = CHOICE_REPORTED)
            .CompleteWithoutStockLines();
    }

    private static StoreClient VarelloOnDuty(string identifier, int budget, params string[] wants) =>
        StoreClient
            .Create(identifier, "name_varello", "varello")
            .As(InitSecurity)
            .ToBuy(wants)
            .WithBudget(budget)
            .Unarrestable();

    /// <summary>
    /// Both fugitive visits use this arrest scene, so the varello6 lines are heard in the seventh
    /// visit too. The shots start with the first officer's line and the portrait is hidden before
    /// the remaining three, which are spoken to an empty counter. Shooting by the player is ruled
    /// out, but arrest must stay possible, because the callers record their outcome on capture.
    /// </summary>
    private static StoreClient VarelloOnTheRun(string identifier, string portrait, int reward) =>
        StoreClient
            .Create(identifier, "name_varello", portrait)
            .As(InitLowerLevelCitizen)
            .With(varello => varello.clientBuyingTagList.Add(ALCOHOL))
            .Unshootable()
            .With(varello => varello.SetWanted(reward))
            .WhenArrested(
                Client("dialog_varello6_arrest_client")
                    .ThenOfficer("dialog_varello6_arrest_sec_1")
                    .Starting(() => AudioManager.Instance.Play("pistol_burst"))
                    .Doing(() => StoreUIManager.Instance.HideClient())
                    .ThenOfficer("dialog_varello6_arrest_sec_2")
                    .ThenOfficer("dialog_varello6_arrest_sec_3")
                    .ThenOfficer("dialog_varello6_arrest_sec_4")
            );
}
