/*
 * Covers the people met aboard stations: how TraderFactory sets up a trader's prices, payment
 * rules, shelf and talk, and how StationLooks gives each character a figure and a matching face.
 * Traders are made by a factory method and spoken to through their slot handler, which opens a
 * dialogue on the raid scene. Figures are mostly read after a party has been put in a Room with
 * AddRaidersToRoom. StationLooks keeps static state across rooms, so what one room was given
 * affects the next, and a Stopover has to be open before characters are made.
 */
namespace Norvane.Tests.Space.Stations;

public class TraderFactoryTests
{
    [Fact]
    public void The_fence_marks_contraband_up_and_sells_its_own_goods_a_tenth_down()
    {
        using var stop = new Stopover();
        var fence = TraderFactory.CreateFenceTrader();

        Assert.Equal("Fence", fence.name);
        // The tags and percentages come back as two parallel lists, so 200 belongs to the
        // contraband tag. Comparing whole lists also rules out a second marked-up kind.
        var (tags, percents) = MetaHelper.RetrieveListInTagSystemStringInt(TraderFactory.DISCOUNT_TAG_LIST, fence);
        Assert.Equal(["CONTRABAND_ITEM_TAG"], tags);
        Assert.Equal([200], percents);
        Assert.True(fence.IsTag("TRADER_PRICE_BUY_MULTIPLIER_TAG"));
        // The tag only says that a multiplier is set. The number itself is held in modifiedState
        // under a key of its own, so both have to be present.
        Assert.Equal(0.9, fence.modifiedState.Find("TRADER_PRICE_BUY_MULTIPLIER_DOUBLE")!.valueDouble);
    }

    /// <summary>
    /// Holds the factory methods rather than finished traders, so that each trader is made inside
    /// the test, once its Stopover is open.
    /// </summary>
    public static TheoryData<Func<GameCharacterItem>, string, string[]> Paying =>
        new()
        {
            {
                TraderFactory.CreateFoundryTrader,
                "Foundry Sales Rep.",
                ["power_source_item", "ORE_TAG", "SCRAP_METAL"]
            },
            { TraderFactory.CreateEnergyFarmTrader, "Energy Farm Sales Rep.", ["power_source_item"] },
            { TraderFactory.CreateNutrifruitFarmTrader, "Nutrifruit Farm Sales Rep.", ["power_source_item"] },
        };

    [Theory]
    [MemberData(nameof(Paying))]
    public void A_building_rep_takes_payment_only_in_what_its_building_needs(
        Func<GameCharacterItem> make,
        string name,
        string[] accepted
    )
    {
        using var stop = new Stopover();
        var rep = make();

        Assert.Equal(name, rep.name);
        Assert.True(rep.IsTag("ONLY_ACCEPT_AS_PAYMENT_TAG"));
        // Compares order as well as content. The list mixes an item identifier with tags, as in
        // the foundry's power_source_item beside ORE_TAG.
        Assert.Equal(accepted, MetaHelper.RetrieveListInTagSystem("ONLY_ACCEPT_AS_PAYMENT_TAG_ITEM_LIST", rep));
    }

    [Fact]
    public void The_market_trader_takes_anything()
    {
        using var stop = new Stopover();
        var trader = TraderFactory.CreateTrader();

        Assert.Equal("Trader", trader.name);
        Assert.False(trader.IsTag("ONLY_ACCEPT_AS_PAYMENT_TAG"));
    }

    [Fact]
    public void An_empty_stack_drawn_for_the_list_stays_off_the_shelf()
    {
        using var stop = new Stopover();
        var stock = new List<GameItem>
        {
            DirectoryMaster.Item("bottled_water", isOwned: true).SetAmount(0),
            DirectoryMaster.Item("galaxy_blend", isOwned: true).SetAmount(2),
        };

        var trader = TraderFactory.Merchant("Trader", stock);

        // The list passed in still has both entries, so Merchant skips the empty stack while
        // filling the shelf and does not trim its caller's list.
        Assert.Equal(2, stock.Count);
        Assert.Equal(["galaxy_blend"], trader.barterInventory!.childItems.Select(item => item.identifier));
    }

    /// <summary>
    /// The two strings are the dialogue's title at the greeting and its title once that greeting
    /// has ended.
    /// </summary>
    public static TheoryData<Func<GameCharacterItem>, string, string> Greetings =>
        new()
        {
            { TraderFactory.CreateTrader, "Trader", "Trader" },
            { TraderFactory.CreateDoctor, "Trader", "Trader" },
            { TraderFactory.CreateFenceTrader, "Fence", "Fence" },
            { TraderFactory.CreateEnergyFarmTrader, "Energy Farm Sales Rep.", "Energy Farm Sales Rep." },
        };

    [Theory]
    [MemberData(nameof(Greetings))]
    public void A_trader_greets_once_and_then_asks_what_else(Func<GameCharacterItem> make, string first, string later)
    {
        using var stop = new Stopover();
        var trader = make();

        // Calls the handler directly with nothing but the trader, so this path has to work without
        // the other two arguments.
        trader.onActivateSlotItemFunc!(trader, null!, null!);
        var greeting = GameMaster.current.raidScene.currentDialogue!;
        Assert.Equal((first, "Hello, looking to buy or sell?"), (greeting.title, greeting.plainText));
        Assert.Equal(["Trade"], greeting.choices.Select(choice => choice.item.name));

        // Ending the greeting rewrites the same Dialogue object, which is why the title and text
        // can be read again from the variable already held.
        greeting.ExecuteEndAction();
        Assert.Equal((later, "Need anything else?"), (greeting.title, greeting.plainText));
        Assert.True(trader.IsMerchant());
    }
}

/// <summary>
/// Checks who wears which figure and whose face is shown in talk, from single traders up to a whole
/// station of pirates. A figure is a sprite name, and StationLooks.Faces maps it to the name of its
/// portrait.
/// </summary>
public class StationLooksTests
{
    /// <summary>
    /// Kept as factory methods because a static field is filled before any test has opened its
    /// Stopover.
    /// </summary>
    static readonly Func<GameCharacterItem>[] EveryTrade =
    [
        TraderFactory.CreateTrader,
        TraderFactory.CreateDoctor,
        TraderFactory.CreateArmyVendor,
        TraderFactory.CreateFoundryTrader,
        TraderFactory.CreateEnergyFarmTrader,
        TraderFactory.CreateNutrifruitFarmTrader,
        TraderFactory.CreateFenceTrader,
    ];

    [Fact]
    public void Every_trade_stands_in_a_figure_of_its_own_and_shows_its_own_face_when_it_speaks()
    {
        using var stop = new Stopover();
        var looks = EveryTrade
            .Select(make =>
            {
                var trader = make();
                trader.onActivateSlotItemFunc!(trader, null!, null!);
                // Read straight after the handler has run, before the next trader in the list
                // opens a dialogue of their own.
                var face = GameMaster.current.raidScene.currentDialogue!.portrait;
                return (Figure: trader.characterBackground.image.Sprite?.Name, Face: face?.Name);
            })
            .ToList();

        Assert.All(looks, look => Assert.NotNull(look.Face));
        // Seven trades need seven different figures. A missing figure counts as one value, so two
        // traders without one would also fail.
        Assert.Equal(EveryTrade.Length, looks.Select(look => look.Figure).Distinct().Count());
        Assert.Equal(EveryTrade.Length, looks.Select(look => look.Face).Distinct().Count());
        // The distinct count alone would let a single trade stand in this figure, so it is ruled
        // out by name.
        Assert.DoesNotContain("empty_character_yellow", looks.Select(look => look.Figure));
    }

    // The stock drawn for a counter picks its keeper, so over a voyage's markets each of a trade's people turns up.
    [Theory]
    [InlineData(nameof(TraderFactory.CreateTrader))]
    [InlineData(nameof(TraderFactory.CreateFenceTrader))]
    public void Markets_are_kept_by_more_than_one_trader_and_fence_each_with_their_own_face(string trade)
    {
        using var stop = new Stopover();
        // An attribute can carry only constants, so the theory passes the method's name and it is
        // turned back into the method here. The cast gives the conditional its type.
        var make =
            trade == nameof(TraderFactory.CreateTrader)
                ? (Func<GameCharacterItem>)TraderFactory.CreateTrader
                : TraderFactory.CreateFenceTrader;
        // Forty traders are made because one draw shows only one keeper. Distinct works on the
        // pair, so a figure seen with two different faces would count twice and break the expected
        // two.
        var keepers = Enumerable
            .Range(0, 40)
            .Select(_ =>
            {
                var trader = make();
                trader.onActivateSlotItemFunc!(trader, null!, null!);
                var face = GameMaster.current.raidScene.currentDialogue!.portrait?.Name;
                return (Figure: StationLooks.FigureOf(trader)!, Face: face);
            })
            .Distinct()
            .ToList();

        Assert.Equal(2, keepers.Count);
        Assert.All(keepers, keeper => Assert.Equal(StationLooks.Faces[keeper.Figure], keeper.Face));
    }

    [Fact]
    public void No_two_of_a_room_wear_one_figure_and_whoever_speaks_shows_the_face_of_theirs()
    {
        using var stop = new Stopover();
        var barrack = new Room("Barack", Room.Type.NPC);
        barrack.AddRaidersToRoom(EnemyFactory.CreatePirateRookieFull());
        // Figures are compared after the party has been put in the room. Four different values
        // also prove that at least four members are there.
        Assert.Equal(4, barrack.npcParty!.GetCharacterItems().Select(StationLooks.FigureOf).Distinct().Count());

        var bar = new Room("Bar", Room.Type.NPC);
        // Both are the same catalogue character under different names, so this Abby is an ordinary
        // resident and not the one made by TiconderogaCharacters.
        var (abby, mara) = (Resident("Abby"), Resident("Mara"));
        bar.AddRaidersToRoom([abby, mara]);
        GameMaster.current.raidManager.ForceStartDialogue(
            new Dialogue().SetText("Mara", "Water's extra."),
            bar.npcParty
        );

        // The dialogue names its speaker only by the text "Mara". She is second in the party, so a
        // portrait taken from the first member would show Abby's face and fail both checks.
        var face = GameMaster.current.raidScene.portraitElement.background.image.Sprite?.Name;
        Assert.Equal(StationLooks.FaceOf(mara)!.Name, face);
        Assert.NotEqual(StationLooks.FaceOf(abby)!.Name, face);
    }

    // The rookies of a checkpoint and of the servery behind it stood as the same four, in the same places.
    [Fact]
    public void The_next_room_of_pirates_is_not_the_last_one_s_line_up_again()
    {
        using var stop = new Stopover();
        var (checkpoint, servery) = (new Room("Checkpoint", Room.Type.NPC), new Room("Servery", Room.Type.NPC));
        checkpoint.AddRaidersToRoom(EnemyFactory.CreatePirateRookieFull());
        servery.AddRaidersToRoom(EnemyFactory.CreatePirateRookieFull());

        // LineUp joins the figures in party order, so this compares who stands where. Two rooms
        // may share some figures and still pass, as long as the whole row is not repeated.
        Assert.NotEqual(LineUp(checkpoint), LineUp(servery));
        Assert.Equal(4, servery.npcParty!.GetCharacterItems().Select(StationLooks.FigureOf).Distinct().Count());

        static string LineUp(Room room) =>
            string.Join(", ", room.npcParty!.GetCharacterItems().Select(StationLooks.FigureOf));
    }

    // The first pirates of every voyage were the same three, the orange jacket, the mohawk and the trench coat: none
    // had been handed out yet, and the tie fell to the order they are listed in. A seed met again meets them again.
    [Fact]
    public void The_first_pirates_of_a_voyage_are_drawn_by_its_dice()
    {
        using var stop = new Stopover();
        string FirstParty(int seed)
        {
            // StationLooks is static and remembers across parties. Each call clears what has been
            // handed out and reseeds the dice, so that its party counts as the first of a voyage.
            StationLooks.Forget();
            StationLooks.dice = new Random(seed);
            var checkpoint = new Room("Checkpoint", Room.Type.NPC);
            checkpoint.AddRaidersToRoom(EnemyFactory.CreatePremadeRaiderParty());
            return string.Join(", ", checkpoint.npcParty!.GetCharacterItems().Select(StationLooks.FigureOf));
        }

        // Seeds run from 1 to 6, so parties[2] is the party of seed 3.
        var parties = Enumerable.Range(1, 6).Select(FirstParty).ToList();

        // One difference among the six is enough, since two seeds may happen to draw the same
        // party.
        Assert.True(parties.Distinct().Count() > 1, string.Join(" | ", parties));
        // Seed 3 is drawn again after three other seeds have been used, so this also shows that
        // nothing left over from them changes the result.
        Assert.Equal(parties[2], FirstParty(3));
    }

    // Players boarding a station met the same three raiders in every room.
    [Fact]
    public void The_rooms_of_one_station_meet_pirates_not_met_in_its_other_rooms()
    {
        using var stop = new Stopover();
        var rooms = new[] { "Quarters", "Kitchen", "Bridge" }.Select(name => new Room(name, Room.Type.NPC)).ToList();
        foreach (var room in rooms)
            room.AddRaidersToRoom(EnemyFactory.CreatePremadeRaiderParty());

        // Three rooms of three raiders make nine. All rooms are filled before any figure is read,
        // so a figure changed by a later room would be seen.
        var worn = rooms.SelectMany(room => room.npcParty!.GetCharacterItems()).Select(StationLooks.FigureOf).ToList();
        Assert.Equal(9, worn.Count);
        Assert.Equal(9, worn.Distinct().Count());
    }

    // The long coat and the mohawk killed at a hospital's checkpoint stood again in its infirmary: the station's
    // fourteen pirates had ten figures between them.
    [Fact]
    public void Fourteen_rookies_in_the_rooms_of_one_station_are_fourteen_people()
    {
        using var stop = new Stopover();

        // The parties hold 3 + 4 + 4 + 3 = 14 rookies.
        var worn = FiguresWornIn(
            EnemyFactory.CreatePirateRookieTriple(),
            EnemyFactory.CreatePirateRookieFull(),
            EnemyFactory.CreatePirateRookieFull(),
            EnemyFactory.CreatePirateRookieTriple()
        );

        Assert.Equal(14, worn.Count);
        Assert.Equal(14, worn.Distinct().Count());
    }

    // The four rookies of a research station's laboratory stood as those killed at its checkpoint: the station held
    // more pirates than there were figures, and the rooms generated last began the figures again from the first.
    [Fact]
    public void Twenty_rookies_in_the_rooms_of_one_station_are_twenty_people()
    {
        using var stop = new Stopover();

        // The parties hold 3 + 4 + 4 + 3 + 3 + 3 = 20 rookies, six more than the test above, added
        // as two further rooms.
        var worn = FiguresWornIn(
            EnemyFactory.CreatePirateRookieTriple(),
            EnemyFactory.CreatePirateRookieFull(),
            EnemyFactory.CreatePirateRookieFull(),
            EnemyFactory.CreatePirateRookieTriple(),
            EnemyFactory.CreatePirateRookieTriple(),
            EnemyFactory.CreatePirateRookieTriple()
        );

        Assert.Equal(20, worn.Count);
        Assert.Equal(20, worn.Distinct().Count());
    }

    /// <summary>Sets each party in a room of its own, in order, and lists the figures that the rooms show.</summary>
    static List<string?> FiguresWornIn(params List<GameCharacterItem>[] parties) =>
        parties
            .Select(
                (party, index) =>
                {
                    // The chain is lazy until ToList, so each room is filled and its figures read
                    // before the next room is made. The parties themselves all exist beforehand,
                    // as they are arguments.
                    var room = new Room($"Room {index}", Room.Type.NPC);
                    room.AddRaidersToRoom(party);
                    return room.npcParty!.GetCharacterItems();
                }
            )
            .SelectMany(members => members)
            .Select(StationLooks.FigureOf)
            .ToList();

    [Fact]
    public void Four_guards_on_one_gate_stand_in_four_figures_and_the_first_keeps_the_sergeant_s()
    {
        using var stop = new Stopover();
        var gate = new Room("Checkpoint", Room.Type.NPC);
        // Two calls are spread into one party, so guards from separate calls must also be told
        // apart.
        gate.AddRaidersToRoom([
            .. EnemyFactory.CreatePremadeGearedGuards(),
            .. EnemyFactory.CreatePremadeGearedGuards(),
        ]);

        var worn = gate.npcParty!.GetCharacterItems().Select(StationLooks.FigureOf).ToList();
        Assert.Equal(4, worn.Distinct().Count());
        // Position matters here: the first guard added has to keep station_guard while the others
        // give way.
        Assert.Equal("station_guard", worn[0]);
    }

    [Fact]
    public void Every_figure_a_side_hands_out_is_drawn_and_every_guard_and_resident_has_a_face()
    {
        using var stop = new Stopover();
        // Loads each picture by name, so a misspelt or missing sprite is caught here rather than
        // as a blank figure in a room.
        Assert.All(StationLooks.Folk.Concat(StationLooks.Raiders).Concat(StationLooks.Guards), figure =>
            Assert.NotNull(RenderHandler.TryLoadFromAtlas(GameCharacterItem.CharacterAtlas, figure))
        );
        // Raiders are left out, so a raider's figure without a face does not fail this test. A
        // guard or resident with no entry in Faces does.
        Assert.All(StationLooks.Folk.Concat(StationLooks.Guards), figure =>
            Assert.NotNull(RenderHandler.TryLoadFromAtlas(StationLooks.FacesSheet, StationLooks.Faces[figure]))
        );
    }

    [Fact]
    public void Ticonderogas_own_folk_keep_their_figures_in_a_crowd_and_speak_with_their_own_faces()
    {
        using var stop = new Stopover();
        var foyer = new Room("Foyer", Room.Type.NPC);
        var (abby, johnny) = (TiconderogaCharacters.CreateAbby(), TiconderogaCharacters.CreateJohnny());
        // Mara goes in first, so an ordinary resident is dressed before the two named characters
        // and must not take either of their figures.
        foyer.AddRaidersToRoom([Resident("Mara"), abby, johnny]);

        Assert.Equal(
            [("station_abby", "abby"), ("station_johnny", "johnny")],
            new[] { abby, johnny }.Select(named => (StationLooks.FigureOf(named), StationLooks.FaceOf(named)?.Name))
        );
    }

    // A station's people show their fighting figures on their tooltips, and a player took the trader for scenery.
    [Fact]
    public void A_trader_s_tooltip_says_a_click_talks_to_them_and_the_crew_s_does_not()
    {
        using var stop = new Stopover();
        var albert = Voyage.Aboard(Voyage.Person("Albert"));
        albert.EnableTag("player");
        var market = new Room("Marketplace", Room.Type.NPC);
        var trader = TraderFactory.CreateTrader();
        Assert.True(market.AddNPC(trader));
        stop.voyage.DockAt("Rustwell", market);
        // As the door and the trader say: one click each.
        stop.game.Click(GameSession.PictureOf(GameMaster.current.raidManager.currentRoom!.connections.Keys.Single()));
        // Going through the door takes time, so the room is checked only after a second and a
        // half. The hover and clicks below need the trader on screen.
        stop.game.Wait(1.5f);
        Assert.Same(market, GameMaster.current.raidManager.currentRoom);

        // Albert is the control: without him, a hint put on every character's tooltip would pass.
        Assert.DoesNotContain("Click to talk.", albert.GetTooltip().nakedText);
        stop.game.Hover(trader.middle.rectangle);
        stop.game.AssertSees("Click to talk.");
        // One click talks, unless the player has choices picked by two.
        Assert.DoesNotContain("Double-click", trader.GetTooltip().nakedText);

        stop.game.Click(trader.middle.rectangle);
        stop.game.Wait(1);
        Assert.Contains(
            "Hello, looking to buy or sell?",
            GameMaster.current.raidScene.dialogueElement.textNode.text.Text
        );
    }

    /// <summary>
    /// Makes a plain merchant character under a given name. The name is what a dialogue uses to
    /// find its speaker, so it should be unique within a party.
    /// </summary>
    static GameCharacterItem Resident(string name)
    {
        var resident = DirectoryMaster.CharacterItem(TraderFactory.MERCHANT);
        resident.SetName(name);
        return resident;
    }
}
