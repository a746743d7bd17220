/*
 * Billy barters for food, returns with money for kit, and comes a third time as a seller; a
 * security officer then asks after him. The words are written in place, and the visits are linked
 * only by what is said, since no outcome is saved between them. Saying holds the opening talk,
 * Accepting the answer to a deal and Parting the farewell. The Dismiss attached to each farewell
 * is what sends the client away.
 */
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

// Billy, in three visits: a hungry boy, a new recruit to security, and a guard selling what he guards. An officer
// follows the trail to the store.
public static partial class StoreClientListUnused
{
    public static StoreClient CreateBilly1()
    {
        var billy = StoreClient.Known("billy1", "Billy", "billy").ToBuy(FOOD).ComingFor(ClientIntent.BARTER);
        // The result is worked out each time it is asked for, from what lies in the back inventory
        // at that moment. One item tagged FOOD is enough, however many others lie beside it; an
        // empty inventory gives no acceptance. Food placed after the offer is shown therefore
        // still counts.
        var offer = new BarterOffer
        {
            barterTextBody = "Billy would swap what he has in his pockets for something to eat.",
            getBarterResult = () =>
                new BarterResult
                {
                    isAccepted = NorvaneEntry.Instance.GetBackInvItems().Exists(item => item.IsTag(FOOD)),
                    response = "That's food. That's actually food.",
                },
        };
        billy.SetBarterOffer(offer);
        // Billy pays with the things in his pockets, so the money limit is switched off and no
        // budget is set.
        billy.useClientBudget = false;
        // The first choice calls InstanciateOffer on the same offer object that was given to
        // SetBarterOffer, which ties the goods laid out to the deal being judged. The second
        // choice dismisses him at once, so the barter is never laid out.
        return billy
            .Saying(
                Verbatim(
                        "Hello. Are you the shop?",
                        "I haven't eaten since yesterday. Mum's on a double shift.",
                        "I can't pay. I can swap, though. I've got things."
                    )
                    .Offering(
                        new Dialogue()
                            .SetText(Dialogue.PlayerTitle, "Show me what you've got.")
                            .ThenText(Dialogue.ClientTitle, "Really? Hang on, it's all in my pockets.")
                            .ThenText("Put some food on the back counter, and whatever is in my pockets is yours.")
                            .Doing(offer.InstanciateOffer)
                    )
                    .Offering(
                        new Dialogue()
                            .SetText(Dialogue.PlayerTitle, "Not today, Billy.")
                            .ThenText(Dialogue.ClientTitle, "All right.")
                            .ThenText("I'll try the commissary queue again.")
                            .Doing(Dismiss)
                    )
            )
            .Accepting(ClientText("Thank you. I won't forget this shop."))
            .Parting(ClientText("Bye!").Doing(Dismiss))
            .CompleteWithoutStockLines();
    }

    public static StoreClient CreateBilly2() =>
        StoreClient
            .Known("billy2", "Billy", "billy")
            .ToBuy(ARMOR, WEAPON)
            .WithBudget(100)
            .Saying(
                Verbatim(
                        "It's me, Billy. Remember? I got a job!",
                        "Security took me on. Cadet. They don't give you kit."
                    )
                    .ThenText(Dialogue.PlayerTitle, "What do you need?")
                    .ThenText(
                        Dialogue.ClientTitle,
                        "Something to protect me, and something to hit with. I've a hundred."
                    )
            )
            .With(billy => billy.placeRightItemWhenSellingToDialogue = ClientText("That's proper kit, that is."))
            .Accepting(ClientText("Wait till Mum sees."))
            .Parting(ClientText("I'll keep you safe now. Well, the deck.").Doing(Dismiss))
            .CompleteWithoutStockLines();

    /// <summary>
    /// Each change of speaker in the talk is marked by passing a title to ThenText; without the
    /// title, the player's question would not be set apart from Billy's own lines.
    /// </summary>
    public static StoreClient CreateBilly3() =>
        StoreClient
            .Known("billy3", "Billy", "billy")
            .ToSell()
            .Saying(
                Verbatim(
                        "Hi. Don't tell anyone I'm here.",
                        "Cadets don't get paid much. The storeroom gets checked even less."
                    )
                    .ThenText(Dialogue.PlayerTitle, "Billy, what have you done?")
                    .ThenText(Dialogue.ClientTitle, "Nothing. Yet. I'll bring things, if you'll buy them.")
            )
            .Accepting(ClientText("Thanks. Same again next week?"))
            .Parting(ClientText("I'd better get back before the count.").Doing(Dismiss))
            .CompleteWithoutStockLines();

    /// <summary>
    /// The officer has no tags to buy and nothing to sell, so the visit is all talk. The portrait
    /// is drawn at random on each call, so two calls may show different faces.
    /// </summary>
    public static StoreClient CreateBillySecOfficier() =>
        StoreClient
            .Known("billy3Officier", "Security Officer", SpriteDict.GetRandomSecSpriteName())
            .Saying(
                Verbatim(
                    "Security. A medical store was robbed on nine. An inside job.",
                    "The suspect is a cadet. Young. Says please.",
                    "He was seen coming to this shop more than once.",
                    "If he comes again, the button is under your hand."
                )
            )
            .Accepting(ClientText("Your co-operation has been noted."))
            .Parting(ClientText("Good day.").Doing(Dismiss))
            .CompleteWithoutStockLines()
            .OnDuty();
}
