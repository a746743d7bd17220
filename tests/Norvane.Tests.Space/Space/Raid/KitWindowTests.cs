using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space.Raid;

/// <summary>The window a fighter's kit opens in, on a station's floor or from a card.</summary>
public sealed class KitWindowTests : IDisposable
{
    readonly Voyage voyage = new(openMenu: true);

    public void Dispose() => voyage.Dispose();

    // A fallen rookie's kit with a knife in it was too narrow for its name drawn a quarter smaller: "Pirate Roo...".
    [Fact]
    public void A_rookie_s_kit_window_keeps_the_whole_name_in_its_title_whatever_it_carries()
    {
        foreach (var rookie in Enumerable.Range(0, 10).SelectMany(_ => EnemyFactory.CreatePirateRookieTriple()))
        {
            var window = rookie.contentWindow!;

            window.Show();
            voyage.game.Step(2);

            var title = window.titleText;
            var drawn = title.text.PreferredWidth * title.text.FittedFontSize / title.text.FontSize;
            Assert.True(
                drawn <= title.rectangle.Width + 0.5f,
                $"{string.Join(", ", Armoury.Held(rookie))}: {drawn} wide in a title of {title.rectangle.Width}"
            );
            window.Hide();
        }
    }

    // A fallen rookie's kit opened with its name lettered small, and once a knife was dragged out of it the window
    // widened and the name was lettered again a size larger.
    [Fact]
    public void A_body_s_kit_window_letters_its_name_at_one_size_before_and_after_its_kit_is_taken()
    {
        foreach (var rookie in Enumerable.Range(0, 4).SelectMany(_ => EnemyFactory.CreatePirateRookieTriple()))
        {
            var window = rookie.contentWindow!;
            var title = window.titleText;
            window.Show();
            voyage.game.Step(2);
            var opened = title.text.FittedFontSize;

            var held = GraphUtils
                .FindAllChildrenType<GameItem>(rookie)
                .First(item => item.parentInventory is not null && !item.IsTag(GameCharacterItem.ABILITY_TAG));
            held.parentInventory!.Expel(held);
            voyage.game.Step(2);

            Assert.Equal((title.text.FontSize, title.text.FontSize), (opened, title.text.FittedFontSize));
            window.Hide();
        }
    }

    // Charlotte's pistol over two syringes ran her column of weapons and pockets past the window's foot, and the last
    // pocket's first-aid kit was cut off by the frame; down the left the column lay on the rim, and read as clipped.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Every_slot_of_a_crew_member_s_kit_stands_inside_its_window(int width, int height)
    {
        voyage.game.Resize(width, height);
        foreach (var member in Voyage.Root.menuManager.GetDefaultCharacters().OfType<GameCharacterItem>())
        {
            var window = member.contentWindow!;
            window.Show();
            voyage.game.Step(3);

            var panel = window.background.rectangle.ScreenRect();
            var scale = panel.Width / window.widthPixels;
            // The inner edge of the window's foot; the screen's y points up.
            var foot = panel.Y + window.BottomPadding() * scale;
            foreach (
                var slot in new[]
                {
                    member.primaryWeaponSlot,
                    member.secondaryWeaponSlot,
                    member.sideSlot1,
                    member.sideSlot2,
                }
            )
            {
                var drawn = slot.background.rectangle.ScreenRect();
                Assert.True(
                    drawn.Y - foot >= 2 * scale - 0.5f,
                    $"{member.name}'s {slot.tooltipName} at {drawn} lies on the foot of {panel}, at {foot}."
                );
                Assert.True(
                    drawn.X - panel.X >= 4 * scale - 0.5f,
                    $"{member.name}'s {slot.tooltipName} at {drawn} lies on the left rim of {panel}."
                );
            }
            window.Hide();
        }
    }
}

public sealed class KitDropTests : IDisposable
{
    readonly Voyage voyage = new(openMenu: true);

    TestGame Game => voyage.game;

    public void Dispose() => voyage.Dispose();

    // Loot dragged off the floor and let go on the lockers round the medic's kit went back to the floor without a
    // word: the whole wall looked like the place to put it.
    // A second handgun let go there, with no room for it in her kit, stayed on the floor, and the refusal said only
    // that it could not go "into Charlotte": the words say that her kit is full.
    [Theory]
    [InlineData("bandage_item", true)]
    [InlineData("glock_receiver", false)]
    public void Loot_let_go_on_the_lockers_round_a_kit_goes_into_that_member_s_kit_or_says_it_is_full(
        string loot,
        bool fits
    )
    {
        voyage.SignOn("charlotte");
        var hallway = new Room("Hallway", Room.Type.NPC);
        var find = DirectoryMaster.Item(loot, isOwned: true);
        Assert.Equal(0, GraphUtils.TryAcceptAll(hallway.floorInventory, find));
        voyage.DockAt("Quiet Dock", hallway);
        voyage.WalkTo(hallway);
        var charlotte = Root.raidManager.playerParty.GetCharacterItems().Single();
        Game.Click(charlotte.characterBackground);
        Game.Step(2);

        var lockers = Root.raidScene.selectionInventoryWindow.background.rectangle.ScreenRect();
        var bare = Enumerable
            .Range(1, 9)
            .SelectMany(x =>
                Enumerable
                    .Range(2, 7)
                    .Select(y => new Vector2(lockers.X + lockers.Width * x / 10, lockers.Y + lockers.Height * y / 10))
            )
            .First(point =>
                RenderHandler.RaycastFindParentElement<GameInventory>(point) is null
                && RenderHandler.RaycastFindParentElement<GameItem>(point) is null
            );
        Game.Drag(GameSession.PictureOf(find), to: bare);
        Game.Step(2);

        Assert.Equal(fits, GraphUtils.FindParentEquals(find, charlotte));
        if (!fits)
        {
            Game.AssertSees($"Can't put {find.GetDisplayName()} into Charlotte");
            Game.AssertSees(RichTextGenerator.NoRoomInKit(charlotte));
            Assert.Equal(hallway.floorInventory, find.parentInventory);
        }
    }

    // In orbit the medic's handgun, let go on the marine, left her hands; his weapon slots being full, it went into his
    // bag without a word, and in the next fight, with the bag out of reach, it was nowhere to be found.
    [Fact]
    public void A_gun_handed_over_into_a_member_s_bag_says_so_and_that_the_bag_is_out_of_reach_in_a_fight()
    {
        voyage.SignOn("charlotte", "daniel");
        var crew = Root.shipManager.GetCrew();
        var (charlotte, daniel) = (
            crew.Single(member => member.identifier == "charlotte"),
            crew.Single(member => member.identifier == "daniel")
        );
        Assert.NotNull(daniel.primaryWeaponSlot.currentItem);
        Assert.NotNull(daniel.secondaryWeaponSlot.currentItem);
        Game.DoubleClick(GameSession.PictureOf(charlotte));
        Game.Wait(1);
        var gun = (GameItem)charlotte.primaryWeaponSlot.currentItem!;

        Game.Drag(GameSession.PictureOf(gun), to: daniel.characterBackground);
        Game.Wait(1);

        var bag = daniel.backpackInventorySlot.currentItem!;
        Assert.True(GraphUtils.FindParentEquals(gun, bag), "the gun is in the marine's bag");
        Game.AssertSees(
            $"Meridian P10 went into Daniel's kit. It lies in the {bag.GetDisplayName()}, out of reach during a fight. "
                + "To have it at hand in a fight, drag it from the bag into one of Daniel's weapon slots or pockets."
        );
    }

    // A bottle dragged out of a fallen pirate's kit and let go on the medic's satchel, in a column with no room for
    // it, went back to the body: the words saying why were gone before the player looked up from the drop.
    [Fact]
    public void A_looted_bottle_refused_by_a_member_s_bag_says_why_for_long_enough_to_read()
    {
        voyage.SignOn("charlotte");
        var hallway = new Room("Hallway", Room.Type.NPC);
        var rookie = EnemyFactory.CreatePirateRookieTriple()[0];
        var bottle = VoyageWater.Bottle("bottled_water");
        Assert.Equal(0, GraphUtils.TryAcceptAll(rookie, bottle));
        rookie.KillCurrentEntity();
        ActionQueue.current.PlayOutAtOnce();
        hallway.AddLoot([rookie]);
        voyage.DockAt("Quiet Dock", hallway);
        voyage.WalkTo(hallway);
        var charlotte = Root.raidManager.playerParty.GetCharacterItems().Single();
        Game.Click(charlotte.characterBackground);
        Game.DoubleClick(GameSession.PictureOf(rookie));
        Game.Step(3);
        var satchel = GraphUtils
            .FindAllChildrenType<GameGridInventory>(charlotte)
            .Single(grid => grid.GetParentItem() is { } bag && bag != charlotte);
        var blocker = satchel.childItems[0];
        Assert.True(bottle.shape.height >= 3, "the bottle stands taller than what lies in the satchel's first column");

        Game.Drag(GameSession.PictureOf(bottle), to: GameSession.PictureOf(blocker));
        // The pointer rests where the bottle was let go, as a player's does while reading.
        Game.Wait(4);

        Game.AssertSees($"{bottle.GetDisplayName()} won't go there");
        Assert.Same(rookie, GraphUtils.FindParentType<GameCharacterItem>(bottle));
    }

    // A fallen member's kit opened over the right of the living medic's backpack: the loot was dragged blind into
    // cells under the window.
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1280, 720, true)]
    public void A_body_s_kit_opens_clear_of_the_grids_of_the_member_looting_it(int width, int height, bool fellow)
    {
        var charlotte = LootingBodies(width, height, fellow, out var rookie);

        Game.DoubleClick(GameSession.PictureOf(rookie));
        Game.Step(3);

        var opened = rookie.contentWindow!.outsideBorder.rectangle.ScreenRect();
        Assert.True(rookie.contentWindow.IsVisible());
        foreach (var grid in GraphUtils.FindAllChildrenType<GameGridInventory>(charlotte))
        {
            var cells = ((PixelElement)grid).rectangle.ScreenRect();
            if (cells.Width > 0 && ((PixelElement)grid).rectangle.ActiveInHierarchy)
                Assert.False(opened.Overlaps(cells), $"the body's kit at {opened} over a grid at {cells}");
        }
    }

    GameCharacterItem LootingBodies(int width, int height, bool fellow, out GameCharacterItem rookie)
    {
        voyage.SignOn(fellow ? ["charlotte", "benjamin"] : ["charlotte"]);
        Game.Resize(width, height);
        var hallway = new Room("Hallway", Room.Type.NPC);
        var rookies = EnemyFactory.CreatePirateRookieTriple();
        foreach (var body in rookies)
            body.KillCurrentEntity();
        ActionQueue.current.PlayOutAtOnce();
        hallway.AddLoot([.. rookies]);
        voyage.DockAt("Quiet Dock", hallway);
        voyage.WalkTo(hallway);
        var party = Root.raidManager.playerParty;
        var charlotte = party.GetCharacterItems().First(member => member.name == "Charlotte");
        rookie = rookies[^1];
        if (fellow)
        {
            rookie = party.GetCharacterItems().First(member => member != charlotte);
            rookie.KillCurrentEntity();
            ActionQueue.current.PlayOutAtOnce();
            party.ValidateDeaths();
            Game.Step(3);
        }
        Game.Click(charlotte.characterBackground);
        Game.Step(2);
        return charlotte;
    }
}

public sealed class KitInPlaceTests : IDisposable
{
    readonly Voyage voyage = new(openMenu: true);

    TestGame Game => voyage.game;

    public void Dispose() => voyage.Dispose();

    // The medic's kit closed up after each stim given: the next drag, aimed where the next stim had stood, took the one
    // beside it. What is left stays where it was, in the kit's window aboard and in the panel on a station.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stim_given_from_a_kit_leaves_the_rest_of_the_kit_where_it_was(bool ashore)
    {
        GameCharacterItem charlotte,
            benjamin;
        if (ashore)
        {
            voyage.InAHallway("charlotte", "benjamin");
            var party = Root.raidManager.playerParty.GetCharacterItems();
            (charlotte, benjamin) = (party.Single(IsThe("charlotte")), party.Single(IsThe("benjamin")));
            Game.Click(charlotte.characterBackground);
        }
        else
        {
            voyage.SignOn("charlotte", "benjamin");
            var crew = Root.shipManager.GetCrew();
            (charlotte, benjamin) = (crew.Single(IsThe("charlotte")), crew.Single(IsThe("benjamin")));
            Game.DoubleClick(GameSession.PictureOf(charlotte));
        }
        Game.Wait(1);

        var stims = Kit(charlotte).Where(item => item.identifier.EndsWith("_injector", StringComparison.Ordinal));
        foreach (var stim in stims.ToList())
        {
            benjamin.health = 10;
            var before = Kit(charlotte).Where(item => item != stim).ToDictionary(item => item, Centre);

            Game.Drag(GameSession.PictureOf(stim), to: benjamin.characterBackground);
            Game.Wait(1);

            Assert.True(stim.IsDestroyed(), $"{stim.identifier} was given");
            // Where each thing was, the pointer still finds it.
            Assert.All(before, was =>
                Assert.Equal(
                    was.Key.identifier,
                    RenderHandler.RaycastFindParentElement<GameItem>(was.Value)?.identifier
                )
            );
        }
        // The weapon's outline, wider than the stim it held, lay across the pockets beside it.
        Assert.All(
            new[] { charlotte.secondaryWeaponSlot, charlotte.sideSlot1 }.Where(slot => slot.currentItem is null),
            slot => Assert.False(slot.backgroundImage?.image.Enabled)
        );
    }

    static List<GameItemElement> Kit(GameCharacterItem member) =>
        [
            .. GraphUtils
                .FindAllChildrenType<GameItemElement>(member)
                .Where(item => item.parentInventory is not null && !item.IsTag(GameCharacterItem.ABILITY_TAG))
                .Where(item => item.parentInventory is not GameGridInventory { } grid || !IsAbilities(grid)),
        ];

    static bool IsAbilities(GameGridInventory grid) =>
        grid.childItems.Exists(item => item.IsTag(GameCharacterItem.ABILITY_TAG));

    Vector2 Centre(GameItemElement item) => Game.Find(GameSession.PictureOf(item)).ScreenRect().Center;

    static Func<GameCharacterItem, bool> IsThe(string identifier) => member => member.identifier == identifier;
}
