/*
 * Builds the station's rooms outward from the dock and fills each with its people and
 * conversations. Conversations are graphs of Dialogue nodes: a choice takes the node it leads to
 * and an action to run, either of which may be null, and Ask adds a question whose answer returns
 * to the node that asked. A talk is built once and shared between the room's opening scene and the
 * character, so what changes in it shows in both. Characters and talks therefore have to exist
 * before the scenes that point to them.
 */
namespace Norvane.Space;

// Ticonderoga: a derelict super freighter turned trading station, with its guards, its clinic, its trader and two
// residents with an errand of their own. Nothing lies about to loot.
public static partial class StationGeneration
{
    const string Riggs = "Sergeant Riggs";
    const string Banjo = "'Dr.' Banjo";
    const string Joma = "Joma";

    /// <summary>
    /// The way in is a single line: dock, entrance, checkpoint, foyer, visitor hallway. The
    /// restaurant, bridge, clinic and shop each open off that hallway. Only the dock is passed to
    /// the station, so a room that is not linked with Off could not be reached from it.
    /// </summary>
    public static Station GenerateStationThree()
    {
        var dock = Dock("Ticonderoga Makeshift Trading Station");
        dock.dialogues.Add(Arrival());

        var entrance = RoomFactory.CreateEntrance(Open).Off(dock);
        var checkpoint = RoomFactory.CreateSecurityCheckpoint(Manned).Off(entrance);
        // Made before the guards and outside the check on them, since the checkpoint's scene leads
        // into it even if no guard takes the name. Riggs gets this same object, so questions
        // unlocked by way of the scene are there when he is spoken to directly.
        var riggsTalk = RiggsTalk();
        checkpoint.dialogues.Add(Checkpoint(riggsTalk));
        // AddRaidersToRoom is called directly, not through Holding, because the guards it returns
        // are needed here. The pattern takes the first two and fails on a shorter list, which
        // leaves the guards without these names and talks.
        if (checkpoint.AddRaidersToRoom(EnemyFactory.CreatePremadeGearedGuards()) is [var riggs, var williams, ..])
        {
            riggs.SetName(Riggs);
            riggs.SetDialogue(riggsTalk);
            williams.SetName("Guardsman Williams");
            williams.SetDialogue(
                new Dialogue()
                    .SetText(
                        "Guardsman Williams",
                        "I am Williams with Ticonderoga Security. If you need anything, ask my boss, Sergeant Riggs."
                    )
                    .AddChoice(Icon("ok"), "OK.", "", null, null)
            );
        }

        var foyer = Custom("Foyer", Manned).Off(checkpoint);
        foyer.AddNPC(TiconderogaCharacters.CreateAbby());
        foyer.dialogues.Add(Foyer());

        var visitors = Custom("Visitor Hallway", Open).Off(foyer);
        var restaurant = Custom("Pastel Inc. Vending Machine Restaurant", Manned).Off(visitors);
        restaurant.AddNPC(TiconderogaCharacters.CreateJohnny());
        // Kept in no variable because nothing is put in it; the link to the hallway is what makes
        // it part of the station.
        Custom("Bridge", Open).Off(visitors);

        var clinic = Custom("'Dr.' Banjo's Clinic", Manned).Off(visitors);
        // Shared by the doctor and the scene on entering, so the change of greeting made when it
        // ends holds for both.
        var welcome = ClinicWelcome();
        var doctor = TraderFactory.Merchant(Banjo, TradeSheet.GetTraderJomaShop());
        doctor.SetDialogue(welcome);
        clinic.AddNPC(doctor);
        clinic.dialogues.Add(ClinicEntry(welcome));

        var shop = Custom("Trader Joma's", Manned).Off(visitors);
        var joma = TraderFactory.Merchant(Joma, TradeSheet.GetTraderJomaShop());
        // The trader comes first and the talk second, because the "Trade" choice is bound to this
        // trader's BarterShow; only then can the talk be given to him.
        var jomaTalk = JomaTalk(joma);
        joma.SetDialogue(jomaTalk);
        shop.AddNPC(joma);
        shop.dialogues.Add(
            new Dialogue()
                .SetText(
                    "Trader Joma's Shop",
                    "*You step into a tiny room with a counter. An old man comes out from the back room to greet you.*"
                )
                .SetNextDialogue(jomaTalk)
        );
        return new Station(dock);
    }

    /// <summary>
    /// NextDialogue makes a following node and returns that one, so the variable still holds the
    /// first. The end action sits on the second node but disables the first, which is the one the
    /// dock lists: the scene is put out of use only after both lines are done.
    /// </summary>
    static Dialogue Arrival()
    {
        var arrival = new Dialogue().SetText(
            "Ticonderoga Station",
            "Your dropship arrives at Ticonderoga Station, a derelict super freighter converted into a trading station. You can't help but wonder if the thrusters still work. You see that only half of the lightbulbs are powered on."
        );
        arrival
            .NextDialogue()
            .SetText(
                "",
                "You see a girl spying on you from behind some crates. She leaves as soon as she realises that she's been spotted."
            )
            .SetEndAction(() => arrival.ForceDisable());
        return arrival;
    }

    /// <summary>
    /// Here the end action is on the first node, so the scene is disabled as soon as its opening
    /// line ends, whichever answer is picked afterwards. Riggs's talk is a separate node and stays
    /// usable.
    /// </summary>
    static Dialogue Checkpoint(Dialogue riggsTalk)
    {
        var entry = new Dialogue().SetText(
            "Security Checkpoint",
            "*Your party walks into the room. A pair of heavily armed guards is manning the checkpoint.*"
        );
        entry.SetEndAction(() => entry.ForceDisable());
        entry
            .NextDialogue()
            .SetText(
                Riggs,
                "Hello, this is Ticonderoga Station. If you are looking for trouble, I suggest you go back to your ship and leave now. Otherwise, step inside; we have food, medical services and goods to trade, provided you have the credits."
            )
            .AddChoice(Icon("ok"), "Understood.", "", null, null)
            .AddChoice(Icon("question"), "I have some questions.", "", riggsTalk, null);
        return entry;
    }

    /// <summary>
    /// The node has to exist before its questions are added, because each answer leads back to it.
    /// This makes a loop that the player leaves through "Never mind.", the choice with no node to
    /// go to.
    /// </summary>
    static Dialogue RiggsTalk()
    {
        var talk = new Dialogue().SetText(Riggs, "Yes?");
        talk.AddChoice(Icon("question"), "Can you tell me more about Ticonderoga?", "", RiggsHistory(talk), null);
        Ask(
            talk,
            Riggs,
            "What can you tell me about yourself?",
            "Me? Sergeant John Riggs. Before the Jump, I was a corporate marine for Pastel, guarding their ships and stations against pirates. Now I am Head of Security here. Frankly, my life here is better than before. The station is counting on my team to keep it safe."
        );
        Ask(
            talk,
            Riggs,
            "What kind of threats do you have to deal with here?",
            "Pirates, raiders... just like before the Jump. They are bolder than before because now they are desperate."
        );
        Ask(
            talk,
            Riggs,
            "Do you have a leader? Who is in charge here?",
            "Captain Church is the woman in charge here. She was the captain even before I started working on Ticonderoga. She has never led us astray."
        );
        Ask(
            talk,
            Riggs,
            "You mentioned something about trading?",
            "Yes, Joma is the one in charge of selling our food reserves to outsiders. But if you are looking for anything else, look around the Market Level."
        );
        return talk.AddChoice(Icon("ok"), "Never mind.", "", null, null);
    }

    // Hearing the history opens two questions about the food. They are added once, however often it is heard.
    static Dialogue RiggsHistory(Dialogue talk)
    {
        // Stays the first of three nodes, and is the one returned; the calls chained below work on
        // the second and third.
        var history = new Dialogue().SetText(
            Riggs,
            "Ticonderoga was used to transport Nutrifruit products for Pastel before all this. When we got Jumped into the Subspace, the incident was just getting started. We explored the Subspace until our fuel ran out, hoping to find a way back to civilisation. But we found nothing but emptiness."
        );
        // Captured by the choice's action below, so it lives as long as this conversation. Each
        // call makes its own flag, and a newly built station starts with the questions locked.
        var heard = false;
        history
            .NextDialogue()
            .SetText(
                Riggs,
                "Eventually, with no fuel left, we sat still in the Subspace. With the cargo we were transporting, we had plenty of food. As time went by, we made modifications to make the ship more liveable. We started to find other ships in the Subspace. The smaller ships didn't have much, and most joined our crew in exchange for food and room."
            )
            .NextDialogue()
            .SetText(
                Riggs,
                "With the larger ships, we trade our Nutrifruit cargo for other things we need, especially energy credits to run our electricals and spare parts to maintain our ship."
            )
            .AddChoice(Icon("ok"), "I see.", "", talk, () =>
            {
                if (heard)
                    return;
                heard = true;
                Ask(
                    talk,
                    Riggs,
                    "How much of the original Nutrifruit cargo do you still have?",
                    "I am not in charge of the food supply here, but as far as I know, we still have plenty to trade. Did you see the size of the station? It was one of the largest super freighters ever built, and all of it was filled with food."
                );
                Ask(
                    talk,
                    Riggs,
                    "Won't the food expire at some point?",
                    "Pastel's food was designed for space travel. If properly stored in a temperature- and humidity-controlled environment, the seal will keep the food fresh for a long, long time."
                );
            });
        return history;
    }

    /// <summary>
    /// Works as the arrival does: ending the second node disables the first, the one the foyer
    /// lists.
    /// </summary>
    static Dialogue Foyer()
    {
        var first = new Dialogue().SetText("", "");
        first
            .NextDialogue()
            .SetText(
                "",
                "You see a person in worker's overalls sitting against a wall. They are having violent convulsions."
            )
            .SetEndAction(() => first.ForceDisable());
        return first;
    }

    /// <summary>
    /// SetNextDialogue links a node that already exists, where NextDialogue would make a new one.
    /// Only the entry is disabled when it ends, so the welcome it leads to can still be opened
    /// through the doctor.
    /// </summary>
    static Dialogue ClinicEntry(Dialogue welcome)
    {
        var entry = new Dialogue().SetText(
            "'Dr.' Banjo's Clinic",
            "*You step into a cramped room filled with cardboard boxes and medical tools. You see a man wearing a lab coat at the back of the room.*"
        );
        entry.SetEndAction(() => entry.ForceDisable());
        return entry.SetNextDialogue(welcome);
    }

    static Dialogue ClinicWelcome()
    {
        var welcome = new Dialogue().SetText(
            Banjo,
            "Hello, welcome to my humble clinic! What can we do for you today?"
        );
        // Rewrites the node's own words once it has been shown. As the answers below lead back to
        // this node, the player is welcomed once and after that asked whether there is anything
        // else.
        welcome.SetEndAction(() => welcome.SetText(Banjo, "Is there anything else I can help you with today?"));
        welcome
            .AddChoice(Icon("medical_proficiency"), "Medical Assistance", "", null, null)
            .AddChoice(Icon("blood_bag"), "'Donate blood'", "", null, null);
        Ask(
            welcome,
            Banjo,
            "Are you even a real doctor?",
            "Of course I am. My licence might be suspended, yes, but I assure you there is no one more qualified to practise medicine on Ticonderoga."
        );
        Ask(
            welcome,
            Banjo,
            "Do you sell any medical supplies?",
            "Sorry, man. We don't have enough meds to trade. Matter of fact, if you have any surplus, go see Trader Joma; we will gladly trade for them."
        );
        return welcome.AddChoice(Icon("cancel"), "Never mind.", "", null, null);
    }

    /// <summary>
    /// Needs the finished trader, whose BarterShow the "Trade" choice runs. That choice leads to no
    /// further node, so trading does not come back here by itself.
    /// </summary>
    static Dialogue JomaTalk(GameCharacterItem joma)
    {
        var main = new Dialogue().SetText(Joma, "Hello, looking to buy or sell?");
        // Changes the greeting for every later showing, including the return from an answer.
        main.SetEndAction(() => main.SetText(Joma, "Need anything else?"));
        main.AddChoice(Icon("trade"), "Trade", "", null, joma.BarterShow)
            .AddChoice(Icon("cancel"), "Never mind.", "", null, null);
        Ask(
            main,
            Joma,
            "Can you tell me about yourself?",
            "*Joma leans on the counter.* Ain't much to talk about. I was the Ticonderoga's cargo master before the Jump. Now I am in charge of the Ticonderoga's official trade. Making sure we are getting what we need, at a fair price.",
            "Anyway, if you need to buy or sell here on Ticonderoga, I am your guy."
        );
        Ask(
            main,
            Joma,
            "What does the Ticonderoga need?",
            "Right now, we need construction materials and parts to keep the ship in one piece, and energy credits to power it.",
            "If you have any of those, I'll give you good prices on them.",
            "Doc's been telling me that we are low on meds. If you have any, I am willing to trade for those too."
        );
        return main;
    }

    /// <summary>Adds a question whose answer, one line or several, leads back to the asking.</summary>
    static void Ask(Dialogue node, string speaker, string question, params string[] answer)
    {
        // At least one line of answer is needed, since an empty list would throw here.
        var first = new Dialogue().SetText(speaker, answer[0]);
        var last = first;
        // Each line hangs on the one before it. Joma's answer about the ship's needs has three
        // lines, giving first, second, third and then back to the question; with a single line,
        // first and last are the same node.
        foreach (var line in answer.Skip(1))
            last = last.NextDialogue().SetText(speaker, line);
        last.SetNextDialogue(node);
        // The choice leads to the first line, while the way back was set on the last.
        node.AddChoice(Icon("question"), question, "", first, null);
    }
}
