/*
 * Builds clients who trade goods for goods. Each factory picks an identity, an offer and a
 * dialogue key prefix, then passes them to Bartering, which sets the offer on the client and
 * writes the greeting, the accept line and the done line. The greeting ends by calling the offer's
 * InstanciateOffer, so nothing is put on the table until the client has spoken. The offers built
 * here judge the player's side with a getBarterResult callback, whose answer comes from Verdict;
 * the others are made by BarterOfferList.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

/// <summary>Clients with no credits, who bring goods and want goods.</summary>
public static class StoreClientListBarter
{
    /// <summary>
    /// Looked up at each use, so an offer's callback reads the instance that exists when the barter
    /// is judged, not when the client was made.
    /// </summary>
    private static NorvaneEntry Entry => NorvaneEntry.Instance;

    /// <summary>
    /// The prefix must have a key for each numbered line, here two, and also one ending in "accept"
    /// and one in "done", because Bartering builds all of them from it.
    /// </summary>
    public static StoreClient CreateAddict() =>
        Scav("addictBarter", "name_scav_addict")
            .Bartering(BarterOfferList.CreateAddictBarter(), "dialog_barter_addict_", lines: 2);

    public static StoreClient CreateAddictGeneral() =>
        Scav("addictGeneralBarter", "name_scav_addict")
            .With(addict => addict.alwaysFeedback = true)
            .Bartering(BarterOfferList.CreateAddictGeneralBarter(), "dialog_barter_addict_gen_", lines: 4);

    /// <summary>
    /// The tutorial is closed after the accept line and after the done line alike, so it goes away
    /// whichever way the barter ends. With no tutorial UI present the call does nothing.
    /// </summary>
    public static StoreClient CreateBasicFoodBarterTutorial() =>
        Scav("storyFoodBarter", "name_poor_scav")
            .Bartering(
                BarterOfferList.CreateBarterFoodMultiOffer(),
                "dialog_barter_food_tutorial_",
                lines: 4,
                afterwards: () => TutorialUIManager.InstanceOrNull?.CloseBarterTutorial()
            );

    public static StoreClient CreateNormalFoodBarter() =>
        Scav("normalFoodBarter", "name_poor_scav")
            .Bartering(BarterOfferList.CreateBarterFoodMultiOffer(), "dialog_barter_food_normal_", lines: 3);

    public static StoreClient CreateAddictBlood()
    {
        // The heading is literal text, while the two answers are dialogue keys that Verdict
        // resolves. The callback checks for the item each time it is called, so it sees what lies
        // in the container at that moment.
        var offer = new BarterOffer
        {
            barterTextBody = "Barter for a VudIvid Injector",
            onInstance = () => ForSale.Lay("blood_bag", 2),
            getBarterResult = () =>
                Verdict(
                    Entry.IsBackInvContainItem("pink_injector"),
                    "dialog_barter_addict_blood_yes",
                    "dialog_barter_addict_blood_no"
                ),
        };
        return Scav("addictBarterBlood", "name_addict").Bartering(offer, "dialog_barter_addict_blood_", lines: 3);
    }

    public static StoreClient CreateScavBarter()
    {
        // LayScrapOrToiletries is passed uncalled, so its rolls are made when the offer is laid
        // out and not when the client is created.
        var offer = new BarterOffer
        {
            barterTextBody = "Barter for a Moonshine",
            onInstance = LayScrapOrToiletries,
            getBarterResult = () =>
                Verdict(Entry.IsBackInvContainItem("moonshine"), "dialog_barter_scav_yes", "dialog_barter_scav_no"),
        };
        return Scav("scavBarter", "name_scav").Bartering(offer, "dialog_barter_scav_", lines: 2);
    }

    public static StoreClient CreateLowerLevelChemistBarter() => CreateLowerLevelChemistBarter(carryContraband: true);

    public static StoreClient CreateLowerLevelChemistBarter(bool carryContraband)
    {
        // Payment is matched by the FOOD tag with a count of 2, so no particular food is asked
        // for. The count and the number in the heading are written separately and must be changed
        // together.
        var offer = new BarterOffer
        {
            barterTextBody = "Barter: Everything on offer for 2 Food Items",
            onInstance = () => LayRemedy(carryContraband),
            getBarterResult = () =>
                Verdict(
                    Entry.IsBackInvContainItemTag(FOOD, count: 2),
                    "dialog_barter_chemist_yes",
                    "dialog_barter_chemist_no"
                ),
        };
        return Create("lowerLevelChemistBarter", "name_lower_level_chemist", GetRandomScavSpriteName())
            .As(InitLowerLevelCitizen)
            .Bartering(offer, "dialog_barter_chemist_", lines: 1);
    }

    private static StoreClient Scav(string identifier, string nameKey) =>
        Create(identifier, nameKey, GetRandomScavSpriteName()).As(InitScav);

    /// <param name="afterwards">Follows both the "accept" and the "done" line.</param>
    private static StoreClient Bartering(
        this StoreClient client,
        BarterOffer offer,
        string prefix,
        int lines,
        Action? afterwards = null
    ) =>
        client
            .With(_ => client.SetBarterOffer(offer))
            .Saying(Script.Numbered(prefix, lines).Doing(offer.InstanciateOffer))
            .Accepting(Script.Client(prefix + "accept").SetEndAction(afterwards))
            .Parting(Script.Client(prefix + "done").SetEndAction(afterwards).Leaving())
            .CompleteWithoutStockLines();

    /// <summary>
    /// Only the key of the chosen answer is looked up, and at the time of judging.
    /// </summary>
    private static BarterResult Verdict(bool isAccepted, string yesKey, string noKey) =>
        new() { isAccepted = isAccepted, response = LocHelper.GetLocalizedDialogue(isAccepted ? yesKey : noKey) };

    private static void LayScrapOrToiletries()
    {
        string[] toiletries = ["paper_towel", "shampoo", "toilet_paper"];
        // The scrap side lays at least five things: one wire, one nuts_metal, two scrap_metal and
        // one common_electronic. The extra rolls can add one wire and two scrap_metal, so eight at
        // most. The other side passes the same three names twice, giving each two chances, and may
        // lay nothing.
        if (RNG.Roll(50))
            ForSale
                .Lay("wire")
                .Maybe(50, "wire")
                .Lay("nuts_metal")
                .Lay("scrap_metal", 2)
                .Maybe(50, "scrap_metal", rolls: 2)
                .Lay("common_electronic");
        else
            ForSale.MaybeEach(50, toiletries).MaybeEach(50, toiletries);
    }

    private static void LayRemedy(bool carryContraband)
    {
        // He makes up his mind on the clean goods first, and one who carries dust thinks again.
        var pick = Between(0, 1);
        // The second draw replaces the first and is not added to it.
        if (carryContraband)
            pick = Between(0, 2);
        // Any pick other than 0 or 1 falls to dream_dust, so widening the range without a new case
        // only makes dust likelier.
        var (remedy, count) = pick switch
        {
            0 => ("salve", 1),
            1 => ("caffeine_pill", 4),
            _ => ("dream_dust", 2),
        };
        ForSale.Lay(remedy, count);
    }
}
