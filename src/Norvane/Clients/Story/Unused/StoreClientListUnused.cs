/*
 * Each factory here returns one finished client, put together by chained calls from an identity,
 * an optional trade and a script. Sellers lay their goods from an action on their lines, and
 * visitors with nothing to trade may be dismissed by the script itself. The two buyers with a
 * craving share the Addict helper. Random portraits, intents and discounts are drawn while the
 * client is being built, so each call may give a different one.
 */
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

/// <summary>
/// Clients that nothing in the game sends: Billy's three visits, a recruiter, the trailer's staged visitors and the
/// developers' test clients. Their words are written here, in no string table, and only a direct call brings them.
/// </summary>
public static partial class StoreClientListUnused
{
    /// <summary>
    /// The recruiter is wanted for 25, flagged as stealth wanted. The arrest scene names the
    /// speaker at each turn, because client and officer answer each other line by line.
    /// </summary>
    public static StoreClient CreateRevManifesto() =>
        StoreClient
            .Known("revManifesto", "Revolutionary", SpriteDict.GetRandomRevSpriteName())
            .As(InitRev)
            .With(recruiter => recruiter.SetWanted(25, "", isStealthWanted: true))
            .Saying(
                Verbatim(
                    "Comrade. Have you a minute? You have. Everybody down here has minutes; it's credits we lack.",
                    "Who drinks the pure water on this station? Not you. Not me.",
                    "Who decides the rota for the lights? Not you. Not me.",
                    "Who owns the shop you stand in? I'll wait.",
                    "Exactly. The landlord, who has never stood in it.",
                    "We're not asking for much. Water. Light. A door that locks from the inside.",
                    "We meet on deck twelve, behind the laundry. Bring nothing with your name on it.",
                    "You won't be asked to fight. Not at first.",
                    "You'll be asked to listen, and to sell to us when others won't.",
                    "When the day comes, we'll remember who did.",
                    "We'll remember who didn't, too. Not unkindly. Just accurately.",
                    "Think it over. You've minutes.",
                    "Solidarity, comrade."
                )
            )
            .WhenArrested(
                ClientText("You can arrest me. You can't arrest an idea.")
                    .ThenText(Dialogue.OfficerTitle, "We can arrest the leaflets.")
                    .ThenText(Dialogue.ClientTitle, "There are more leaflets.")
                    .ThenText(Dialogue.OfficerTitle, "Then we'll be busy. Walk.")
            )
            .CompleteWithoutStockLines();

    /// <summary>
    /// SUBSTANCE serves both as the tag this client buys and as the one that sets off the reaction
    /// line.
    /// </summary>
    public static StoreClient CreateAddictTrailer() =>
        Addict(
            "addictGeneralTrailer",
            "Addict",
            SpriteDict.GetRandomScavSpriteName(),
            SUBSTANCE,
            "That. Give me that. Please."
        );

    /// <summary>
    /// Only the identity, the wanted tag and the reaction differ from the other addict. The opening
    /// and repeated lines are shared, so they must make sense for either buyer.
    /// </summary>
    public static StoreClient CreateTrailerShadyBuyer() =>
        Addict("shadyBuyerStory", "Shady Buyer", "sha3", ORGAN, "Fresh? It had better be fresh.");

    /// <summary>
    /// The roll is made once, while the client is being built: success gives a client who only
    /// sells, failure one who sells and buys.
    /// </summary>
    public static StoreClient CreateButcherClient() =>
        StoreClient
            .Known("butcher", "Butcher")
            .ComingFor(RNG.Roll(50) ? ClientIntent.SELL : ClientIntent.SELLNBUY)
            .CompleteWithoutStockLines();

    /// <summary>
    /// The note is handed over through Free, not offered for sale, and Dismiss follows because no
    /// trade would otherwise end the visit.
    /// </summary>
    public static StoreClient CreateTrailerCodewordClient() =>
        StoreClient
            .Known("codewordClientTrailer", "???", "merchant")
            .Saying(
                ClientText("The moon is a lamp, and the lamp is on. You know what to do with this.")
                    .Doing(() => Free.Lay(PreBuiltItemHelper.CreatePaperWithText("△ ○ ▽ ○ △ ✕ ○ ▽", "Note")))
                    .Doing(Dismiss)
            )
            .CompleteWithoutStockLines();

    /// <summary>
    /// The player's refusal is written into the script, with no choice offered, and the visit
    /// closes straight after it.
    /// </summary>
    public static StoreClient CreateTrailerGunBuyer() =>
        StoreClient
            .Known("gunBuyerTrader", "Militiaman", "wanted3")
            .Saying(
                ClientText("I need guns. Twenty. No serial numbers, or with the numbers filed off.")
                    .ThenText("The corridor militia pays well, and it pays on time.")
                    .ThenText(Dialogue.PlayerTitle, "No. Not twenty, and not to you.")
                    .Doing(Dismiss)
            )
            .CompleteWithoutStockLines();

    /// <summary>
    /// The words repeat the numbers: "six doses" is the count passed to Lay, and "a fifth off" is
    /// Wholesale(20). Doses worth 100 together would go for 80. Change the text along with either
    /// number.
    /// </summary>
    public static StoreClient CreateTrailerChemist() =>
        StoreClient
            .Known("trailerChemist", "Lower Levels Chemist", SpriteDict.GetRandomScientistSpriteName())
            .ToSell()
            .Wholesale(20)
            .Saying(
                Verbatim("Fresh batch. Still warm; don't hold it near your face.", "Six doses, a fifth off as a lot.")
                    .Doing(() => ForSale.Lay("dream_dust", 6))
            )
            .CompleteWithoutStockLines();

    /// <summary>
    /// The lot holds seven items, 2 receivers, 4 grenades and 1 satchel, and the spoken line lists
    /// the same counts. The fifth off is again Wholesale(20).
    /// </summary>
    public static StoreClient CreateTrailerWeaponSeller() =>
        StoreClient
            .Known("trailerWeaponSeller", "Lower Levels Dealer", SpriteDict.GetRandomShadySpriteName())
            .ToSell()
            .Wholesale(20)
            .Saying(
                ClientText("Two pistols, four old grenades, and a bag to carry them in. The lot, a fifth off.")
                    .Doing(() => ForSale.Lay("glock_receiver", 2).Lay("antique_grenade", 4).Lay("satchel"))
            )
            .CompleteWithoutStockLines();

    /// <summary>
    /// No trade is declared and no action follows the lines; this client only speaks.
    /// </summary>
    public static StoreClient CreateTrailerCultist() =>
        StoreClient
            .Known("cultistTrailer", "Cultist", "cul1")
            .WithBubble("dark")
            .Saying(Verbatim("The Intelligence sees your shelves.", "It finds them wanting. So do I."))
            .CompleteWithoutStockLines();

    /// <summary>
    /// The discount is drawn between 15 and 25 when the client is built, so it holds for the whole
    /// visit. ComingFor stands after ToSell, so DIALOGUE is the last word on the intent even though
    /// goods are laid for sale.
    /// </summary>
    public static StoreClient CreateTrailerDrifter() =>
        StoreClient
            .Known("drifter", "Lower Levels Citizen", "drifter")
            .As(InitScav)
            .ToSell()
            .Wholesale(RNG.GetRandomInt(15, 25))
            .ComingFor(ClientIntent.DIALOGUE)
            .Saying(
                ClientText("Found a locker open. Baton, pistol, card. Cheap, if you're quick.")
                    .Doing(() => ForSale.LayEach("stun_baton", "glock_receiver", "sec_keycard"))
            )
            .CompleteWithoutStockLines();

    /// <summary>
    /// The wants tag is used twice, in ToBuy and inside the scale callback, so the client reacts to
    /// the very goods it will buy.
    /// </summary>
    private static StoreClient Addict(string identifier, string name, string portrait, string wants, string reaction) =>
        StoreClient
            .Known(identifier, name, portrait)
            .ToBuy(wants)
            .Saying(
                Verbatim(
                    "Hey. Hey. You got anything? You know. Anything.",
                    "I've got money. Some. I had more this morning.",
                    "Just show me what you've got."
                )
            )
            .With(client => client.repeatDialogue = Verbatim("Still here. Still looking.", "Anything yet?"))
            .With(client =>
                client.OnScale(item =>
                {
                    // Other items get no answer. The line is played directly, ranked as an aside,
                    // and nothing remembers that it was said, so a second matching item brings it
                    // again.
                    if (item.IsTag(wants))
                        ClientText(reaction).Ranked(Dialogue.AsidePriority).Play();
                })
            )
            .CompleteWithoutStockLines();
}
