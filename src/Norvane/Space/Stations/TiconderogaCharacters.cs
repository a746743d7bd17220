/*
 * Builds two station characters from the merchant template and hangs a branching dialogue on each.
 * The branches are mostly wired up front, and the end actions then change the talk as it is
 * played, by replacing a character's dialogue or adding choices. Progress is kept in those
 * dialogue objects alone, with no separate quest flag. Johnny's talk turns on one shared node,
 * main, which his branches return to and extend: the Abby branch adds the questions, and the
 * answer about his business adds the shop. Nothing in his talk checks whether the party has met
 * Abby.
 */
namespace Norvane.Space;

/// <summary>
/// Two residents of Ticonderoga Station and their small errand: Abby, taken ill in the foyer, sends the party to
/// Johnny, a kid in the restaurant who runs the station's medicine trade; hearing about Abby opens his questions, and
/// hearing about his business opens his shop.
/// </summary>
public static class TiconderogaCharacters
{
    /// <summary>
    /// A choice takes a game item as its picture, so the identifier has to be one DirectoryMaster
    /// knows, not a sprite's name.
    /// </summary>
    static GameItem Icon(string identifier) => DirectoryMaster.Item(identifier, isOwned: true);

    public static GameCharacterItem CreateAbby()
    {
        var abby = DirectoryMaster.CharacterItem(TraderFactory.MERCHANT);
        abby.SetName("Abby");
        // StationLooks.Faces finds her portrait by this same figure name, so the two must change
        // together. The name is in none of the lists SetApart picks from, so she keeps her figure
        // in any party.
        abby.SetCharacterSprite(GameCharacterItem.CharacterAtlas, "station_abby");
        abby.health = 20;
        // The talk copies the name into its lines while it is built, so SetName has to come first.
        abby.SetDialogue(AbbyTalk(abby));
        return abby;
    }

    public static GameCharacterItem CreateJohnny()
    {
        var johnny = DirectoryMaster.CharacterItem(TraderFactory.MERCHANT);
        johnny.SetName("Johnny");
        johnny.SetCharacterSprite(GameCharacterItem.CharacterAtlas, "station_johnny");
        johnny.SetDialogue(JohnnyTalk(johnny));
        return johnny;
    }

    /// <summary>
    /// Returns the opening narration, whose empty speaker marks it as nobody's speech; the plea
    /// follows it.
    /// </summary>
    internal static Dialogue AbbyTalk(GameCharacterItem abby)
    {
        var name = abby.name;
        var first = new Dialogue().SetText("", "*You rush to the woman and ask her what's wrong.*");
        var plea = first
            .NextDialogue()
            .SetText(
                name,
                "*The woman mutters a few words between convulsions.* Help... I am having an Immunotosis... attack... Please go ask the kid... Johnny... in the restaurant for help..."
            );
        // None of the three answers carries a callback, so the choice is not recorded and has no
        // effect on Johnny's talk.
        plea.AddChoice(
                Icon("question"),
                "A kid? Shouldn't I go fetch a doctor instead?",
                "",
                new Dialogue().SetText("", "No! Just... go get Johnny..."),
                null
            )
            .AddChoice(Icon("ok"), "I'll go get him!", "", null, null)
            .AddChoice(Icon("cancel"), "I'll see what I can do, but no promises.", "", null, null);
        // Gives Abby a single reminder in place of the whole scene, so talking to her again does
        // not replay the opening.
        plea.SetEndAction(() =>
            abby.SetDialogue(new Dialogue().SetText(name, "Please... go get... Johnny... in the restaurant..."))
        );
        return first;
    }

    /// <summary>
    /// Creates main first, because the answers to the greeting need it as their way back, and gives
    /// it its choices last, once the Abby branch they lead to exists.
    /// </summary>
    internal static Dialogue JohnnyTalk(GameCharacterItem johnny)
    {
        var name = johnny.name;
        var main = new Dialogue().SetText(name, "Was there anything else?");
        main.SetEndAction(() => main.SetText(name, "Was there anything else?"));

        var first = new Dialogue().SetText(
            "",
            "*You approach Johnny, a kid sitting in the restaurant's corner, eating some Nutrichips. He is carefully eyeing you.*"
        );
        var hello = first.NextDialogue().SetText(name, "Hi, outsider. I am Johnny. What brings you to Ticonderoga?");
        // From here on Johnny opens with main, so the introduction is not repeated.
        hello.SetEndAction(() => johnny.SetDialogue(main));
        hello
            .AddChoice(
                Icon("talk"),
                "We are here to trade.",
                "",
                Say(
                    name,
                    main,
                    "Then I guess you've already met Joma. Unless you are here to buy food. There isn't much to trade."
                ),
                null
            )
            .AddChoice(
                Icon("talk"),
                "We are visiting the station.",
                "",
                Say(
                    name,
                    main,
                    "It's big, right? The station, and all of it was loaded with Nutrifruit. Captain Church said there's enough food for us for 100 years. Can you believe it?"
                ),
                null
            );
        // Unlike the other two answers, this one does not lead on to main. The talk stops at the
        // chips, and the party reaches main by speaking to Johnny again.
        var shrug = new Dialogue().SetText(name, "Yeah, whatever, man.");
        shrug.NextDialogue().SetText("", "*Johnny goes back to eating his chips.*");
        hello.AddChoice(Icon("cancel"), "That's not your business, kid.", "", shrug, null);

        var aboutAbby = AbbyBranch(johnny, main);
        main.AddChoice(
                Icon("talk"),
                "There's a woman having some kind of attack in Main Street who needs your help!",
                "",
                aboutAbby,
                null
            )
            .AddChoice(Icon("cancel"), "'Never mind.'", "", null, null);
        return first;
    }

    static Dialogue AbbyBranch(GameCharacterItem johnny, Dialogue main)
    {
        var name = johnny.name;
        var first = new Dialogue().SetText(
            name,
            "That must be Abby. She's run out of meds already? Don't worry, I'll send someone for her."
        );
        // NextDialogue yields the node it creates, while SetNextDialogue yields the node it is
        // called on, as Say also relies on. So thanks is the last spoken line, not main, and the
        // end action below belongs to that line.
        var thanks = first
            .NextDialogue()
            .SetText(
                name,
                "*Johnny makes a hand signal, and another kid you hadn't noticed before suddenly steps out of the shadows. He runs towards Main Street with a tiny satchel on his back.*"
            )
            .NextDialogue()
            .SetText(name, "Thanks for bringing this to my attention.")
            .SetNextDialogue(main);
        // The questions join main only after the whole branch is heard. AddChoice is called with
        // no check for earlier copies, so running this twice would list them twice.
        thanks.SetEndAction(() =>
        {
            main.AddChoice(
                    Icon("question"),
                    "What kind of business are you running here?",
                    "",
                    Business(johnny, main),
                    null
                )
                .AddChoice(
                    Icon("question"),
                    "Why did Abby ask me to get you instead of a doctor?",
                    "",
                    Say(
                        name,
                        main,
                        "Because Banjo doesn't have the medication that she needs. Unless you have a paper cut, there's not much Banjo can do to help you."
                    ),
                    null
                )
                .AddChoice(
                    Icon("question"),
                    "What's wrong with Abby?",
                    "",
                    Say(
                        name,
                        main,
                        "She has a condition called Type B Immunotosis. I guess you are not familiar with it. It is a horrible neurodegenerative disease. Depending on what stage the patient is at, the symptoms include pain, headaches, convulsions, memory loss, motor function loss and finally death. Poor Abby needs to take her meds periodically, or else she will progress to the next stage. Don't worry, stranger, only Type A is contagious."
                    ),
                    null
                );
            // Withdraws the branch once told, which also keeps the questions above from being
            // added again.
            first.ForceHide();
        });
        return first;
    }

    static Dialogue Business(GameCharacterItem johnny, Dialogue main)
    {
        var name = johnny.name;
        var first = new Dialogue().SetText(
            name,
            "My organisation provides the people here with supplies that are otherwise unavailable, at a profit, of course. We deal mostly in medications."
        );
        var welcome = first
            .NextDialogue()
            .SetText(name, "Now that you know our little secret, we will grant you access to our humble shop.")
            .SetNextDialogue(main);
        // Hearing the offer to its end is what opens the shop; until then main has no choice that
        // leads to barter.
        welcome.SetEndAction(() =>
        {
            // Stocked before the choice is added, so the goods are there when BarterShow can first
            // be called.
            TraderFactory.Stock(johnny, TradeSheet.GetJohnnyShop());
            main.AddChoice(Icon("trade"), "I'd like to browse your shop.", "", null, johnny.BarterShow);
        });
        return first;
    }

    /// <summary>One line from the speaker, then back to where the talk goes on.</summary>
    internal static Dialogue Say(string speaker, Dialogue then, string text) =>
        new Dialogue().SetText(speaker, text).SetNextDialogue(then);
}
