/*
 * Builds the visitors, letter, reward goods and news events that HandleDay puts into play on their
 * days. Side effects wait in callbacks hung on the dialogues: laying the letter, raising
 * reputation, opening the reward offer. DeliverTheLetter sets Data.varelloLetterDelivered, which
 * both HandleDay and IsFoodWindowOpen require, so the story stops at the letter until that
 * callback has run. Letter and news texts are localized as the object is built.
 */
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Counter.Script;

namespace Norvane.Clients;

// The storyline's own visitors and news, built afresh on their day: none of them is in the registry.
public static partial class VarelloStoryline
{
    private const int LetterFont = 2;

    /// <summary>
    /// Delivery hangs on the opening line, so the letter does not wait for the player to hear the
    /// rest.
    /// </summary>
    public static StoreClient CreateRuzududLetter() =>
        StoreClient
            .Create("ruzududVarelloLetter", "name_ruzudud", "ruzudud")
            .As(InitScav)
            .Unshootable()
            .Saying(
                Client("dialog_ruzudud_varello_letter_1")
                    .Starting(DeliverTheLetter)
                    .ThenNumbered("dialog_ruzudud_varello_letter_", 2, 3)
                    .Leaving()
            )
            .CompleteWithoutStockLines();

    /// <summary>
    /// The figures are fixed in the text as the note is made: 2000 kcal and three nights on normal
    /// days, one night in test mode. A note already made does not follow a later change of mode.
    /// </summary>
    public static GameItem CreateLetter() =>
        PreBuiltItemHelper.CreateHandnote(
            string.Join(
                "\n",
                LocHelper.GetLocalizedMechanic("note_varello_letter_body_1"),
                LocHelper.GetLocalizedMechanic("note_varello_letter_body_2"),
                LocHelper.GetLocalizedMechanic("note_varello_letter_body_3", FOOD_KCAL_NEEDED),
                LocHelper.GetLocalizedMechanic("note_varello_letter_body_4", FoodNights)
            ),
            "",
            LocHelper.GetLocalizedClientName("name_varello"),
            LetterFont
        );

    /// <summary>
    /// The third line stands apart from the numbered pair because it takes the bounty as an
    /// argument. The 600 is only spoken of here; nothing is paid or charged.
    /// </summary>
    public static StoreClient CreateOfficerReturn() =>
        StoreClient
            .Create("varelloOfficerReturn", "name_security_officer", SpriteDict.GetRandomSecSpriteName())
            .As(InitSecurity)
            .Unarrestable()
            .Saying(
                Numbered("dialog_varello_officer_return_", 2)
                    .Then("dialog_varello_officer_return_3", BOUNTY_RAISED)
                    .Then("dialog_varello_officer_return_4")
                    .Leaving()
            )
            .CompleteWithoutStockLines();

    public static StoreClient CreateConclusion(int choice)
    {
        // The last arm takes the black market and any other value, so callers must filter first;
        // HandleDay does it with IsConcludingChoice. The black market count is 4, not 5, because
        // its fifth line is the offer that closes all the endings.
        var (portrait, role, faction, prefix, count) = choice switch
        {
            CHOICE_REVOLUTION => (
                "varello_rev",
                (Action<StoreClient>)InitRev,
                StoreClient.FACTION_REVOLUTION,
                "dialog_varello_end_rev_",
                5
            ),
            CHOICE_SECURITY => ("varello", InitSecurity, StoreClient.FACTION_SECURITY, "dialog_varello_end_sec_", 5),
            _ => ("varello_scav", InitLowerLevelCitizen, StoreClient.FACTION_CRIME, "dialog_varello_end_bm_", 4),
        };
        // Goods are made only when a callback runs, so building the client puts nothing on the
        // table.
        var reward = BarterOfferList.CreateFreeRewardChoice(
            LocHelper.GetLocalizedUI("ui_varello_reward_body"),
            () => AddReward("storage_bay_large", 1),
            () => AddReward("module_bay_expansion_kit", 4),
            () => AddReward("current_converter", 2)
        );
        // This line and the repeat dialogue below open the same reward object, so talking to him
        // again does not build a second offer.
        var offer = Client("dialog_varello_end_bm_5").Doing(reward.InstanciateOffer);

        return StoreClient
            .Create("varelloConclusion", "name_varello", portrait)
            .As(role)
            .Unshootable()
            .Unarrestable()
            .With(varello => varello.SetBarterOffer(reward))
            .Saying(
                Client(prefix + 1)
                    .Starting(() => StoreReputation.ModReputation(faction, REPUTATION_REWARD, notify: true))
                    .ThenNumbered(prefix, 2, count)
                    .FollowedBy(offer)
            )
            .With(varello => varello.repeatDialogue = Client("dialog_varello_end_bm_5").Doing(reward.InstanciateOffer))
            .Accepting(Client("dialog_varello_end_bm_accept"))
            .Parting(Client("dialog_varello_end_bm_done").Leaving())
            .CompleteWithoutStockLines();
    }

    /// <summary>Goods from the evidence locker, none the better for being kept there.</summary>
    public static void AddReward(string id, int count)
    {
        for (var laid = 0; laid < count; laid++)
        {
            // Each pass makes a separate unowned item, so four expansion kits are four items on
            // the table. A count of zero or less lays nothing.
            var item = ItemFeatureHelper.SetShabby(DirectoryMaster.Item(id, isOwned: false));
            PlayerStore.Instance.AddDirectSellingItemToTableMiddle(item, isOwend: false);
        }
    }

    public static StoreEvent CreateNews(string id, string newsName, string newsDescription) =>
        new()
        {
            identifier = id,
            newsName = newsName,
            displayName = newsName,
            newsDescription = newsDescription,
            duration = 1,
            importance = 4,
            eventType = StoreEvent.EventType.COSMETIC,
            eventArea = StoreEvent.EventArea.ALL,
        };

    public static StoreEvent CreateDeathNews() => News("varelloFoundDead", "event_varello_dead");

    public static StoreEvent CreateRevolutionNews() => News("varelloEvidencePublished", "event_varello_rev");

    public static StoreEvent CreateSecurityNews() => News("varelloEvidenceInvestigation", "event_varello_sec");

    /// <summary>
    /// The stem yields two keys: "event_varello_dead" reads "event_varello_dead_news" for the title
    /// and "event_varello_dead_desc" for the body.
    /// </summary>
    private static StoreEvent News(string id, string stem) =>
        CreateNews(id, LocHelper.GetLocalizedMechanic(stem + "_news"), LocHelper.GetLocalizedMechanic(stem + "_desc"));

    private static void DeliverTheLetter()
    {
        // Replaying the opening line must not hand out a second letter; only the test command
        // clears this flag among the methods here.
        if (Data.varelloLetterDelivered)
            return;
        Data.varelloLetterDelivered = true;
        // A full counter must not eat the only letter he will send: it is put away in the stock instead.
        Wares.GiftsInTheMiddle.Lay(CreateLetter());
    }
}
