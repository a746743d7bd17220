/*
 * Builds four trading encounters: a butcher, a stranded freighter, a drug lab and a fuel tanker.
 * They share one pattern, in which GenerateEvent prepares a trader with its discounts and accepted
 * payment, opens the event, adds the spoken lines and then the choices. They differ in what they
 * remember: the butcher keeps a flag for the one event, while the freighter and the tanker set
 * world tags that outlive it. The freighter alone also moves goods and credits outside the barter
 * screen, through Donate and Threaten.
 */
using static Norvane.Space.EncounterHelper;
using static Norvane.Ui.ColorPalette;

namespace Norvane.Space;

/// <summary>A cargo ship selling xeno meat, from a butcher who talks more than he should.</summary>
public sealed class SpaceButcherTrigger : SpaceEncounterTrigger
{
    protected override string PointIdentifier => "butcher_xeno_ship";
    protected override string CounterTag => "SPACE_BUTCHER_EVENT_STARTED";

    public override EventData? GenerateEvent()
    {
        // The last three lists are the discounted tags, their percentages and the accepted
        // payment. Tags and percentages pair up by position, so they must keep the same length.
        var trader = Trader(
            "Xeno Butcher (Energy Credits Only)",
            TradeSheet.GetXenoButcherShop(),
            ["XENO_MEAT_TAG"],
            [-20],
            ["power_source_item"]
        );
        // Captured by two of the choices below: one sets it, the other reads it. Being a local, it
        // starts at false again with each generated event.
        var questionAsked = false;
        var happening = Begin(
            "Friendly Butcher Shop",
            "You arrive near a cargo ship. You are immediately contacted by a man wearing a stained apron and holding a butcher knife:",
            "event_butcher"
        );
        happening.AddText(
            new RichTextBuilder(100)
                .NextLine()
                .Add("'Are you here to buy xeno meat? Energy Credits only.'", LightOrange)
        );
        NewLine(happening, "You can hear the sound of a cleaver and something dying painfully in the background.");
        Choice(happening, "trade", "Browse the shop.", trader.BarterShow);
        Choice(happening, "cancel", "Do nothing for now.");
        // Setting the flag after the answer is what brings up the follow-up question about the
        // ban.
        Choice(happening, "question", "Ask what xeno meat is and why anyone would buy it.", () =>
        {
            Show(
                "'The rich decks swear it gets them going at night. Others swear it clears the rot out of their lungs. Mostly they eat it to be seen eating it. Me, I just like the taste. Shame half the stations out here have banned it.'",
                LightGray
            );
            questionAsked = true;
        });
        // The shown test is a lambda, so it reads the flag as it stands when asked; a plain value
        // taken here would stay false. The answer goes out as three separate lines, in speaking
        // order.
        Choice(
            happening,
            "question",
            "Why is xeno meat banned on most stations?",
            () =>
            {
                Show(
                    "'You ranch xenos, sooner or later one gets out. It finds a duct, lays a clutch, and three months on the whole station is a nest.'",
                    LightGray
                );
                Show(
                    "'So they banned the meat. Now nobody can get it and everybody wants it, and one crate past customs pays for a new hull.'",
                    LightGray
                );
                Show("'Anyway, are you gonna buy some or what?'", LightGray);
            },
            shown: () => questionAsked
        );
        return happening;
    }
}

/// <summary>A freighter out of fuel and power, selling its cargo cheap for either.</summary>
public sealed class SpaceDistressSignalTrigger : SpaceEncounterTrigger
{
    protected override string PointIdentifier => "distree_signal";
    protected override string CounterTag => "SPACE_DISTRESS_SIGNAL_EVENT_STARTED";

    /// <summary>
    /// Set by Donate to mark that the dumped cargo may appear. It is public, and its text is the
    /// key in the world tags, so renaming the value would part it from tags already stored under
    /// the old one.
    /// </summary>
    public const string SPAWN_CARGO_POD_WORLD_TAG = "SPAWN_CARGO_POD_WORLD_TAG";

    public override EventData? GenerateEvent()
    {
        // Three tags need three percentages, here all -50. Fuel is accepted beside power sources,
        // in line with what the captain asks for in the text.
        var trader = Trader(
            "Distressed Cargo (Credits and Fuel Only)",
            TradeSheet.GetDistressSignalCargoShop(),
            ["FOOD", "ITEM_MEDICAL_TAG", "backpack"],
            [-50, -50, -50],
            ["power_source_item", "EXOTIC_FUEL_TAG"]
        );
        var happening = Begin(
            "Ship Distress Signal",
            "You have arrived at the source of the distress signal, a small stationary cargo ship.",
            "event_distress"
        );
        NewLine(
            happening,
            "The ship captain has contacted you and is asking for your help; they are stranded without fuel and energy. They are offering the cargo they are transporting at a generous discount in exchange for Fuel Cells and Energy Credits.",
            LightGreen,
            indented: true
        );
        Choice(happening, "coin", "(Trade) See what they have to offer.", trader.BarterShow);
        // Both conditions must hold, and they match what Donate takes away. Exactly 100 credits
        // and 20 fuel will do and leave nothing over; 100 credits and 19 fuel will not.
        Choice(happening, "coin", "(Donate) Give 100 Energy Credits and 20 Exotic Fuel Cells.", Donate, enabled: () =>
            Ship.GetTotalAvailableEnergyCredit() >= 100 && Ship.GetTotalAvailableFuel() >= 20
        );
        // Uses whyItFails where other hostile choices use enabled, because an unarmed ship may
        // still make the threat. An armed ship gets null and so no remark, an unarmed one gets
        // Bluff, and Threaten has words for both cases.
        Choice(
            happening,
            "coin",
            "(Hostile) Threaten to open fire unless they hand over all of their cargo.",
            () => Threaten(happening),
            whyItFails: () => Armed() ? null : Bluff
        );
        Choice(happening, "cancel", "Do nothing for now. It's not like they are going anywhere.");
        return happening;
    }

    /// <summary>The grateful captain points the way to the cargo they dumped, which the next scan finds.</summary>
    static void Donate()
    {
        Show(
            "The crew is grateful that you gave without asking for a reward. The captain tells you where, nearby, they dumped some cargo to cut their fuel consumption.",
            LightGreen
        );
        // The tag has to be set before the scan at the end of this method, or that scan would run
        // without it and the promised cargo could not turn up in it.
        GameMaster.current.worldTags.EnableTag(SPAWN_CARGO_POD_WORLD_TAG);
        // The amounts are not tested here; the enabled test on the donate choice is what guards
        // them, so the two must change together.
        Ship.RemoveEnergyCredit(100);
        Ship.RemoveExoticFuel(20);
        // Scans at once and hands the result to the navigation display, so the player sees the
        // reward for the gift without having to scan.
        OverlayHandler.current.CreateNav(NavigationHelper.ScanForEncounters());
    }

    // The threat ends the event, so it says at once what came of it; otherwise only a bag opening over the crew
    // told the player that the threat was made at all.
    // "Go over to your ship" left a player looking for the coins in the credits; they lay in the hold. The event ends
    // and its window with it, so the words stand on the screen too. Money is Energy Credits everywhere else, so the
    // words say that the coins are not.
    // At the bandit every choice that fires stood greyed for want of a weapon system, while here the same threat
    // worked from the same ship: it is a bluff, said as one, which a stranded ship cannot call.
    public const string Bluff =
        "Your ship has no weapon system aboard: the threat is a bluff, but a ship stranded without fuel cannot run to call it.";

    /// <summary>
    /// Puts the message together from two independent cases: whether the ship is armed picks the
    /// opening, and the holder picks the place. A null holder gives "aboard your ship", while a
    /// holder shown as "Locker" gives "into the Locker". The bag is mentioned in both cases, so the
    /// caller must deliver one.
    /// </summary>
    public static string HandedOver(GameItem? holder) =>
        (
            Armed()
                ? "The captain has nothing worth firing on: "
                : "The stranded captain cannot tell that nothing aboard could fire, and gives in: "
        )
        + "five coins, not Energy Credits, go "
        + (holder is null ? "aboard your ship" : $"into the {holder.GetDisplayName()}")
        + ", a small bag comes over with them, and the channel goes dead.";

    /// <summary>
    /// Runs for armed and unarmed ships alike. The order matters: the coins are stowed first so
    /// that the message can name where they went, and the event is ended last, after the words are
    /// shown and the bag is handed over.
    /// </summary>
    static void Threaten(EventData happening)
    {
        var coins = Made("coin").SetUnitCount(5);
        Ship.ship?.TryAcceptAll(coins);
        // Reads the coins' parent inventory after TryAcceptAll; asked any earlier, it could not
        // name the container they were stowed in.
        var words = HandedOver(GraphUtils.FindParentType<GameItem>(coins.parentInventory));
        Show(words, LightOrange);
        Banner.Show(words, LightOrange);
        // The tuple gives content and amount, so the bag holds one red injector.
        var bag = Filled("backpack_small", ("red_injector", 1));
        BringAboard(bag);
        happening.ForceEnd();
    }
}

/// <summary>A lab ship proud of its home-made wares. It sells nothing yet.</summary>
public sealed class SpaceDrugShipTrigger : SpaceEncounterTrigger
{
    protected override string PointIdentifier => "drug_lab_ship";
    protected override string CounterTag => "SPACE_DRUG_LAB_EVENT_STARTED";

    public override EventData? GenerateEvent()
    {
        // One tag, one percentage: medical goods get -50, and other stock gets no discount from
        // this call. Power sources are the sole payment listed, which the line about Energy
        // Credits below tells the player.
        var trader = Trader(
            "Drug Lab (Credits Only)",
            TradeSheet.GetDrugShipShop(),
            ["ITEM_MEDICAL_TAG"],
            [-50],
            ["power_source_item"]
        );
        var happening = Begin(
            "Drug Lab Ship",
            "You arrive at the location of the broadcast. It comes from an inconspicuous cargo ship.",
            "drug_deal"
        );
        NewLine(
            happening,
            "Their ship's captain contacts you, welcomes you and asks if you would like to browse their wares. They proudly announce that everything on sale is made locally on their ship.",
            LightGreen
        );
        NewLine(happening, "They only accept Energy Credits as currency.", LightGreen);
        Choice(happening, "trade", "Browse their wares.", trader.BarterShow);
        // The answer is only text: it sets no flag or tag, so asking changes nothing in the world
        // and opens no further question.
        Choice(
            happening,
            "question",
            "Ask for tips on getting contraband past the security checkpoints at trade stations.",
            () =>
                OverlayHandler.current.PushEventRichText(
                    new RichTextBuilder(100)
                        .NextLine()
                        .Add(
                            "'Customs take bribes. The bigger the bribe, the fewer the questions, and a station in crisis takes almost anything. Or sell at a Free Port, where nothing is contraband.'",
                            LightGray
                        )
                )
        );
        Choice(happening, "cancel", "Do nothing for now.");
        return happening;
    }
}

/// <summary>A tanker with fuel too cheap to be honest.</summary>
public sealed class SpaceFuelTankerTrigger : SpaceEncounterTrigger
{
    /// <summary>
    /// Set as the encounter starts, so it records the visit whether or not any fuel is bought.
    /// </summary>
    public const string FUEL_TANKER_VISITED = "FUEL_TANKER_VISITED";
    /// <summary>
    /// Kept in the world tags and not in a local, so the knowledge outlasts this event: a tanker
    /// met later, with the tag still set, offers the accusation from the start.
    /// </summary>
    const string AskedWhyCheap = "SPACE_FUEL_TANKER_EVENT_STARTED_STAGE_1";

    protected override string PointIdentifier => "stolen_fuel_tanker";
    protected override string CounterTag => "SPACE_FUEL_TANKER_EVENT_STARTED";
    /// <summary>
    /// The other triggers here leave this at the value they inherit.
    /// </summary>
    protected override bool GivesNavDisk => true;

    /// <summary>
    /// Adds the visited tag to the common start. The call to base.Start must stay, or the handling
    /// shared with the other encounters would be skipped for this one.
    /// </summary>
    protected override void Start(EventData happening)
    {
        GameMaster.current.worldTags.EnableTag(FUEL_TANKER_VISITED);
        base.Start(happening);
    }

    public override EventData? GenerateEvent()
    {
        var trader = Trader(
            "Dirt-Cheap Fuel (Energy Credits Only)",
            TradeSheet.GetStolenFuelStore(),
            ["EXOTIC_FUEL_TAG"],
            [-50],
            ["power_source_item"]
        );
        var happening = Begin(
            "Fuel Tanker",
            "You arrive near a large tanker ship transporting Exotic Fuel. You are immediately contacted by the tanker's captain, who seems eager.",
            "event_stolen_fuel"
        );
        NewLine(
            happening,
            "'Want to buy some dirt-cheap fuel? 50% off the market price! We take Energy Credits only.'",
            LightGreen
        );
        NewLine(happening, "You don't detect the ship's transponder.", LightYellow);
        Choice(happening, "trade", "(Trade) Check out the fuel.", trader.BarterShow);
        // Asking sets the tag that the accusation below tests, so the player has to hear the
        // evasive answer before making it.
        Choice(happening, "question", "Why is it so cheap?", () =>
        {
            Show("'Because we got it really cheap too.'", LightGray);
            GameMaster.current.worldTags.EnableTag(AskedWhyCheap);
        });
        // The tag is looked up whenever the test is run, so the choice can appear within the same
        // event once the first question has been asked.
        Choice(
            happening,
            "question",
            "You stole the tanker, didn't you?",
            () => Show("'Hey! Are you gonna buy some fuel or not?'", LightGray),
            shown: () => GameMaster.current.worldTags.IsTag(AskedWhyCheap)
        );
        // Has no Armed test, unlike the robberies elsewhere, because the captain's refusal is the
        // whole outcome: a line is shown, nothing is taken, and the event is not ended here.
        Choice(happening, "ok", "(Hostile) Rob the fuel tanker.", () =>
            Show(
                "'What are you going to do if I refuse? Shoot this FUEL TANKER? Man, either buy the fuel or get the hell out of here.'",
                LightGray
            )
        );
        Choice(happening, "cancel", "Do nothing for now.");
        return happening;
    }
}
