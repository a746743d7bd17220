namespace Norvane.Space;

// Ticonderoga: a derelict super freighter turned trading station, with its guards, its clinic, its trader and two
// residents with an errand of their own. Nothing lies about to loot.
public static partial class StationGeneration
{
    const string Riggs = "Sergent Riggs";
    const string Banjo = "'Dr.' Banjo";
    const string Joma = "Joma";

    public static Station GenerateStationThree()
    {
        var dock = Dock("Ticonderoga Makeshift Trading Station");
        dock.dialogues.Add(Arrival());

        var entrance = RoomFactory.CreateEntrance(Open).Off(dock);
        var checkpoint = RoomFactory.CreateSecurityCheckpoint(Manned).Off(entrance);
        var riggsTalk = RiggsTalk();
        checkpoint.dialogues.Add(Checkpoint(riggsTalk));
        if (checkpoint.AddRaidersToRoom(EnemyFactory.CreatePremadeGearedGuards()) is [var riggs, var williams, ..])
        {
            riggs.SetName(Riggs);
            riggs.SetDialogue(riggsTalk);
            williams.SetName("Guardsman Williams");
            williams.SetDialogue(
                new Dialogue()
                    .SetText(
                        "Guardsman Williams",
                        "I am Williams with Ticonderoga Security. If you need anything ask my boss Sergent Riggs."
                    )
                    .AddChoice(Icon("ok"), "ok.", "", null, null)
            );
        }

        var foyer = Custom("Foyer", Manned).Off(checkpoint);
        foyer.AddNPC(TiconderogaCharacters.CreateAbby());
        foyer.dialogues.Add(Foyer());

        var visitors = Custom("Visitor Hallway", Open).Off(foyer);
        var restaurant = Custom("pastel inc. Vending Machine Restaurant", Manned).Off(visitors);
        restaurant.AddNPC(TiconderogaCharacters.CreateJohnny());
        Custom("Bridge", Open).Off(visitors);

        var clinic = Custom("'Dr.' Banjo's Clinic", Manned).Off(visitors);
        var welcome = ClinicWelcome();
        var doctor = TraderFactory.Merchant(Banjo, TradeSheet.GetTraderJomaShop());
        doctor.SetDialogue(welcome);
        clinic.AddNPC(doctor);
        clinic.dialogues.Add(ClinicEntry(welcome));

        var shop = Custom("Trader's Joma", Manned).Off(visitors);
        var joma = TraderFactory.Merchant(Joma, TradeSheet.GetTraderJomaShop());
        var jomaTalk = JomaTalk(joma);
        joma.SetDialogue(jomaTalk);
        shop.AddNPC(joma);
        shop.dialogues.Add(
            new Dialogue()
                .SetText(
                    "Trader's Joma Shop",
                    "*You step into a tiny room with a counter. A old man come out from the back room to greet you.*"
                )
                .SetNextDialogue(jomaTalk)
        );
        return new Station(dock);
    }

    static Dialogue Arrival()
    {
        var arrival = new Dialogue().SetText(
            "Ticonderoga Station",
            "Your dropship arrive to Ticonderoga Station, a derelict super freighter converted into a trading station. You can't help but wonder if the thrusters still works. You see that only half of every lightbulb is powered on."
        );
        arrival
            .NextDialogue()
            .SetText(
                "",
                "You see a girl spying on you behind some crates. She leaves as soon as she realized that she's spotted"
            )
            .SetEndAction(() => arrival.ForceDisable());
        return arrival;
    }

    static Dialogue Checkpoint(Dialogue riggsTalk)
    {
        var entry = new Dialogue().SetText(
            "Security Check Point",
            "*Your party walk into the room. A pair of heavly armed guards is manning the check point*"
        );
        entry.SetEndAction(() => entry.ForceDisable());
        entry
            .NextDialogue()
            .SetText(
                Riggs,
                "Hello, this is Ticonderoga Station. If you are looking for trouble, I suggest to go back on your ship and leave now. Otherwise step inside, we have food, medical services and goods to trade, provide if you have the credits."
            )
            .AddChoice(Icon("ok"), "Understood", "", null, null)
            .AddChoice(Icon("question"), "I have some questions.", "", riggsTalk, null);
        return entry;
    }

    static Dialogue RiggsTalk()
    {
        var talk = new Dialogue().SetText(Riggs, "Yes?");
        talk.AddChoice(Icon("question"), "Can you tell me more about Ticonderoga?", "", RiggsHistory(talk), null);
        Ask(
            talk,
            Riggs,
            "What can you tell about yourself?",
            "Me? Sergent John Riggs. Before the Jump, I was a corporate marine for pastel guarding their ship or stations against pirates. Now I am Head of Security here. Frankly, my live here is better than before. The station is counting on my team to keep them safe."
        );
        Ask(
            talk,
            Riggs,
            "What kind of threat do you have to deal with here?",
            "Pirates, raiders... just like before the Jump. They are bolder than before because now, they are desperate."
        );
        Ask(
            talk,
            Riggs,
            "Do you have a leader? Who is in charge here.",
            "Captain Church is the woman in charge here. She was the captain even before I started working on Ticonderoga. She never lead us astray."
        );
        Ask(
            talk,
            Riggs,
            "You mentioned something about trading?",
            "Yes, Joma is the one in charge of selling our food reserve to outsiders. But if you are looking for anything else, look around the Market Level."
        );
        return talk.AddChoice(Icon("ok"), "Nevermind.", "", null, null);
    }

    // Hearing the history opens two questions about the food. They are added once, however often it is heard.
    static Dialogue RiggsHistory(Dialogue talk)
    {
        var history = new Dialogue().SetText(
            Riggs,
            "Ticonderago was used to transport Nutrifruit products for pastel before it. When we got Jumped into the Subspace, the incident was just getting started. We explored the Subspace until our fuel run out hoping find a way to go back to civilisation. But we found nothing but emptiness."
        );
        var heard = false;
        history
            .NextDialogue()
            .SetText(
                Riggs,
                "Eventually, our fuel run out and we sat still in the Subspace. With the cargo we were transporting we had plenty of food. As time go by we made modification to make the ship more livable. We started to find other ships in the Subspace. The smaller ships didn't have much and most joined our crew in exchange for food and room"
            )
            .NextDialogue()
            .SetText(
                Riggs,
                "With the larger ships, we trade our Nutrifruit cargo for other things we need, specialy energy credit to run our electricals and spare parts to maintain our ship."
            )
            .AddChoice(Icon("ok"), "I see", "", talk, () =>
            {
                if (heard)
                    return;
                heard = true;
                Ask(
                    talk,
                    Riggs,
                    "How much of the original Nutrifruit cargo do you still have?",
                    "I am not in charge of the food supply here, but as far as I am concerned, we still have plenty to trade. Did you see the size of the station? It was one of the largest superfreighters to be build and all of it was filled with food."
                );
                Ask(
                    talk,
                    Riggs,
                    "Won't the food expire at some point?",
                    "pastel's food was designed for space travel. If properly stored in temperature and humidity controlled environment, the seal will keep the food fresh for a long long time."
                );
            });
        return history;
    }

    static Dialogue Foyer()
    {
        var first = new Dialogue().SetText("", "");
        first
            .NextDialogue()
            .SetText(
                "",
                "You see a person in worker's overall sitting against wall. They are having violent convulsions."
            )
            .SetEndAction(() => first.ForceDisable());
        return first;
    }

    static Dialogue ClinicEntry(Dialogue welcome)
    {
        var entry = new Dialogue().SetText(
            "'Dr.' Banjo's Clinic",
            "*You step into a cramped room with filled with cardboard boxes and medical tools. You see a man wear a labcoat in the back of the room*"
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
        welcome.SetEndAction(() => welcome.SetText(Banjo, "Was there anything else I can you help with today?"));
        welcome
            .AddChoice(Icon("medical_proficiency"), "Medical Assistance", "", null, null)
            .AddChoice(Icon("blood_bag"), "'Donate blood'", "", null, null);
        Ask(
            welcome,
            "'Dr.' Banjo'",
            "Are you even a real doctor?",
            "Of course I am. My licience might be suspended yes but I assure you there is no one more qualified to pratice medicine on Ticonderoga."
        );
        Ask(
            welcome,
            "'Dr.' Banjo'",
            "Do you sell any medical supplies?",
            "Sorry man. We don't have enough meds to trade. Matter of fact, if you have any surplus, go see Trader Joma, we will gladly trade them with you."
        );
        return welcome.AddChoice(Icon("cancel"), "Nevermind", "", null, null);
    }

    static Dialogue JomaTalk(GameCharacterItem joma)
    {
        var main = new Dialogue().SetText(Joma, "Hello, looking to buy or sell?");
        main.SetEndAction(() => main.SetText(Joma, "Need anything else?"));
        main.AddChoice(Icon("trade"), "Trade", "", null, joma.BarterShow)
            .AddChoice(Icon("cancel"), "Nevermind", "", null, null);
        Ask(
            main,
            Joma,
            "Can you tell me about yourself?",
            "*Joma lean on the counter* Ain't much to talk about. I was the Ticonderago's cargo master before the jump. Now I am in charge of Ticonderago's official trade. Making sure we are getting what we need, at a fair price.",
            "Anyway, if you need to buy or sell here on Ticonderago, I am your guy."
        );
        Ask(
            main,
            Joma,
            "What does the Ticonderago need?",
            "Right now, we need construction material and parts to keep the ship in one piece, energy credit to power it.",
            "If you have any of those, I'll give you good prices on them.",
            "Doc's been telling me that we are low on meds, if you have any, I am wiling to trade those too."
        );
        return main;
    }

    /// <summary>Adds a question whose answer, one line or several, leads back to the asking.</summary>
    static void Ask(Dialogue node, string speaker, string question, params string[] answer)
    {
        var first = new Dialogue().SetText(speaker, answer[0]);
        var last = first;
        foreach (var line in answer.Skip(1))
            last = last.NextDialogue().SetText(speaker, line);
        last.SetNextDialogue(node);
        node.AddChoice(Icon("question"), question, "", first, null);
    }
}
