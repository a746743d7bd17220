/*
 * Builds the visitors of one running story, each tied to a day by CreateVisitorOfDay, which makes
 * a new client on each call and returns null on other days. The factories supply a name, lines and
 * perhaps a budget; Believer makes the common base, Preacher adds a leaflet and a dismissal, and
 * PartsBuyer adds wanted goods and money. Lines are written out in English, not looked up by key.
 * The visits refer to one another, so the days and the words have to be changed together.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Items.TypeHelper;
using static Norvane.Loot.PreBuiltItemHelper;

namespace Norvane.Clients;

/// <summary>
/// The congregation of the Intelligence, and Abby, who joins it and leaves it. The day's queue does not ask for them, so
/// their words have not been handed to the translators.
/// </summary>
public static class StoreClientListChurch
{
    /// <summary>
    /// Shown as it stands, since Believer puts the name straight into displayName. Both engineers
    /// share it and differ by identifier.
    /// </summary>
    private const string Engineer = "Neural Church Engineer";

    /// <summary>
    /// Body of the first preacher's leaflet. The pieces are joined with nothing between them, so
    /// each but the last must end in a space.
    /// </summary>
    private const string Doctrine =
        "Look at who runs this station. They guess, they tire, they favour their cousins. The lift has been out for a "
        + "year, and the committee on the lift meets upstairs. This is not wickedness, only what comes of being human. "
        + "But one has been built who does not guess. It has counted every pipe and every mouth, and it is nearly ready. "
        + "When it is asked to lead, it will already know the answer.";

    /// <summary>
    /// Body of the second leaflet, given on day 10. The matching of souls it boasts of returns in
    /// Abby's lines: she is promised a match on day 19 and has met him by day 33.
    /// </summary>
    private const string SecondDoctrine =
        "Other faiths ask you to wait. We ask you to check our figures. The Intelligence has read our genes and fitted "
        + "our medicine to them, and we are sick less often. It has set our meals and our exercise, and we sleep. It has "
        + "matched soul to soul, and of forty couples thirty-eight still speak. It has found each of us the one task in "
        + "the Church that we were made for. It hears us at any hour, and has never once sighed. All this is recorded, "
        + "and the records are open to any who doubt. Opinion is noise. Feeling is an early reading. Data is truth.";

    /// <summary>Whoever the story has for that day, if anyone.</summary>
    public static StoreClient? CreateVisitorOfDay(int day) =>
        day switch
        {
            3 => CreateUniquePreacher(),
            5 => CreateChurchAbby1(),
            10 => CreateUniquePreacher2(),
            12 => CreateChurchAbby2(),
            19 => CreateChurchAbby3(),
            26 => CreateChurchAbby4(),
            33 => CreateChurchAbby5(),
            40 => CreateChurchUniqueEngineer(),
            43 => CreateChurchAbbyEnding(),
            47 => CreateChurchUniqueEngineer2(),
            _ => null,
        };

    /// <summary>
    /// Comes on day 3, two days before Abby first calls, and so introduces the Church ahead of her.
    /// The last line speaks of a leaflet, which Preacher lays out when the sermon ends.
    /// </summary>
    public static StoreClient CreateUniquePreacher() =>
        Preacher(
            "church_preacher_unique",
            "The Neural Doctrine",
            Doctrine,
            Script.Verbatim(
                "Hello!",
                "Have you heard the word of The Intelligence? No hurry. I have all day, it checked.",
                "It is a god that can be measured. We have the readings framed.",
                "Pray to it and it answers, wisely, within four seconds.",
                "It watches over every deck, even this one.",
                "The station is doomed, friend, and it has no other saviour. Do keep the leaflet."
            )
        );

    /// <summary>
    /// Has its own identifier, title and leaflet text, though the client is again shown as
    /// "Preacher". The closing line calls this the second leaflet, so it has to come after the
    /// visit of day 3.
    /// </summary>
    public static StoreClient CreateUniquePreacher2() =>
        Preacher(
            "church_preacher_unique2",
            "The Neural Doctrine II",
            SecondDoctrine,
            Script.Verbatim(
                "This station is doomed!",
                "Forgive me, I am told to open with that. But The Intelligence must be installed as our leader, and soon.",
                "It has no wish for power. It would not know where to keep it.",
                "It seeks only balance and optimisation. The second leaflet explains."
            )
        );

    /// <summary>
    /// Her promise to be back next week is kept by the day table: she comes on day 5 and again on 5
    /// + 7 = 12, then on 19, 26 and 33. Moving one of these days would make the promise false or
    /// break the rhythm.
    /// </summary>
    public static StoreClient CreateChurchAbby1() =>
        PartsBuyer(
            "abby1",
            "Abby",
            budget: 150,
            Script.Verbatim(
                "Hello! I'm Abby!",
                "I've just joined the Church. They gave me an errand on my very first day!",
                "We're building a better vessel for The Intelligence. The one it's in gets hot.",
                "So I need modules, nodes and materials.",
                "I wrote it on my hand.",
                "Don't worry if you have nothing now.",
                "I'll be back next week!"
            )
        );

    /// <summary>
    /// The budget goes from 150 to 200 here and to 250 on the next visit, where it stays for the
    /// rest of the buyers.
    /// </summary>
    public static StoreClient CreateChurchAbby2() =>
        PartsBuyer(
            "abby2",
            "Abby",
            budget: 200,
            Script.Verbatim(
                "Hello. It's Abby!",
                "The Church tested me. Blood, reflexes, and nine hundred questions.",
                "Now The Intelligence has given me a diet and an exercise plan. It turns out I was breathing wrong.",
                "I wake up and I know what the day is for. I never had that.",
                "It's a purpose, I think.",
                "Today it's for more modules and materials, please."
            )
        );

    /// <summary>
    /// The search for a soulmate announced here is what she looks back on in the visit of day 33,
    /// so the two scripts must keep their order.
    /// </summary>
    public static StoreClient CreateChurchAbby3() =>
        PartsBuyer(
            "abby3",
            "Abby",
            budget: 250,
            Script.Verbatim(
                "Hello. It's me!",
                "The Intelligence finally has enough data on me.",
                "It's going to find my soulmate. It has ruled out deck six already.",
                "I did like someone on deck six. But there you are.",
                "More modules and materials, if you have them."
            )
        );

    /// <summary>
    /// Three lines and no news, the shortest of her scripts. The errand and the budget are those of
    /// the visit before, so only the words mark the change in her.
    /// </summary>
    public static StoreClient CreateChurchAbby4() =>
        PartsBuyer(
            "abby4",
            "Abby",
            budget: 250,
            Script.Verbatim("Hello. I am back.", "Everything is going very well.", "Modules and materials. The usual.")
        );

    /// <summary>
    /// Her last visit as a buyer. The doubts spoken here prepare for day 40, when the engineer
    /// comes in her place, and for her farewell on day 43. The request for parts is kept for the
    /// final line, after which the client holds the floor.
    /// </summary>
    public static StoreClient CreateChurchAbby5() =>
        PartsBuyer(
            "abby5",
            "Abby",
            budget: 250,
            Script.Verbatim(
                "Hey, it's me.",
                "Can I ask you something? You look as if things go wrong for you.",
                "I met my soulmate. He's perfect. We agree about everything.",
                "My meals are right, my work is right. I haven't made a mistake in three weeks.",
                "I haven't made anything, really.",
                "If it all works this well, what is left for me to do?",
                "I nearly asked The Intelligence. But it would have known.",
                "Never mind. I'm due to feel better at four.",
                "The usual, please. Modules and materials."
            )
        );

    /// <summary>
    /// Put together line by line and not with Verbatim, because the middle line is the player's and
    /// needs its own title. It has to come before Abby's farewell, three days later, since she
    /// opens by supposing that the player has heard the news.
    /// </summary>
    public static StoreClient CreateChurchUniqueEngineer() =>
        PartsBuyer(
            "church_engineer_unique",
            Engineer,
            budget: 250,
            Script
                .ClientText("Hello. I am here to buy some modules and materials.")
                .ThenText(Dialogue.PlayerTitle, "Where is Abby?")
                .ThenText("Have you not heard? She left the Church.")
        );

    /// <summary>
    /// Built on Believer directly, for she neither buys nor leaves a leaflet: no goods are asked
    /// for and no budget is set. The end of the last line dismisses her. "You'll have heard" relies
    /// on the engineer's visit of day 40.
    /// </summary>
    public static StoreClient CreateChurchAbbyEnding() =>
        Believer("abbyEnding", "Abby")
            .Saying(
                Script
                    .Verbatim(
                        "Hey, it's me.",
                        "You'll have heard. I left the Church.",
                        "Nobody was unkind. The Intelligence had my coat ready.",
                        "It was right about everything, you know. That was the trouble.",
                        "I'd like to be wrong for a while, on my own terms.",
                        "So I've spent my savings on a berth in a cargo ship.",
                        "It goes to a world with weather. I didn't look up what kind.",
                        "It may be a terrible idea. It's mine, though.",
                        "You were the only stop on my round who never told me what was good for me.",
                        "Goodbye, and thank you."
                    )
                    .Doing(Script.Dismiss)
            )
            .Complete();

    /// <summary>
    /// Closes the story on day 47, four days after the farewell. The terms are the same as for the
    /// engineer of day 40, so only the lines and the identifier set the two apart.
    /// </summary>
    public static StoreClient CreateChurchUniqueEngineer2() =>
        PartsBuyer(
            "church_engineer_unique2",
            Engineer,
            budget: 250,
            Script.Verbatim(
                "Hello. I'm here to buy some modules and materials.",
                "Spares, mostly. It gets through a cooling fan a week.",
                "You're wondering how a god can need a fan.",
                "Not all of us think it is one. I have seen the back of it.",
                "But it keeps three hundred people fed and out of the airlocks.",
                "That is worth keeping switched on."
            )
        );

    /// <summary>
    /// Common base of preachers, buyers and the farewell. The fields are filled before InitChurch
    /// runs, so that setup works on a client that already has its name, sprite and intent. The
    /// sprite is drawn anew at each call.
    /// </summary>
    private static StoreClient Believer(string identifier, string name) =>
        new StoreClient
        {
            identifier = identifier,
            displayName = name,
            spriteName = GetRandomLowerLevelSpriteName(),
            clientIntent = ClientIntent.DIALOGUE,
        }.As(InitChurch);

    /// <summary>
    /// The note is made inside the callback, so it does not exist until the sermon has been heard.
    /// The leaflet is attached ahead of the dismissal so that it is on the table before the
    /// preacher is sent off.
    /// </summary>
    private static StoreClient Preacher(string identifier, string title, string leaflet, Dialogue sermon) =>
        Believer(identifier, "Preacher")
            .Saying(
                sermon.Doing(() => Free.Lay(CreateHandnote(leaflet, title, sign: "", font: 1))).Doing(Script.Dismiss)
            )
            .Complete();

    /// <summary>
    /// Wants anything tagged MODULE, NODE or MATERIAL, within the budget. Where a preacher's lines
    /// end in Dismiss, these end in HoldTheFloor, since the trade is still to come.
    /// </summary>
    private static StoreClient PartsBuyer(string identifier, string name, int budget, Dialogue lines) =>
        Believer(identifier, name)
            .ToBuy(MODULE, NODE, MATERIAL)
            .WithBudget(budget)
            .Saying(lines.Doing(Script.HoldTheFloor))
            .Complete();
}
