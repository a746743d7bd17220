using Norvane.Tests.Combat;
using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space.Raid;

/// <summary>What lies over what in a fight ashore, at the two sizes a player is likeliest to have.</summary>
public sealed partial class FightCoverTests : IDisposable
{
    readonly Voyage voyage = new(openMenu: true);

    TestGame Game => voyage.game;

    public void Dispose() => voyage.Dispose();

    /// <summary>Daniel ashore in a storeroom of pirates, at his own turn.</summary>
    GameCharacterItem DanielAtHisTurn(int width, int height) => AtTheCrewsTurn(width, height, "daniel");

    static GameItem Ability(GameCharacterItem member, string identifier) =>
        GraphUtils
            .FindChildType<GameGridInventory>(member.examineWindow)!
            .childItems.Single(item => item.identifier == identifier);

    /// <summary>These ashore in a storeroom of pirates, at the first turn of one of them.</summary>
    GameCharacterItem AtTheCrewsTurn(int width, int height, params string[] crew) =>
        AtTheCrewsTurn(width, height, EnemyFactory.CreatePirateRookieTriple(), crew);

    /// <summary>These ashore in a storeroom held by those foes, at the first turn of one of them.</summary>
    GameCharacterItem AtTheCrewsTurn(int width, int height, List<GameCharacterItem> foes, params string[] crew)
    {
        // The display settings hold the screen at its stored size for the first frames of a start.
        Game.Step(60);
        Game.Resize(width, height);
        Assert.Equal((width, height), (Screen.Width, Screen.Height));
        voyage.SignOn(crew);
        var storeroom = new Room("Storeroom", Room.Type.NPC);
        storeroom.AddRaidersToRoom(foes);
        voyage.DockAt("Quiet Dock", storeroom);
        voyage.WalkTo(storeroom);
        return voyage.CrewsTurn();
    }

    // Every fighter of both sides lightly bleeding, a frame after, at the crew's turn.
    // A bleed is written under a fighter once the show has told its first blow.
    void TheShowPlaysOut()
    {
        ActionQueue.current.Next();
        Game.WaitUntil(() => !ActionQueue.current.locked && !ActionQueue.current.HasNext(), 30, "the show played");
        Game.Step(2);
    }

    // Both common sizes, with three aboard and with four.
    public static TheoryData<int, int, string[]> BothSizesWithThreeAndFour =>
        new()
        {
            { 1920, 1080, ["benjamin", "daniel", "charlotte"] },
            { 1280, 720, ["benjamin", "daniel", "charlotte"] },
            { 1920, 1080, Crew },
            { 1280, 720, Crew },
        };

    List<GameCharacterItem> EveryoneBleedingAtTheCrewsTurn(int width, int height, params string[] crew) =>
        EveryoneBleedingAtTheCrewsTurn(width, height, EnemyFactory.CreatePirateRookieTriple(), crew);

    List<GameCharacterItem> EveryoneBleedingAtTheCrewsTurn(
        int width,
        int height,
        List<GameCharacterItem> foes,
        params string[] crew
    )
    {
        AtTheCrewsTurn(width, height, foes, crew);
        var fighters = Root
            .raidManager.playerParty.GetCharacterItems()
            .Concat(Root.raidManager.currentRoom!.npcParty!.GetCharacterItems())
            .ToList();
        foreach (var fighter in fighters)
            fighter.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("bleed_light"), null);
        TheShowPlaysOut();
        return fighters;
    }

    // Pointing at Overwatch put its tooltip over Mark beside it, and the player took it for Mark's. Kept off Mark, it
    // then stood in the middle of the inventory, some 500 pixels from the pointer. With three ashore at 1920 by 1080,
    // pointed at near the top of its box, it stood at the far right of the screen, over the pirates.
    [Theory]
    [InlineData(1920, 1080, "daniel")]
    [InlineData(1280, 720, "daniel")]
    [InlineData(1920, 1080, "albert", "charlotte", "daniel")]
    [InlineData(1280, 720, "albert", "charlotte", "daniel")]
    public void An_ability_s_tooltip_leaves_the_other_abilities_in_sight_and_stands_beside_them(
        int width,
        int height,
        params string[] crew
    )
    {
        AtTheCrewsTurn(width, height, crew);
        var daniel = Root.raidManager.playerParty.GetCharacterItems().Single(member => member.identifier == "daniel");
        Root.raidScene.StealCharacterInventory(daniel);
        Game.Step(2);
        var abilities = GraphUtils.FindChildType<GameGridInventory>(daniel.examineWindow)!.childItems.ToList();
        Assert.True(abilities.Count >= 2);
        var tooltip = OverlayHandler.current.GetTooltipWindow().outsideBorder.rectangle;

        foreach (var hovered in abilities)
        foreach (var (x, y) in new[] { (0.5f, 0.5f), (0.1f, 0.1f), (0.1f, 0.9f) })
        {
            var box = Game.Find(GameSession.PictureOf(hovered)).ScreenRect();
            Game.Hover(new Vector2(box.X + box.Width * x, box.Y + box.Height * y));
            Game.Step(2);
            Assert.True(tooltip.ActiveInHierarchy, hovered.identifier);
            foreach (var other in abilities.Where(other => other != hovered))
                Assert.False(
                    tooltip.ScreenRect().Overlaps(Game.Find(GameSession.PictureOf(other)).ScreenRect()),
                    $"{hovered.identifier}'s tooltip at {tooltip.ScreenRect()} over {other.identifier} on {width} x {height}"
                );
            var (near, panel) = (Game.Find(GameSession.PictureOf(hovered)).ScreenRect(), PanelOfAbilities());
            Assert.True(
                Gap(tooltip.ScreenRect(), near) <= panel.Width,
                $"{hovered.identifier}'s tooltip at {tooltip.ScreenRect()}, far from it at {near} on {width} x {height}"
            );
        }
    }

    // With three ashore, the arrow over Daniel stood beside Benjamin's bars and was read as pointing at him: it hung
    // right of the middle of the card it marks.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_arrow_over_the_member_shown_stands_over_the_middle_of_their_card(int width, int height)
    {
        Game.Step(60);
        Game.Resize(width, height);
        voyage.SignOn("benjamin", "charlotte", "daniel");
        voyage.DockAt("Quiet Dock", new Room("Hallway", Room.Type.NPC));

        foreach (var member in Root.raidManager.playerParty.GetCharacterItems())
        {
            Root.raidScene.StealCharacterInventory(member);
            Game.Step(2);
            var (card, arrow) = (
                Game.Find(GameSession.PictureOf(member)).ScreenRect(),
                Root.raidScene.selectArrow.rectangle.ScreenRect()
            );
            Assert.True(
                Math.Abs(arrow.Center.X - card.Center.X) <= 1,
                $"the arrow at {arrow} over {member.name}'s card at {card} on {width} x {height}"
            );
        }
    }

    // A machete bought ashore went into the bag, and in the fight the words said only that the bag could not be
    // reached: the player found no way to arm the Marine with it. The words say where it is used from.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_weapon_packed_in_a_bag_is_named_in_the_turn_s_words_with_where_it_is_used_from(int width, int height)
    {
        Game.Step(60);
        Game.Resize(width, height);
        voyage.SignOn("albert");
        var albert = GraphUtils.FindAllChildrenType<GameCharacterItem>(Ship).Single();
        var machete = DirectoryMaster.Item("combat_machete", isOwned: true);
        Assert.Equal(0, GraphUtils.TryAcceptAll(albert.backpackInventorySlot.currentItem!, machete));
        var storeroom = new Room("Storeroom", Room.Type.NPC);
        storeroom.AddRaidersToRoom(EnemyFactory.CreatePirateRookieTriple());
        voyage.DockAt("Quiet Dock", storeroom);
        voyage.WalkTo(storeroom);
        Assert.Same(albert, voyage.CrewsTurn());
        Game.Step(2);

        var words = RaidScene.TurnPrompt(albert);
        Assert.Contains($"The {machete.GetDisplayName()} in it", words);
        Assert.Contains("weapon slot or a pocket", words);
        Game.AssertSees(words);
        var (said, panel) = (
            Game.Find(words).ScreenRect(),
            Root.raidScene.selectionInventoryWindow.outsideBorder.rectangle.ScreenRect()
        );
        Assert.True(
            said.Y >= panel.Y && said.YMax <= panel.YMax,
            $"the words at {said} in the kit's panel at {panel} on {width} x {height}"
        );
    }

    // The how-to was in the log alone, and players clicked foes and waited, with nothing on the screen to go by.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void On_the_crews_turn_the_kit_panel_says_how_a_turn_is_played_until_something_is_picked_up(
        int width,
        int height
    )
    {
        var albert = AtTheCrewsTurn(width, height, "albert");
        Game.Step(2);
        var words = RaidScene.TurnPrompt(albert);
        Assert.Contains("or something from the kit here, then click whom", words);
        // His bag is out of reach in a fight, and its place in the kit stood empty with nothing said of it.
        Assert.Contains("Their Small Backpack cannot be reached until the fight is over.", words);
        Game.AssertSees(words);
        var said = Game.Find(words).ScreenRect();
        var kit = GraphUtils.FindAllChildrenType<GameItem>(albert).Where(item => item is GameItemElement).ToList();
        Assert.NotEmpty(kit);
        foreach (var item in kit)
            Assert.False(
                Game.Find(GameSession.PictureOf(item)).ScreenRect().Overlaps(said),
                $"the words at {said} over {item.identifier} on {width} x {height}"
            );

        Game.Click(GameSession.PictureOf((GameItem)albert.GetEntityWeaponAbility()!));
        Game.Step(2);
        Assert.False(Game.Sees(words));
    }

    // "Pirate Rookie's Turn" floated over the foes while the kit's panel and the arrow already stood on Charlotte:
    // the panel went on to the next member as soon as the last one had acted, before the foes' turns were played.
    [Fact]
    public void The_panel_goes_on_to_a_member_only_once_no_other_fighter_s_turn_is_named_over_the_room()
    {
        var shown = AtTheCrewsTurn(1920, 1080, "albert", "charlotte");
        var (turns, changes) = (0, 0);
        for (var frame = 0; frame < 3000 && turns < 6; frame++)
        {
            Game.Step();
            if (Root.raidScene.currentCharacter is { } now && now != shown)
            {
                var named = Game.Texts().Where(text => text.EndsWith("'s Turn", StringComparison.Ordinal)).Distinct();
                Assert.All(named, turn => Assert.Equal($"{now.name}'s Turn", turn));
                (shown, changes) = (now, changes + 1);
            }
            if (
                Root.raidManager.combatMaster?.WhichCurrentPlayer()
                is not GameCharacterItem { isPlayerControlled: true } up
            )
                continue;
            if (
                ActionQueue.current.locked
                || Root.raidManager.currentRoom?.npcParty?.GetCharacterItems().FirstOrDefault(foe => !foe.isDeadLogic)
                    is not { } foe
            )
                continue;
            Root.raidManager.CastAbility((GameItem)up.GetEntityWeaponAbility()!, foe);
            turns++;
        }
        Assert.True(changes >= 3, $"the panel went on {changes} times in {turns} turns");
    }

    // "Benjamin's Turn" still floated over the room while the next fighter's turn was named, and a player went by the
    // older of the two.
    [Fact]
    public void Only_the_turn_being_played_is_named_over_the_room()
    {
        AtTheCrewsTurn(1920, 1080, "benjamin", "daniel");
        var (named, idle) = (0, 0);
        for (var frame = 0; frame < 1800; frame++)
        {
            Game.Step();
            var turns = Game.Texts()
                .Where(text => text.EndsWith("'s Turn", StringComparison.Ordinal))
                .Distinct()
                .ToList();
            Assert.True(turns.Count <= 1, $"{string.Join(" and ", turns)} at once");
            named += turns.Count;
            if (
                Root.raidManager.combatMaster?.WhichCurrentPlayer() is GameCharacterItem { isPlayerControlled: true } up
                && Root.raidScene.KitTakesClicks
                && ++idle % 20 == 0
            )
                Root.raidManager.CastAbility(Ability(up, "wait"), up);
        }
        Assert.True(named > 100, $"turns named in only {named} frames");
    }

    // "Charlotte's Turn" floated over the room while the panel below still showed Albert and his kit, for a second or
    // two: the panel goes on to the member as their turn is named.
    [Fact]
    public void The_panel_shows_the_member_whose_turn_is_named_over_the_room()
    {
        var first = AtTheCrewsTurn(1280, 720, "benjamin", "daniel", "charlotte");
        var crew = Root.raidManager.playerParty.GetCharacterItems();
        Game.Step(2);
        Root.raidManager.CastAbility(Ability(first, "wait"), first);

        var named = 0;
        for (var frame = 0; frame < 600 && named < 30; frame++)
        {
            Game.Step();
            if (crew.Find(member => member != first && Game.Sees($"{member.name}'s Turn")) is not { } up)
                continue;
            named++;
            Assert.True(
                Game.Sees($"Inventory ({up.name})"),
                $"{up.name}'s turn named over the room, and the panel shows {Root.raidScene.currentCharacter?.name}"
            );
        }
        Assert.True(named > 0, "no member's turn was named");
    }

    // A player clicked Benjamin's handgun as the turn went on to Daniel, and the same place in the strip was Daniel's
    // smoke grenade by then: the grenade was picked up, and went off at the pirate clicked next.
    [Fact]
    public void The_kit_strip_takes_no_click_just_after_it_changes_hands()
    {
        var first = AtTheCrewsTurn(1920, 1080, "benjamin", "daniel");
        Game.Step(2);
        Root.raidManager.CastAbility(Ability(first, "wait"), first);
        Game.WaitUntil(() => Root.raidScene.currentCharacter is { } shown && shown != first, 30, "the next member");
        var (next, changed) = (Root.raidScene.currentCharacter!, Time.UnscaledElapsed);
        Assert.False(Root.raidScene.KitTakesClicks);

        Game.WaitUntil(() => Root.raidScene.KitTakesClicks, 30, "the strip to take a click");
        Assert.True(Time.UnscaledElapsed - changed >= RaidScene.KitSettleSeconds);
        Game.Click(GameSession.PictureOf(Ability(next, "wait")));
        Assert.Equal(Ability(next, "wait"), ItemSelectHandler.current!.currentItem);

        // The strip goes on to a member as their turn is named, while the show still plays: where it changes hands
        // with nothing playing, it still holds still for a moment.
        ItemSelectHandler.current.EndSelect();
        Root.raidScene.StealCharacterInventory(first);
        Game.Step(2);
        Game.Click(GameSession.PictureOf(Ability(first, "wait")));
        Assert.Null(ItemSelectHandler.current.currentItem);
    }

    // Each of the crew "received 2 damage." at the start of every turn, and only a death said that it had been bleeding.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_bleeding_fighter_bears_the_bleeding_by_their_figure_while_it_lasts(int width, int height)
    {
        var daniel = DanielAtHisTurn(width, height);
        daniel.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("bleed_light"), null);
        TheShowPlaysOut();

        var told = Game.Texts().Single(text => text.StartsWith("Daniel Light Bleeding (", StringComparison.Ordinal));
        var (tag, figure) = (Game.Find(told).ScreenRect(), daniel.characterBackground.rectangle.ScreenRect());
        Assert.True(
            tag.X >= 0 && tag.XMax <= width && tag.X < figure.XMax && tag.XMax > figure.X && tag.Center.Y < figure.Y,
            $"'{told}' at {tag}, Daniel at {figure} on {width} x {height}"
        );

        daniel.RemoveEffectByID("bleed_light");
        Game.Step(2);
        Assert.DoesNotContain(Game.Texts(), text => text.Contains("Light Bleeding", StringComparison.Ordinal));
    }

    // The crew stand in staggered ranks, and the words under the hindmost one's feet ran behind the legs of the one in
    // front of them: "...r Bleeding (9)".
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_words_of_what_bleeds_a_fighter_lie_over_the_figures_beside_them(int width, int height)
    {
        AtTheCrewsTurn(width, height, "benjamin", "daniel", "charlotte");
        var crew = Root.raidManager.playerParty.GetCharacterItems();
        var hindmost = crew.MinBy(member => member.characterBackground.rectangle.ScreenRect().X)!;
        hindmost.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("bleed_light"), null);
        TheShowPlaysOut();

        var words = Game.Find(Game.Texts().Single(text => text.Contains("Light Bleeding (", StringComparison.Ordinal)));
        var line = words.ScreenRect();
        // Sampled along the line, wherever the words' glyphs paint: nothing else is drawn over them there.
        var seen = 0;
        var drawn = new List<(Graphic Graphic, float Opacity)>();
        for (var x = line.X; x < line.XMax; x += 2)
        {
            drawn.Clear();
            Canvas.DrawnAt(new Vector2(x, line.Y + line.Height / 4), drawn);
            var over = drawn.FindIndex(painted => painted.Graphic.Node == words);
            if (over < 0)
                continue;
            seen++;
            Assert.True(
                over == 0,
                $"{drawn[0].Graphic.Node.Path} is drawn over the words at x {x} of {line} on {width} x {height}"
            );
        }
        Assert.True(seen > 0, $"the words at {line} paint nowhere on {width} x {height}");
    }

    // The crew and the foes stand in staggered ranks, one rank's feet at the next one's heads: the words under a
    // pirate's feet lay on the face of the one in front of him, and were read as his.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_words_of_what_bleeds_a_fighter_lie_on_no_other_fighter(int width, int height)
    {
        AtTheCrewsTurn(width, height, "albert", "benjamin", "charlotte", "daniel");
        var fighters = Root
            .raidManager.playerParty.GetCharacterItems()
            .Concat(Root.raidManager.currentRoom!.npcParty!.GetCharacterItems())
            .ToList();
        // Each bleeds for turns of their own, so that each one's words are told apart.
        foreach (var (fighter, turns) in fighters.Select((fighter, index) => (fighter, 10 + index)))
        {
            var bleeding = DirectoryMaster.CombatAbilityEffect("bleed_light");
            fighter.AppliedCombatEffect(bleeding, null);
            fighter.abilityEffects.Single(effect => effect.identifier == bleeding.identifier).duration = turns;
        }
        TheShowPlaysOut();

        foreach (var fighter in fighters)
        {
            var said = Game.Texts().Single(text => text == fighter.Ailments() || text == Told(fighter));
            var words = Game.Find(said).ScreenRect();
            // At the fighter's own feet, whether under them or beside the line-up (screen space runs upward), a few
            // rows up or down beside it or over their head, where a lead at the feet' height would cross another fighter.
            var own = fighter.characterBackground.rectangle.ScreenRect();
            var overTheHead = words.XMax > own.X && words.X < own.XMax && words.Y > own.Center.Y;
            Assert.True(
                Math.Abs(words.YMax - own.Y) <= own.Height / 2 || overTheHead,
                $"{fighter.name}'s '{said}' at {words}, their figure at {own} on {width} x {height}"
            );
            foreach (var other in fighters.Where(other => other != fighter))
            {
                var figure = other.characterBackground.rectangle.ScreenRect();
                Assert.False(
                    words.Overlaps(figure),
                    $"{fighter.name}'s '{said}' at {words} over {other.name} at {figure} on {width} x {height}"
                );
            }
        }
    }

    // "Pirate Rookie 1: Internal Bleeding (10)" beside the foes' line-up lay on the body of the one who had fallen
    // there, and read as the dead man's.
    [Theory]
    [InlineData(1920, 1080, 0)]
    [InlineData(1920, 1080, 2)]
    [InlineData(1280, 720, 0)]
    [InlineData(1280, 720, 2)]
    public void The_words_of_what_bleeds_a_fighter_lie_on_none_of_the_fallen(int width, int height, int fallen)
    {
        AtTheCrewsTurn(width, height, "albert", "benjamin", "charlotte");
        foreach (var member in Root.raidManager.playerParty.GetCharacterItems())
            member.maxHealth = member.health = 10000;
        var foes = Root.raidManager.currentRoom!.npcParty!.GetCharacterItems();
        foreach (var foe in foes)
            foe.health = foe == foes[fallen] ? 1 : 10000;
        for (var blow = 0; blow < 30 && !foes[fallen].isDead; blow++)
        {
            var up = voyage.CrewsTurn();
            Assert.True(Root.raidManager.CastAbility(up.primaryWeaponSlot.currentItem, foes[fallen]), up.name);
            Game.Step(2);
        }
        voyage.CrewsTurn();
        var standing = Root
            .raidManager.playerParty.GetCharacterItems()
            .Concat(Root.raidManager.currentRoom!.npcParty!.GetCharacterItems())
            .ToList();
        foreach (var fighter in standing)
            fighter.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("bleed_light"), null);
        TheShowPlaysOut();

        var body = Assert.Single(Root.raidScene.Bodies).ScreenRect();
        foreach (var fighter in standing)
        {
            var words = fighter.AilmentsOnScreen;
            Assert.True(words is not null, $"{fighter.name} bears no words");
            Assert.False(
                words!.Value.Overlaps(body),
                $"{fighter.name}'s words at {words} on the body at {body} on {width} x {height}"
            );
        }
    }

    // A round of many blows, said at the foot of the room, shrank to two lines of tiny letters across it, and at 1280
    // by 720 the death in it, the line the player most needs, was the hardest of the fight's to read.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_long_round_said_over_the_fight_is_as_large_as_the_screen_s_own_words(int width, int height)
    {
        var fighters = EveryoneBleedingAtTheCrewsTurn(width, height, "albert", "benjamin", "charlotte");
        var round = RaidManager.FoesDid([
            "Pirate Chief 1 received 2 damage.",
            "Pirate Chief 1 attempts to use Meat Cleaver on Charlotte.",
            "Pirate Chief 1 landed a critical hit on Charlotte!",
            "Charlotte received 34 damage.",
            "Charlotte rolled 4; they need 40 or more to survive.",
            "Charlotte died.",
            "Since Charlotte's last turn: 35 health lost to bleeding (2) and Pirate Chief 1 (33).",
            "Pirate Rookie 5 attempts to use Combat Knife on Albert.",
            "Albert received 15 damage.",
            "Albert received 2 damage.",
            "Albert's light bleeding turns into heavy bleeding!",
            "Albert received 4 damage.",
            "Pirate Rookie 6 attempts to use Bandage on Pirate Rookie 6.",
            "Pirate Rookie 6's bleeding has stopped.",
        ]);

        var said = SaidOverTheFight(round, ColorPalette.LightOrange);
        // Where the whole round does not fit on the floor the least of its oldest blows are left to the log, but the
        // death and the blow that dealt it; a death among the crew is said on its own besides.
        var text = said.Get<Label>()!.Text.Replace('\u00A0', ' ').Replace('\n', ' ');
        Assert.EndsWith("Pirate Rookie 6's bleeding has stopped.", text);
        Assert.Contains("Charlotte received 34 damage.", text);
        Assert.Contains("Charlotte died.", text);

        var own = Game.Find(RaidScene.TurnPrompt(voyage.CrewsTurn())).Get<Label>()!;
        // A pixel of the windows is a pixel of the screen at 1280 by 720, and the screen's own words are read at the
        // size they are lettered there; at 1920 by 1080 they are drawn twice as large.
        Assert.True(
            Drawn(said) >= own.FontSize - 0.01f,
            $"the round drawn {Drawn(said)} pixels high, the screen's own words {own.FontSize}, on {width} x {height}"
        );
        var at = said.ScreenRect();
        Assert.True(at.X >= 0 && at.XMax <= width && at.Y >= 0 && at.YMax <= height, $"the round at {at}");
        foreach (var fighter in fighters)
        {
            var figure = Game.Find(GameSession.PictureOf(fighter)).ScreenRect();
            Assert.False(at.Overlaps(figure), $"the round at {at} over {fighter.name} at {figure}");
        }
    }

    // Too tall for the strip of floor under bleeding fighters, a round went up under the top bar as "… Their turns: …",
    // or kept its newest blow alone behind a bare "…", and the player was not told that the rest was in the log.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_round_too_long_for_the_floor_under_bleeding_fighters_says_that_the_rest_is_in_the_log(
        int width,
        int height
    )
    {
        var fighters = EveryoneBleedingAtTheCrewsTurn(width, height, "albert", "benjamin", "daniel");
        foreach (var fighter in fighters)
            fighter.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("bleed_heavy"), null);
        TheShowPlaysOut();
        var round =
            "Albert attempts to use Combat Knife on Pirate Rookie 1. Pirate Rookie 1 received 12 damage. "
            + $"{RaidManager.TheirTurns}Pirate Rookie 1 attempts to use Combat Knife on Benjamin. Benjamin received 13 "
            + "damage. Benjamin received 2 damage. Benjamin's light bleeding turns into heavy bleeding! Benjamin "
            + "received 4 damage. Pirate Rookie 2 attempts to use Meat Cleaver on Daniel. Daniel received 17 damage. "
            + "Pirate Rookie 3 attempts to use Kitchen Knife on Benjamin. Benjamin received 13 damage. Benjamin "
            + "received 2 damage. Benjamin's heavy bleeding gets worse! Benjamin received 4 damage.";

        Banner.ShowOverTooltips(round, ColorPalette.LightOrange);
        Game.Step(30);

        var said = RenderHandler
            .current.overlayRoot.rectangle.Children.Single(node =>
                Banner.Says(node.Get<Label>(), round) && !node.IsDestroyed
            )
            .Get<Label>()!
            .Text;
        Assert.EndsWith("Benjamin received 4 damage.", said);
        if (!EveryActSaid(round, said))
            Assert.Contains(Banner.LeftOutToTheLog, said);
    }

    // With the first of the foes' blows left out, "Benjamin attempts ... 24 damage. … (see Log) Pirate Rookie 3 attempts
    // to use Smoke Grenade on Benjamin." read as if the rookie's throw were one of the crew's turns.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_round_cut_short_still_says_whose_turns_the_foes_are(int width, int height)
    {
        var fighters = EveryoneBleedingAtTheCrewsTurn(width, height, "albert", "benjamin", "daniel");
        foreach (var fighter in fighters)
            fighter.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("bleed_heavy"), null);
        TheShowPlaysOut();
        var round =
            "Benjamin attempts to use Antique Improved Handgun on Pirate Rookie 1. Pirate Rookie 1 received 24 damage. "
            + RaidManager.FoesDid([
                "Pirate Rookie 1 attempts to use Meat Cleaver on Benjamin.",
                "Benjamin received 17 damage.",
                "Benjamin received 4 damage.",
                "Benjamin's light bleeding turns into heavy bleeding!",
                "\u2015",
                "Pirate Rookie 2 attempts to use Meat Cleaver on Daniel.",
                "Daniel received 17 damage.",
                "Daniel received 4 damage.",
                "Daniel's light bleeding turns into heavy bleeding!",
                "\u2015",
                "Pirate Rookie 3 attempts to use Smoke Grenade on Benjamin.",
                "Benjamin's accuracy falls by 30 for 3 turns.",
            ]);

        Banner.ShowOverTooltips(round, ColorPalette.LightOrange);
        Game.Step(30);

        var said = RenderHandler
            .current.overlayRoot.rectangle.Children.Single(node =>
                Banner.Says(node.Get<Label>(), round) && !node.IsDestroyed
            )
            .Get<Label>()!
            .Text.Replace('\u00A0', ' ')
            .Replace('\n', ' ');
        Assert.StartsWith("Benjamin attempts to use Antique Improved Handgun on Pirate Rookie 1.", said);
        Assert.EndsWith(
            "Pirate Rookie 3 attempts to use Smoke Grenade on Benjamin. Benjamin's accuracy falls by 30 for 3 turns.",
            said
        );
        Assert.Contains(RaidManager.TheirTurns, said);
    }

    // Sent up under the top bar at 1920 by 1080, Charlotte's act and the medic's advice lay across the room over the
    // head of the highest of four pirates.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_round_too_long_for_the_floor_lies_on_no_fighter_of_either_side(int width, int height)
    {
        AtTheCrewsTurn(width, height, EnemyFactory.CreatePirateRookieFull(), "albert", "charlotte", "daniel");
        var fighters = Root
            .raidManager.playerParty.GetCharacterItems()
            .Concat(Root.raidManager.currentRoom!.npcParty!.GetCharacterItems())
            .ToList();
        foreach (var fighter in fighters)
            fighter.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("bleed_heavy"), null);
        TheShowPlaysOut();
        var round =
            "Charlotte attempts to use Medical Equipment Proficiency on Daniel. Medical Equipment Proficiency does "
            + "nothing used on its own. To heal, drag an injector from the kit onto whoever is hurt; in a fight, click "
            + "the injector, then whoever is hurt: once a turn, that does not end the medic's turn.";

        Banner.ShowOverTooltips(round, ColorPalette.LightYellow);
        Game.Step(30);

        var said = RenderHandler.current.overlayRoot.rectangle.Children.Single(node =>
            Banner.Says(node.Get<Label>(), round) && !node.IsDestroyed
        );
        var at = said.ScreenRect();
        foreach (var fighter in fighters)
        {
            var figure = Game.Find(GameSession.PictureOf(fighter)).ScreenRect();
            Assert.False(
                at.Overlaps(figure),
                $"the round at {at} over {fighter.name} at {figure} on {width} x {height}"
            );
        }
    }

    // A foe's overwatch cut Benjamin's shot, and the floor said "… Pirate Veteran attempts to use Kitchen Knife on
    // Benjamin. … Pirate Rookie 2 received 24 damage.": who had shot the pirate was left to the log.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_member_s_shot_cut_by_a_foe_s_overwatch_is_said_with_what_came_of_it(int width, int height)
    {
        EveryoneBleedingAtTheCrewsTurn(width, height, "albert", "benjamin", "daniel");
        const string shot = "Benjamin attempts to use Antique Improved Handgun on Pirate Rookie 2.";
        var turn =
            $"{RaidManager.TurnBegan("Benjamin")}Benjamin received 2 damage. {shot} Benjamin triggers Pirate Veteran's overwatch! "
            + "Pirate Veteran attempts to use Kitchen Knife on Benjamin. Benjamin received 13 damage. Benjamin received "
            + "2 damage. Pirate Rookie 2 received 24 damage.";

        Banner.ShowOverTooltips(turn, ColorPalette.LightYellow);
        Game.Step(30);

        var said = RenderHandler
            .current.overlayRoot.rectangle.Children.Single(node =>
                Banner.Says(node.Get<Label>(), turn) && !node.IsDestroyed
            )
            .Get<Label>()!
            .Text.Replace('\n', ' ');
        Assert.Contains(shot, said);
        Assert.EndsWith("Pirate Rookie 2 received 24 damage.", said);
        if (!EveryActSaid(turn, said))
            Assert.Contains(Banner.LeftOutToTheLog, said);
    }

    // "Albert attempts to use Flash Grenade on Pirate Rookie 3. The Flash Grenade is spent … Albert attempts to use …":
    // three full lines of a round ran on across the room, and a player could not follow who had done what. Each act,
    // with what came of it, opens a line of its own, and every line stands whole inside the bar.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Each_act_of_a_round_said_over_the_fight_opens_a_line_of_its_own(int width, int height)
    {
        AtTheCrewsTurn(width, height, EnemyFactory.CreatePirateRookieFull(), "albert", "benjamin", "charlotte");
        var round = RaidManager.FoesDid([
            "Pirate Rookie 1 attempts to use Kitchen Knife on Albert.",
            "Albert received 13 damage.",
            "\u2015",
            "Pirate Rookie 2 attempts to use Smoke Grenade on Benjamin.",
            "Benjamin's accuracy falls by 20 for 2 turns.",
            "\u2015",
            "Pirate Rookie 3 attempts to use MP9 Receiver on Charlotte.",
            "Charlotte received 8 damage.",
            "Charlotte received 6 damage.",
            "\u2015",
            "Pirate Rookie 4 attempts to use Anti-Toxin Injector on themselves.",
            "Pirate Rookie 4 gains Anti-Toxin for 3 turns.",
        ]);

        var said = SaidOverTheFight(round, ColorPalette.LightYellow);
        var label = said.Get<Label>()!;
        var lines = label.Text.Split('\n');
        Assert.True(lines.Length >= 3, $"the round in {lines.Length} lines on {width} x {height}: {label.Text}");
        foreach (var line in lines)
            Assert.Equal(1, line.Split(" attempts to use ").Length - 1);
        Assert.EndsWith("Pirate Rookie 4 gains Anti-Toxin for 3\u00A0turns.", lines[^1]);
        Assert.True(label.PreferredHeight <= said.Height + 0.5f, $"{label.PreferredHeight} high in {said.Height}");
        Assert.Equal(label.FontSize, label.FittedFontSize);
    }

    // The first round of a fight too tall for the floor was cut to what the floor holds and then said up under the
    // top bar, "… (see Log)" and two lines where the wall had room for more; the next round there was said whole.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_first_round_too_tall_for_the_floor_says_as_much_as_its_place_up_high_holds(int width, int height)
    {
        var fighters = EveryoneBleedingAtTheCrewsTurn(width, height, "albert", "benjamin", "charlotte");
        var round =
            "Benjamin attempts to use Antique Improved Handgun on Pirate Rookie 2. Pirate Rookie 2 received 24 damage. "
            + $"{RaidManager.TheirTurns}Pirate Rookie 1 attempts to use Kitchen Knife on Albert. Albert received 13 "
            + "damage. Pirate Rookie 2 attempts to use Kitchen Knife on Charlotte. Charlotte received 9 damage. Pirate "
            + "Rookie 3 attempts to use Kitchen Knife on Benjamin. Benjamin landed a critical hit! Benjamin rolled 11; "
            + "Benjamin is at death's door and will die without a healing injector or pill within 3 turns.";
        (string Text, Rect At) Said()
        {
            Banner.ShowOverTooltips(round, ColorPalette.LightYellow);
            Game.Step(30);
            var node = RenderHandler.current.overlayRoot.rectangle.Children.Single(node =>
                Banner.Says(node.Get<Label>(), round) && !node.IsDestroyed
            );
            return (node.Get<Label>()!.Text, node.ScreenRect());
        }

        var (first, at) = Said();
        var heads = fighters.Max(fighter => Game.Find(GameSession.PictureOf(fighter)).ScreenRect().YMax);
        Assert.True(at.Y >= heads, $"the round at {at} is not over the fighters' heads at {heads}");
        Banner.PutAway();
        Game.Step(2);
        var (later, there) = Said();
        Assert.Equal(there.Center.Y, at.Center.Y, 1f);
        Assert.Equal(later, first);
    }

    // Won after a long round, the room's words shrank to three lines some nine pixels high at 1920 by 1080, and at 1280
    // by 720 went up over the room. On the floor they keep the size the screen's own words are drawn at, and where
    // the whole does not fit there, what came of the fight is said whole, and the member's own blow before it where it
    // fits: the rest is in the log. "Charlotte attempts to use Meridian P10 on Pirate Chief 1. … (see Log) Victory!"
    // never said that the Chief had died: a death, the blow that dealt it and whose it was stay, and the least goes.
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1280, 720, true)]
    public void A_long_round_won_is_said_on_the_floor_as_large_as_the_screen_s_own_words_blow_and_victory_kept(
        int width,
        int height,
        bool oneFell
    )
    {
        var fighters = EveryoneBleedingAtTheCrewsTurn(width, height, "albert", "benjamin", "charlotte");
        var blow = oneFell
            ? "Charlotte attempts to use Meridian P10 on Pirate Rookie 2."
            : "Benjamin attempts to use Antique Improved Handgun on Pirate Rookie 2.";
        var began =
            $"{RaidManager.TurnBegan(blow[..blow.IndexOf(' ')])}{blow[..blow.IndexOf(' ')]} received 2 damage. ";
        var round = oneFell
            ? $"{began}{blow} Pirate Rookie 2's armour was able to defend against 2 damage! Pirate Rookie 2 received 24 "
                + $"damage. Pirate Rookie 2 died. {RaidManager.FightWon} Benjamin fell in the fight, and lies among the "
                + "foes' bodies on the Barracks floor, in the window at the top right."
            : $"{began}{blow} Pirate Rookie 2 received 24 damage. Pirate Rookie 2 died. Albert attempts to use Combat "
                + "Knife on Pirate Rookie 3. Pirate Rookie 3's armour was able to defend against 5 damage! Pirate Rookie "
                + $"3 received 15 damage. Pirate Rookie 3 died. {RaidManager.FightWon} Albert is bleeding and losing "
                + "health every turn (Albert 89/100, 2 more turns). A bandage stops it, as does the end of its turns.";

        Banner.ShowHeld(round, ColorPalette.LightGreen, leadsWhatWaits: true, ofTheTurns: true);
        Game.Step(30);

        var said = RenderHandler.current.overlayRoot.rectangle.Children.Single(node =>
            Banner.Says(node.Get<Label>(), round) && !node.IsDestroyed
        );
        var own = Game.Find(RaidScene.TurnPrompt(voyage.CrewsTurn()));
        Assert.True(
            Drawn(said) >= Drawn(own) - 0.01f,
            $"the round drawn {Drawn(said)} pixels high, the screen's own words {Drawn(own)}, on {width} x {height}"
        );
        // The victory is said whole, and each death with the blow that dealt it.
        var text = said.Get<Label>()!.Text.Replace('\u00A0', ' ').Replace('\n', ' ');
        Assert.EndsWith(round[round.IndexOf(RaidManager.FightWon, StringComparison.Ordinal)..], text);
        Assert.Contains($"{blow} ", text);
        Assert.Contains("Pirate Rookie 2 received 24 damage. Pirate Rookie 2 died.", text);
        if (!oneFell)
            Assert.Contains("Albert attempts to use Combat Knife on Pirate Rookie 3.", text);
        // Left out, the least is marked once and said to be in the log: at 1920 by 1080 the bleeding after a victory
        // left the floor room for a bare "…" alone, and the player was not told where the blows had gone.
        if (text != round)
            Assert.Contains(Banner.LeftOutToTheLog, text);
        // On the floor under the fighters where it has room, else up high: either way over none of them.
        var at = said.ScreenRect();
        var panels = Root.raidScene.selectionInventoryWindow.outsideBorder.rectangle.ScreenRect();
        Assert.True(at.X >= 0 && at.XMax <= width && at.Y >= panels.YMax, $"the round at {at}, the panels at {panels}");
        foreach (var fighter in fighters)
        {
            var figure = Game.Find(GameSession.PictureOf(fighter)).ScreenRect();
            Assert.False(at.Overlaps(figure), $"the round at {at} over {fighter.name} at {figure}");
        }
    }

    /// <summary>Albert, Benjamin and Charlotte, bleeding as the pirates are, strike the last of them down.</summary>
    List<GameCharacterItem> EveryoneBleedingWinsTheFight(int width, int height)
    {
        EveryoneBleedingAtTheCrewsTurn(width, height, "albert", "benjamin", "charlotte");
        var crew = Root.raidManager.playerParty.GetCharacterItems().ToList();
        foreach (var member in crew)
            member.maxHealth = member.health = 10000;
        foreach (var foe in Root.raidManager.currentRoom!.npcParty!.GetCharacterItems())
            foe.health = 1;
        for (var blow = 0; blow < 30 && Root.raidManager.combatMaster is { } fight; blow++)
        {
            Game.WaitUntil(
                () =>
                    Root.raidManager.combatMaster is null
                    || Root.raidScene.KitTakesClicks
                        && fight.WhichCurrentPlayer() is GameCharacterItem { isPlayerControlled: true },
                30,
                "the crew's turn or the fight's end"
            );
            if (
                Root.raidManager.combatMaster is not null
                && fight.WhichCurrentPlayer() is GameCharacterItem up
                && Root.raidManager.currentRoom?.npcParty?.GetCharacterItems() is [var foe, ..]
            )
                Assert.True(Root.raidManager.CastAbility(up.primaryWeaponSlot.currentItem, foe), up.name);
            Game.Step(2);
        }
        Assert.Null(Root.raidManager.combatMaster);
        return crew;
    }

    // Back at the dock after a won raid, the words of who bleeds, five or six lines, lay over the crew, and "Victory"
    // over the Ship window's Load Party and Access Ship.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Back_at_the_dock_after_a_won_fight_the_word_and_the_words_hide_neither_the_crew_nor_the_ship_s_buttons(
        int width,
        int height
    )
    {
        var crew = EveryoneBleedingWinsTheFight(width, height);
        voyage.WalkTo(Root.raidManager.currentRoom!.connections.Values.First(room => room.displayName == "Dock"));
        Assert.True(Root.raidScene.shipWindow.IsVisible(), "the dock's Ship window is not up");

        var (plateSeen, wordsSeen) = (0, 0);
        for (var frame = 0; frame < 3000 && wordsSeen < 30; frame++, Game.Step())
        {
            if (frame % 3 != 0)
                continue;
            var buttons = new[]
            {
                ("Undock", Root.raidScene.undockButton),
                ("Load Party", Root.raidScene.loadButton),
                ("Access Ship", Root.raidScene.shipButton),
            }
                .Select(button => (text: button.Item1, at: button.Item2.rectangle.ScreenRect()))
                .ToList();
            var figures = crew.SelectMany(member => RaidScene.WithItsBars(member).Select(part => (member.name, part)))
                .ToList();
            if (
                RenderHandler
                    .current.overlayRoot.rectangle.GetAllInChildren<Image>()
                    .FirstOrDefault(image => image.Node.Name == "Proclamation" && image.Node.ActiveInHierarchy)
                    ?.Node.ScreenRect() is
                { } plate
            )
            {
                plateSeen++;
                foreach (var (text, at) in buttons)
                    Assert.False(
                        at.Overlaps(plate),
                        $"\"Victory\" at {plate} over {text} at {at} on {width} x {height}"
                    );
                foreach (var (name, part) in figures)
                    Assert.False(
                        part.Overlaps(plate),
                        $"\"Victory\" at {plate} over {name} at {part} on {width} x {height}"
                    );
            }
            if (Banner.WordsOnShow?.Contains("bleeding") == true && Banner.PlateOnShow is { } words)
            {
                wordsSeen++;
                foreach (var (name, part) in figures)
                    Assert.False(
                        part.Overlaps(words),
                        $"the words at {words} over {name} at {part} on {width} x {height}"
                    );
                foreach (var (text, at) in buttons)
                    Assert.False(at.Overlaps(words), $"the words at {words} over {text} at {at} on {width} x {height}");
            }
        }
        Assert.True(plateSeen > 0, "\"Victory\" was not on show at the dock");
        Assert.True(wordsSeen > 0, "the words of who bleeds were not on show at the dock");
    }

    // After a victory at 1920 by 1080 the bleeding that waited for it was said behind the whole round again, nine
    // lines in orange over the room and the room's window. What waited follows the round, led by the victory alone.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Words_that_wait_for_a_round_won_follow_it_after_the_victory_alone_clear_of_the_windows(
        int width,
        int height
    )
    {
        var crew = EveryoneBleedingWinsTheFight(width, height);
        var round = Banner.WordsOnShow;
        Assert.NotNull(round);
        Assert.EndsWith(RaidManager.FightWon, round);

        for (
            var waited = 0;
            waited < 120 && Banner.WordsOnShow is var said && (said is null || said == round);
            waited++
        )
            Game.Wait(0.5f);

        var then = Banner.WordsOnShow;
        Assert.NotNull(then);
        Assert.StartsWith(RaidManager.FightWon, then);
        Assert.Contains("bleeding and losing health every turn", then);
        var words = RenderHandler
            .current.overlayRoot.rectangle.Children.Single(node =>
                Banner.Says(node.Get<Label>(), then) && !node.IsDestroyed
            )
            .ScreenRect();
        foreach (var window in WindowsHandler.current.visibleWindows.Where(window => window.titleString is not null))
            Assert.False(
                words.Overlaps(window.outsideBorder.rectangle.ScreenRect()),
                $"the words at {words} over {window.titleString} on {width} x {height}"
            );
        foreach (var member in crew)
        {
            var figure = Game.Find(GameSession.PictureOf(member)).ScreenRect();
            Assert.False(words.Overlaps(figure), $"the words at {words} over {member.name} at {figure}");
        }
        foreach (var body in Root.raidScene.Bodies.Select(body => body.ScreenRect()))
            Assert.False(words.Overlaps(body), $"the words at {words} over a body at {body}");
        // Moved down off the room's window at 1280 by 720 they lay across the middle of the room's picture, its desk
        // and cell doors: they hang under the top bar.
        var bar = Root.raidScene.topBarWindow.outsideBorder.rectangle.ScreenRect();
        Assert.True(words.YMax >= bar.Y - 0.05f * height, $"the words at {words}, the top bar from {bar.Y}");
    }

    // The thirst warning took the place of Benjamin's blow as soon as it was said, and the player never learnt whether
    // his shot had hit: a warning said over a round's words follows them, and a death told is not put out by one.
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1280, 720, true)]
    public void A_warning_said_over_a_round_s_words_or_a_death_follows_them_rather_than_take_their_place(
        int width,
        int height,
        bool aDeath
    )
    {
        AtTheCrewsTurn(width, height, "albert", "benjamin");
        const string blow =
            "Benjamin attempts to use Antique Improved Handgun on Pirate Rookie 3. Pirate Rookie 3 received 19 damage.";
        const string death = "Albert has died. Since Albert's last turn: 24 health lost to Pirate Rookie 3 (24).";
        const string thirst =
            "Albert and Benjamin are no longer well hydrated, at 79%: without water, thirst kills by 3:40 on 2/5.";
        var first = aDeath ? death : blow;
        if (aDeath)
            Banner.ShowHeld(death, ColorPalette.LightRed);
        else
            Banner.ShowOverTooltips(blow, ColorPalette.LightOrange);
        Game.Step(2);

        Banner.Warn(thirst, ColorPalette.LightYellow);
        Game.Step(2);

        // After a blow it stands after the blow's words, in the same bar.
        Assert.Equal(aDeath ? death : $"{blow} {thirst}", Banner.WordsOnShow?.Replace('\u00A0', ' '));
        // A death told meanwhile comes first, held, and the warning still follows.
        if (!aDeath)
        {
            Banner.ShowHeld(death, ColorPalette.LightRed);
            Game.Step(2);
            Assert.Equal(death, Banner.WordsOnShow);
        }
        for (var waited = 0; waited < 80 && Banner.WordsOnShow is var said && said != thirst; waited++)
            Game.Wait(0.25f);
        Assert.Equal(thirst, Banner.WordsOnShow);
    }

    // Keeping a round's first sentence is for a round won, whose first is the member's own blow: kept in the foes'
    // turns too, "Albert attempts to use Combat Knife on Pirate Rookie 3. … Pirate Rookie 3 received 2 damage." read as
    // if the knife had done the 2, and a blow that killed was left without its death.
    [Fact]
    public void A_long_round_of_the_foes_leaves_out_its_oldest_sentences_so_each_blow_stands_by_what_came_of_it()
    {
        EveryoneBleedingAtTheCrewsTurn(1920, 1080, "albert", "benjamin", "charlotte");
        const string last = "Pirate Rookie 3 attempts to use Antique Improved Handgun on Benjamin.";
        var round =
            "Pirate Rookie 1 attempts to use Combat Knife on Albert. Albert received 12 damage. Pirate Rookie 2 attempts "
            + $"to use Meridian P10 on Charlotte. Charlotte dodged the attack. {last} Benjamin received 31 damage.";

        Banner.ShowOverTooltips(round, ColorPalette.LightOrange);
        Game.Step(30);

        var said = RenderHandler
            .current.overlayRoot.rectangle.Children.Single(node =>
                Banner.Says(node.Get<Label>(), round) && !node.IsDestroyed
            )
            .Get<Label>()!
            .Text;
        // What was left out is said to be in the log, where the whole round is.
        if (!EveryActSaid(round, said))
            Assert.StartsWith("\u2026 (see Log) ", said);
        Assert.EndsWith($"{last} Benjamin received 31 damage.", said);
        // Left out a sentence at a time, the round opened on "… Albert received 12 damage.", a blow by nobody.
        foreach (
            var part in said.Split('\u2026', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
        )
            Assert.True(RaidManager.IsAnAct(part), $"\"{part}\" opens without an act");
    }

    // Said in front of the foes' turns, the member's own act went first when the round did not fit: "… Pirate Rookie 2
    // attempts to use Meat Cleaver on Benjamin." left the player to open the log to learn what their crew had done.
    // At 1920 by 1080 the floor held one line of the screen's own words, and the act went all the same.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_long_round_of_the_foes_after_a_member_s_act_keeps_the_act_and_the_newest_blow(int width, int height)
    {
        EveryoneBleedingAtTheCrewsTurn(width, height, "albert", "benjamin", "charlotte");
        const string own =
            "Charlotte attempts to use Meridian P10 on Pirate Rookie 1. Pirate Rookie 1 received 24 damage.";
        const string last = "Pirate Rookie 3 attempts to use Antique Improved Handgun on Benjamin.";
        var round =
            $"{own} {RaidManager.TheirTurns}Pirate Rookie 1 attempts to use Combat Knife on Albert. Albert received 12 "
            + "damage. Albert's light bleeding turns into heavy bleeding! Pirate Rookie 2 attempts to use Meat Cleaver "
            + "on Charlotte. Charlotte received 17 damage. Pirate Rookie 2 attempts to use Meridian P10 on Charlotte. "
            + $"Charlotte dodged the attack. {last} Benjamin received 31 damage.";

        Banner.ShowOverTooltips(round, ColorPalette.LightOrange);
        Game.Step(30);

        var words = RenderHandler.current.overlayRoot.rectangle.Children.Single(node =>
            Banner.Says(node.Get<Label>(), round) && !node.IsDestroyed
        );
        var said = words.Get<Label>()!.Text.Replace('\n', ' ');
        Assert.StartsWith($"{own} {RaidManager.TheirTurns}", said.Replace('\u00A0', ' '));
        if (!EveryActSaid(round, said))
            Assert.Contains($"{own} {RaidManager.TheirTurns}\u2026 (see Log) ", said.Replace('\u00A0', ' '));
        Assert.EndsWith($"{last} Benjamin received 31 damage.", said);
        // Kept, the act is no smaller for the screen's height than the screen's own words at 1280 by 720.
        Assert.True(Drawn(words) >= TreeNodeRender.TextSize * height / 720f - 0.01f, $"drawn {Drawn(words)} high");
        var at = words.ScreenRect();
        var panels = Root.raidScene.selectionInventoryWindow.outsideBorder.rectangle.ScreenRect();
        Assert.True(at.Y >= panels.YMax, $"the round at {at}, the panels at {panels}");
    }

    // The bar's words were large for a line and small for three, and went from yellow to orange with the foes' turns:
    // every round's words are lettered at one size and in one colour, whatever their length.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Every_round_s_words_are_said_at_one_size_and_in_one_colour(int width, int height)
    {
        var benjamin = AtTheCrewsTurn(width, height, "benjamin");
        (float Size, Color Colour) Looks(string round)
        {
            Banner.ShowOverTooltips(round, ColorPalette.LightYellow);
            Game.Step(30);
            var said = RenderHandler.current.overlayRoot.rectangle.Children.Single(node =>
                Banner.Says(node.Get<Label>(), round) && !node.IsDestroyed
            );
            return (Drawn(said), said.Get<Label>()!.Color);
        }
        var shot = $"{benjamin.name} attempts to use Antique Improved Handgun on Pirate Rookie 1.";
        var theirs = RaidManager.FoesDid([
            "Pirate Rookie 1 attempts to use Combat Knife on Benjamin.",
            "Benjamin received 12 damage.",
            "Pirate Rookie 2 attempts to use Combat Knife on Benjamin.",
            "Benjamin's armour was able to defend against some of the damage.",
            "Benjamin received 3 damage.",
            "Pirate Rookie 3 attempts to use Brace on themselves.",
            "Pirate Rookie 3's priority falls by 2 for 2 turns.",
        ]);
        var (oneLine, colour) = Looks(shot);

        var (lines, colours) = Looks(shot + " " + theirs);

        Assert.True(Math.Abs(oneLine - lines) < 0.01f, $"a line drawn {oneLine} high, a longer round {lines}");
        Assert.Equal(colour, colours);
        // The foes' round, said as the turn comes back to the crew, is in the same colour as the crew's own acts.
        Assert.Equal(RenderHandler.GetColorFromPalette(ColorPalette.LightYellow) with { A = colour.A }, colour);
    }

    // Whether the words said hold every act of the round: where one is left out, the round was cut.
    /// <summary>The words of a round said over the fight, once placed.</summary>
    Node SaidOverTheFight(string round, ColorPalette colour)
    {
        Banner.ShowOverTooltips(round, colour);
        Game.Step(30);
        return RenderHandler.current.overlayRoot.rectangle.Children.Single(node =>
            Banner.Says(node.Get<Label>(), round) && !node.IsDestroyed
        );
    }

    static bool EveryActSaid(string round, string said) =>
        round
            .Split(". ")
            .Where(sentence => sentence.Contains(" attempts to use "))
            .All(act => said.Replace('\u00A0', ' ').Contains(act));

    // The height in screen pixels that a label's letters are drawn at.
    static float Drawn(Node words) =>
        words.Get<Label>()!.FittedFontSize * words.ScreenRect().Height / Math.Max(1, words.Height);

    // The warning at the foot of the room was laid on the floor under the lowest feet, and the words of what bleeds
    // the fighters standing lowest, under their feet, lost their bottoms to it at both sizes.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_warning_at_the_foot_of_the_room_leaves_the_words_of_what_bleeds_the_fighters_whole(
        int width,
        int height
    )
    {
        var fighters = EveryoneBleedingAtTheCrewsTurn(width, height, "albert", "benjamin", "charlotte");
        const string warning = "Albert, Benjamin and Charlotte are no longer well hydrated and should drink soon.";
        Banner.Show(warning, ColorPalette.LightCyan);
        Game.Step(30);

        var said = Game.Find(warning).ScreenRect();
        foreach (var fighter in fighters)
        {
            var words = Game.Find(Told(fighter)).ScreenRect();
            Assert.False(
                said.Overlaps(words),
                $"the warning at {said} over {fighter.name}'s words at {words} on {width} x {height}"
            );
        }
    }

    // "Albert: Light Bleeding (9)" floated over the room's picture in small grey text, while Daniel's read only "Light
    // Bleeding (7)", under his feet; on the pale wall of a hospital's dock the words could hardly be read at all.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_words_of_what_bleeds_each_fighter_name_them_alike_on_a_dark_plate_of_their_own(
        int width,
        int height
    )
    {
        var fighters = EveryoneBleedingAtTheCrewsTurn(width, height, "benjamin", "daniel", "charlotte");

        foreach (var fighter in fighters)
        {
            var said = Told(fighter);
            Assert.Contains(said, Game.Texts());
            var words = Game.Find(said);
            var line = words.ScreenRect();
            // Sampled along the line, where the words' glyphs paint: what lies right under them there.
            var under = new List<(Graphic Graphic, float Opacity)>();
            var drawn = new List<(Graphic Graphic, float Opacity)>();
            for (var x = line.X; x < line.XMax && under.Count == 0; x += 2)
            {
                drawn.Clear();
                Canvas.DrawnAt(new Vector2(x, line.Y + line.Height / 4), drawn);
                var over = drawn.FindIndex(painted => painted.Graphic.Node == words);
                if (over >= 0 && over + 1 < drawn.Count)
                    under.Add(drawn[over + 1]);
            }
            Assert.True(under.Count == 1, $"nothing under {fighter.name}'s words at {line} on {width} x {height}");
            var plate = (Image)under[0].Graphic;
            var sprite = plate.Sprite!;
            var pixel = sprite.GetPixel(sprite.Width / 2, sprite.Height / 2);
            var colour = plate.Color * plate.Tint;
            var light = (pixel.R * colour.R + pixel.G * colour.G + pixel.B * colour.B) / 255;
            Assert.True(
                plate.Node == words.Parent && pixel.A * colour.A > 200 && light < 1.2f,
                $"under {fighter.name}'s words lies {plate.Node.Path}, {light} light, on {width} x {height}"
            );
        }
    }

    // Two pirates standing at one height had their words beside the line-up written one over the other, and at the
    // smaller size a foe's words lay under the plate of another line at the foot of the room.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_words_of_what_bleeds_each_fighter_lie_under_nothing_but_their_own_plate(int width, int height)
    {
        var fighters = EveryoneBleedingAtTheCrewsTurn(width, height, "benjamin", "daniel", "charlotte");

        var covered = new List<string>();
        var drawn = new List<(Graphic Graphic, float Opacity)>();
        foreach (var fighter in fighters)
        {
            var said = Told(fighter);
            var words = Game.Find(said);
            var line = words.ScreenRect();
            for (var x = line.X + 2; x < line.XMax - 2; x += 4)
                foreach (var y in new[] { line.Y + 2, line.Center.Y, line.YMax - 2 })
                {
                    drawn.Clear();
                    Canvas.DrawnAt(new Vector2(x, y), drawn);
                    if (drawn.Count > 0 && drawn[0].Graphic.Node != words && drawn[0].Graphic.Node != words.Parent)
                        covered.Add(
                            $"{said} at ({x}, {y}) under {drawn[0].Graphic.Node.Path} {drawn[0].Graphic.Node.ScreenRect()}"
                        );
                }
        }
        Assert.True(covered.Count == 0, $"on {width} x {height}: " + string.Join("; ", covered.Take(4)));
    }

    // "Daniel: Light Bleeding (8)" stood high on the cell bars while Benjamin's and Charlotte's stood on the floor; a
    // pirate's stood under the wanted posters far above him, another's on the floor under a body, and after the win
    // they jumped again. Each fighter's words stand at one height for all, right under the feet of the line-up, under
    // the middle of their own figure, and stay there once the fight is won.
    [Theory]
    [MemberData(nameof(BothSizesWithThreeAndFour))]
    public void The_words_of_what_bleeds_each_fighter_stand_at_one_height_under_their_own_figure(
        int width,
        int height,
        string[] crew
    )
    {
        var fighters = EveryoneBleedingAtTheCrewsTurn(width, height, crew);
        var feet = fighters.Min(fighter => fighter.characterBackground.rectangle.ScreenRect().Y);
        var placed = new List<(string Name, Rect Words)>();
        foreach (var fighter in fighters)
        {
            var words = Assert.NotNull(fighter.AilmentsOnScreen);
            var figure = fighter.characterBackground.rectangle.ScreenRect();
            // Screen space runs upward: the words hang right under the lowest feet of the line-up.
            Assert.True(
                Math.Abs(words.YMax - feet) <= 3,
                $"{fighter.name}'s words at {words}, the figure at {figure}, the lowest feet at {feet} on {width} x {height}"
            );
            Assert.True(
                words.X <= fighter.PaintedMiddle() && words.XMax >= fighter.PaintedMiddle(),
                $"{fighter.name}'s words at {words} not under the figure at {figure} on {width} x {height}"
            );
            foreach (var (name, other) in placed)
                Assert.False(words.Overlaps(other), $"{fighter.name}'s words at {words} on {name}'s at {other}");
            placed.Add((fighter.name, words));
        }

        // The fight won, the crew's words stay where they stood.
        var crewsWords = Root
            .raidManager.playerParty.GetCharacterItems()
            .ToDictionary(member => member.name, member => member.AilmentsOnScreen);
        var foes = Root.raidManager.currentRoom!.npcParty!.GetCharacterItems();
        foreach (var fighter in fighters)
            fighter.health = foes.Contains(fighter) ? 1 : fighter.maxHealth = 10000;
        for (var frame = 0; frame < 60 * 120 && Root.raidManager.combatMaster is { } fight; frame++)
        {
            Game.Step();
            if (
                !Root.raidScene.KitTakesClicks
                || fight.WhichCurrentPlayer() is not GameCharacterItem { isPlayerControlled: true } up
            )
                continue;
            var aim = foes.Find(foe => !foe.isDead);
            if (up.primaryWeaponSlot.currentItem is { } weapon && aim is not null)
                Root.raidManager.CastAbility(weapon, aim);
            else
                Root.raidManager.CastAbility(Ability(up, "wait"), up);
        }
        Assert.Null(Root.raidManager.combatMaster);
        Game.Step(30);
        foreach (var member in Root.raidManager.playerParty.GetCharacterItems())
            Assert.True(
                member.AilmentsOnScreen == crewsWords[member.name],
                $"{member.name}'s words went from {crewsWords[member.name]} to {member.AilmentsOnScreen} on the win"
            );
    }

    // At 1280 x 720 Benjamin, at the end of the line, bled twice: his words read "…avy Bleeding (6), Light Bleeding ("
    // in letters some 4 pixels high, cut at both ends, beside Daniel's in letters twice as large, though the floor
    // beside them lay empty. Every fighter's words read whole, in letters that read, one size for a side.
    [Theory]
    [InlineData(1920, 1080, "benjamin", "charlotte", "daniel")]
    [InlineData(1280, 720, "benjamin", "charlotte", "daniel")]
    [InlineData(1280, 720, "albert", "benjamin", "charlotte", "daniel")]
    public void Two_bleeds_read_whole_at_the_size_of_the_words_beside_them(int width, int height, params string[] crew)
    {
        var fighters = EveryoneBleedingAtTheCrewsTurn(width, height, crew);
        var crewsSide = Root.raidManager.playerParty.GetCharacterItems();
        foreach (var twice in new[] { crewsSide[0], crewsSide[1], fighters[^1] })
            twice.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("bleed_heavy"), null);
        TheShowPlaysOut();

        var faults = new List<string>();
        foreach (var side in fighters.GroupBy(crewsSide.Contains))
        {
            var sizes = new List<float>();
            var placed = new List<(string Name, Rect Words)>();
            foreach (var fighter in side)
            {
                var plate = Assert.NotNull(fighter.AilmentsOnScreen);
                var letters = Game.Find(Told(fighter));
                var label = letters.Get<Label>()!;
                var size = label.FittedFontSize * letters.ScreenRect().Height / letters.Height;
                sizes.Add(size);
                if (size < PixelWindow.ReadableWords)
                    faults.Add($"{fighter.name}'s words in letters {size} px high");
                var drawn = letters.ScreenRect();
                var inside = drawn.X >= plate.X - 0.5f && drawn.XMax <= plate.XMax + 0.5f;
                if (label.LineWidths.Max() > letters.Width + 0.5f || !inside)
                    faults.Add($"{fighter.name}'s words \"{label.Text}\" cut at {letters.ScreenRect()}");
                if (plate.X < 0 || plate.XMax > width)
                    faults.Add($"{fighter.name}'s words at {plate} off the screen");
                if (plate.X > fighter.PaintedMiddle() || plate.XMax < fighter.PaintedMiddle())
                    faults.Add($"{fighter.name}'s words at {plate} not under the middle {fighter.PaintedMiddle()}");
                foreach (var (name, other) in placed.Where(other => other.Words.Overlaps(plate)))
                    faults.Add($"{fighter.name}'s words at {plate} on {name}'s at {other}");
                placed.Add((fighter.name, plate));
            }
            if (sizes.Max() - sizes.Min() > 0.01f)
                faults.Add($"one side's words in letters of {string.Join(", ", sizes)} px");
        }
        Assert.True(faults.Count == 0, $"on {width} x {height}: " + string.Join("; ", faults));
    }

    // Daniel's words stood some 300 pixels from him at the end of a lead drawn across the floor, and Benjamin's lay over
    // his own head and the arrow that named his turn, where a blow's number came up on him too.
    [Theory]
    [InlineData(1920, 1080, "benjamin")]
    [InlineData(1920, 1080, "daniel")]
    [InlineData(1280, 720, "benjamin")]
    [InlineData(1280, 720, "daniel")]
    public void The_words_of_what_bleeds_each_fighter_stand_near_them_clear_of_every_figure_the_arrow_and_each_other(
        int width,
        int height,
        string first
    )
    {
        string[] crew = [first, .. new[] { "albert", "benjamin", "charlotte", "daniel" }.Where(name => name != first)];
        var fighters = EveryoneBleedingAtTheCrewsTurn(width, height, crew);
        var arrow = Root.raidScene.selectArrow.rectangle;
        Assert.True(arrow.ActiveInHierarchy, "no arrow names the turn");

        var faults = new List<string>();
        var placed = new List<(string Name, Rect Words)>();
        foreach (var fighter in fighters)
        {
            var words = Assert.NotNull(fighter.AilmentsOnScreen);
            var figure = fighter.characterBackground.rectangle.ScreenRect();
            var gap = Gap(words, figure);
            if (gap > figure.Height / 3)
                faults.Add($"{fighter.name}'s words at {words} stand {gap} px from the figure at {figure}");
            foreach (var painted in fighters.Where(other => other.PaintsIn(words)))
                faults.Add($"{fighter.name}'s words at {words} lie on {painted.name}'s figure");
            if (words.Overlaps(arrow.ScreenRect()))
                faults.Add($"{fighter.name}'s words at {words} lie on the arrow at {arrow.ScreenRect()}");
            foreach (var (name, other) in placed.Where(other => other.Words.Overlaps(words)))
                faults.Add($"{fighter.name}'s words at {words} lie on {name}'s at {other}");
            placed.Add((fighter.name, words));
        }
        Assert.True(faults.Count == 0, $"on {width} x {height}: " + string.Join("; ", faults));
    }

    // "Benjamin: Light Bleeding (9" lay cut under a long round of the foes said over the room, where the crew stood
    // high and the words of the one at the top of their line-up stood over his head; after a death they lay under the
    // arrow that named his turn.
    [Theory]
    [InlineData(1920, 1080, "benjamin", "charlotte", "daniel")]
    [InlineData(1920, 1080, "benjamin", "daniel")]
    [InlineData(1280, 720, "benjamin", "charlotte", "daniel")]
    [InlineData(1280, 720, "benjamin", "daniel")]
    public void The_words_of_what_bleeds_each_fighter_stand_whole_clear_of_the_foes_round_and_the_arrow(
        int width,
        int height,
        params string[] crew
    )
    {
        var fighters = EveryoneBleedingAtTheCrewsTurn(width, height, crew);
        var faults = new List<string>();
        var rounds = 0;
        for (var frame = 0; frame < 2400 && rounds < 3; frame++)
        {
            Game.Step();
            if (
                Root.raidManager.combatMaster?.WhichCurrentPlayer()
                    is not GameCharacterItem { isPlayerControlled: true } up
                || !Root.raidScene.KitTakesClicks
            )
                continue;
            // The member's wait before the foes' turns is said in front of them.
            if (Banner.WordsOnShow?.Contains("Their turns:", StringComparison.Ordinal) == true)
                rounds++;
            // Looked at for a while into the crew's turn: the arrow moves on to the next of the crew as one falls. As the
            // line closes up over the fallen the words and the band take their new places a frame apart, too short a
            // flash to see; what stands so for two frames running is a fault.
            var lastFrame = new HashSet<string>();
            for (var look = 0; look < 30; look++, Game.Step())
            {
                var now = new HashSet<string>();
                var said = Banner.WordsOnShow;
                var band = said is null
                    ? (Rect?)null
                    : RenderHandler
                        .current.overlayRoot.rectangle.Children.Single(node =>
                            Banner.Says(node.Get<Label>(), said) && !node.IsDestroyed
                        )
                        .ScreenRect();
                var arrow = Root.raidScene.selectArrow.rectangle.ScreenRect();
                foreach (var fighter in fighters.Where(fighter => !fighter.isDeadLogic))
                {
                    if (fighter.AilmentsOnScreen is not { } words)
                        continue;
                    if (band is { } round && words.Overlaps(round))
                        now.Add($"{fighter.name}'s words at {words} under \"{said}\" at {round}");
                    if (words.Overlaps(arrow))
                        now.Add($"{fighter.name}'s words at {words} on the arrow at {arrow}");
                    foreach (var (plate, blow, _) in SplashTextManager.Instance.SaidOf)
                        if (plate.ScreenRect().Overlaps(words))
                            now.Add($"{fighter.name}'s words at {words} under \"{blow}\" at {plate.ScreenRect()}");
                    if (words.X < 0 || words.XMax > width || words.Y < 0 || words.YMax > height)
                        now.Add($"{fighter.name}'s words at {words} off the screen");
                }
                faults.AddRange(now.Where(lastFrame.Contains).Except(faults));
                lastFrame = now;
            }
            Root.raidManager.CastAbility(Ability(up, "wait"), up);
        }
        Assert.True(rounds > 0, "the foes' round was never said");
        Assert.True(faults.Count == 0, $"on {width} x {height}: " + string.Join("; ", faults));
    }

    // "Daniel: Heavy Bleeding (7)" stood on the floor under his feet, then up the wall by his head, then on the floor
    // again, as the arrow and the words said of the fighters came and went from turn to turn.
    [Theory]
    [InlineData(1920, 1080, "benjamin", "charlotte", "daniel")]
    [InlineData(1280, 720, "benjamin", "charlotte", "daniel")]
    [InlineData(1920, 1080, "albert", "benjamin", "charlotte", "daniel")]
    [InlineData(1280, 720, "albert", "benjamin", "charlotte", "daniel")]
    public void The_words_of_what_bleeds_each_fighter_keep_their_place_from_turn_to_turn(
        int width,
        int height,
        params string[] crew
    )
    {
        var fighters = EveryoneBleedingAtTheCrewsTurn(width, height, crew);
        foreach (var fighter in fighters)
        {
            fighter.maxHealth = fighter.health = 100000;
            foreach (var bleeding in fighter.abilityEffects.Where(effect => effect.identifier == "bleed_light"))
                bleeding.duration = 60;
        }
        Game.Step(2);
        // Where each one's words stand, by the end they run from, while what bleeds everyone is the same but for the
        // turns it has left: a blow that starts a bleed lengthens the words, which may then need a new place.
        var places = new Dictionary<(GameCharacterItem, string), HashSet<(int, int)>>();
        var crewsTurns = 0;
        for (var frame = 0; frame < 6000 && crewsTurns < 6; frame++)
        {
            // As the words read: a bleed's change is written once the show has told it, and the words are placed
            // early in the frame, before a step of the show plays in it.
            var ailing = string.Join("; ", fighters.Select(fighter => Digits().Replace(fighter.AilmentsAsTold, "#")));
            Game.Step();
            foreach (var fighter in fighters)
                if (fighter.AilmentsOnScreen is { } words)
                {
                    var end = words.Center.X;
                    var seen = places.TryGetValue((fighter, ailing), out var known) ? known : [];
                    places[(fighter, ailing)] = seen;
                    seen.Add(((int)MathF.Round(end), (int)MathF.Round(words.Y)));
                }
            if (
                Root.raidManager.combatMaster?.WhichCurrentPlayer()
                    is not GameCharacterItem { isPlayerControlled: true } up
                || !Root.raidScene.KitTakesClicks
            )
                continue;
            crewsTurns++;
            Root.raidManager.CastAbility(Ability(up, "wait"), up);
        }
        Assert.True(crewsTurns >= 6, $"only {crewsTurns} of the crew's turns came");
        Assert.Empty(Root.raidScene.Bodies);
        foreach (var ((fighter, ailing), seen) in places)
            Assert.True(
                seen.Count == 1,
                $"{fighter.name}'s words stood at {string.Join(", ", seen)} on {width} x {height}, bleeding {ailing}"
            );
    }

    // Benjamin's words stood under his feet until Albert began to bleed, whose words took that place, and Benjamin's
    // went up the wall.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_words_of_what_bleeds_a_fighter_keep_their_place_as_others_begin_to_bleed(int width, int height)
    {
        AtTheCrewsTurn(width, height, "albert", "benjamin", "charlotte", "daniel");
        var fighters = Root
            .raidManager.playerParty.GetCharacterItems()
            .Concat(Root.raidManager.currentRoom!.npcParty!.GetCharacterItems())
            .ToList();
        var placed = new List<(GameCharacterItem Fighter, Rect Words)>();
        // Each begins to bleed in turn, from the right of the room to the left.
        foreach (var fighter in fighters.OrderByDescending(each => each.characterBackground.rectangle.ScreenRect().X))
        {
            fighter.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("bleed_light"), null);
            TheShowPlaysOut();
            foreach (var (before, words) in placed)
                Assert.True(
                    before.AilmentsOnScreen == words,
                    $"{before.name}'s words went from {words} to {before.AilmentsOnScreen} as {fighter.name} began to "
                        + $"bleed on {width} x {height}"
                );
            placed.Add((fighter, Assert.NotNull(fighter.AilmentsOnScreen)));
        }
    }

    // Under a round of five lines at 1920 x 1080, "Daniel's Turn" stood behind the round's words and "Turn 4 Started"
    // touched them; in a room of four, the third word stacked over a head went behind a round of one line. Floating
    // words, of a fighter or of the whole fight, stand clear of the round's words however tall, and of what bleeds
    // anyone.
    [Theory]
    [InlineData(1920, 1080, 1, "benjamin", "daniel", "charlotte")]
    [InlineData(1280, 720, 1, "benjamin", "daniel", "charlotte")]
    [InlineData(1920, 1080, 5, "benjamin", "daniel", "charlotte")]
    [InlineData(1280, 720, 5, "benjamin", "daniel", "charlotte")]
    [InlineData(1920, 1080, 1, "albert", "benjamin", "charlotte", "daniel")]
    [InlineData(1920, 1080, 5, "albert", "benjamin", "charlotte", "daniel")]
    public void Floating_words_stand_clear_of_the_round_s_words_however_tall_and_of_what_bleeds_anyone(
        int width,
        int height,
        int lines,
        params string[] crew
    )
    {
        var fighters = EveryoneBleedingAtTheCrewsTurn(width, height, crew);
        var sentence = "Pirate Rookie 3 attempts to use Kitchen Knife on Daniel. Daniel received 13 and 2 damage. ";
        var faults = new List<string>();
        foreach (var fighter in fighters)
        {
            SplashTextManager.Instance.TakeAwayAll();
            Banner.Show(string.Concat(Enumerable.Repeat(sentence, lines * 2)).Trim(), ColorPalette.LightOrange);
            Game.Step(10);
            var round = Assert.NotNull(Banner.PlateOnShow);
            SplashTextManager.Instance.DisplayFloatText(CombatManager.TurnBegins(4), SplashTextManager.TextMode.Heal);
            SplashTextManager.Instance.DisplayFloatText(
                fighter,
                "Antique Improved Handgun",
                SplashTextManager.TextMode.Buffed
            );
            SplashTextManager.Instance.DisplayFloatText(fighter, "24", SplashTextManager.TextMode.Damage);
            SplashTextManager.Instance.DisplayTurnText(fighter, fighter.name + "'s Turn");
            for (var frame = 0; frame < 60 && SplashTextManager.Instance.Waiting; frame++)
                Game.Step();
            var shown = FloatingTexts.OnShow.Where(node =>
                !node.IsDestroyed && node.Get<Label>() is { } label && label.Color.R > 0.5f
            );
            foreach (var words in shown)
            {
                var at = words.ScreenRect();
                var text = words.Get<Label>()!.Text;
                var plate = new Rect(at.Center - new Vector2(words.Get<Label>()!.PreferredWidth, 0) / 2, Vector2.One);
                if (
                    FloatingTexts.OnShow.FirstOrDefault(node =>
                        node.Get<Label>() is null && node.ScreenRect().Contains(at.Center)
                    ) is
                    { } backing
                )
                    plate = backing.ScreenRect();
                if (plate.Overlaps(round))
                    faults.Add($"\"{text}\" at {plate} behind the round at {round}, said of {fighter.name}");
                foreach (var ailing in fighters.Where(each => each.AilmentsOnScreen is not null))
                    if (plate.Overlaps(ailing.AilmentsOnScreen!.Value))
                        faults.Add($"\"{text}\" at {plate} on what bleeds {ailing.name}");
            }
        }
        Assert.True(faults.Count == 0, $"on {width} x {height}: " + string.Join("; ", faults.Distinct().Take(4)));
    }

    // "Turn 3 Started" came up on "Daniel: Light Bleeding (8)", over the heads of the crew and on the arrow naming
    // the turn. Words about the whole fight, said at their own place or at any other, stand clear of what bleeds
    // anyone, of every standing fighter and of the turn's arrow.
    [Theory]
    [MemberData(nameof(BothSizesWithThreeAndFour))]
    public void Words_about_the_whole_fight_keep_off_what_bleeds_anyone_the_fighters_and_the_arrow(
        int width,
        int height,
        string[] crew
    )
    {
        var fighters = EveryoneBleedingAtTheCrewsTurn(width, height, crew);
        var arrow = Root.raidScene.selectArrow.rectangle;
        Assert.True(arrow.ActiveInHierarchy, "no arrow names the turn");
        var kept = fighters
            .SelectMany(fighter =>
                new[]
                {
                    ($"what bleeds {fighter.name}", Assert.NotNull(fighter.AilmentsOnScreen)),
                    (fighter.name, fighter.characterBackground.rectangle.ScreenRect()),
                }
            )
            .Append(("the arrow", arrow.ScreenRect()))
            .ToList();
        var faults = new List<string>();
        // Said at its own place, and said right where each of those things stands.
        foreach (var at in kept.Select(each => (Vector2?)each.Item2.Center).Prepend(null))
        {
            SplashTextManager.Instance.TakeAwayAll();
            var turn = CombatManager.TurnBegins(4);
            if (at is { } centre)
                SplashTextManager.Instance.DisplayFloatText(turn, SplashTextManager.TextMode.Heal, centre, 0, width);
            else
                SplashTextManager.Instance.DisplayFloatText(turn, SplashTextManager.TextMode.Heal);
            Game.Step(2);
            var plate = FloatingTexts
                .OnShow.Where(node => !node.IsDestroyed && node.Get<Label>() is null)
                .Select(node => node.ScreenRect())
                .Single();
            foreach (var (what, area) in kept.Where(each => each.Item2.Overlaps(plate)))
                faults.Add($"\"{turn}\" said at {at?.ToString() ?? "its place"} stands at {plate} on {what} at {area}");
        }
        Assert.True(faults.Count == 0, $"on {width} x {height}: " + string.Join("; ", faults.Take(6)));
    }

    /// <summary>The words of what bleeds a fighter as they read on the screen: the name, and under it what hurts them.</summary>
    static string Told(GameCharacterItem fighter) => $"{fighter.name} {fighter.Ailments()}";

    [System.Text.RegularExpressions.GeneratedRegex(@"\d+")]
    private static partial System.Text.RegularExpressions.Regex Digits();

    // A player clicked pirates for a whole turn, and nothing said that a weapon is picked up first.
    [Fact]
    public void Clicking_a_foe_with_nothing_picked_up_says_how_to_act_on_it_and_a_weapon_used_on_it_says_nothing()
    {
        var albert = AtTheCrewsTurn(1920, 1080, "albert");
        var pirates = Root.raidManager.currentRoom!.npcParty!.GetCharacterItems();
        var knife = (GameItem)albert.GetEntityWeaponAbility()!;

        Game.Click(GameSession.PictureOf(knife));
        Game.Click(pirates[0].characterBackground);
        Game.Wait(0.5f);
        Assert.DoesNotContain(Game.Texts(), text => text.StartsWith("To act against "));

        albert = voyage.CrewsTurn();
        var pirate = Root.raidManager.currentRoom!.npcParty!.GetCharacterItems().First(foe => !foe.isDeadLogic);
        Game.Click(pirate.characterBackground);
        Game.Wait(0.5f);
        Game.AssertSees(RaidScene.AimFirst(albert, pirate));
        // The foe's tooltip, up under the pointer that clicked it, hid the middle of the words.
        Game.Hover(pirate.characterBackground);
        Game.Step(2);
        var tooltip = OverlayHandler.current.GetTooltipWindow().outsideBorder.rectangle;
        Assert.True(tooltip.ActiveInHierarchy);
        Assert.False(tooltip.ScreenRect().Overlaps(Game.Find(RaidScene.AimFirst(albert, pirate)).ScreenRect()));
    }

    // A pirate's card, pointed at, hung down over the kit of the crew member whose turn it was, the very thing the
    // player was about to pick from.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_foe_s_card_leaves_the_kit_of_the_one_whose_turn_it_is_in_sight(int width, int height)
    {
        AtTheCrewsTurn(width, height, "charlotte", "benjamin");
        Game.Step(2);
        var kit = Root.raidScene.selectionInventoryWindow.outsideBorder.rectangle.ScreenRect();
        var tooltip = OverlayHandler.current.GetTooltipWindow().outsideBorder.rectangle;

        foreach (var pirate in Root.raidManager.currentRoom!.npcParty!.GetCharacterItems())
        {
            Game.Hover(pirate.characterBackground);
            Game.Step(2);
            Assert.True(tooltip.ActiveInHierarchy, pirate.name);
            Assert.False(
                tooltip.ScreenRect().Overlaps(kit),
                $"the card of {pirate.name} at {tooltip.ScreenRect()} over the kit at {kit} on {width} x {height}"
            );
        }
    }

    // Three pirates stand one partly before another, and the card of the one pointed at, or the words of what would be
    // done to it, lay across the next one's figure: a player could not tell who was who until the others fell.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_foe_s_card_and_the_words_of_an_aim_at_it_leave_every_other_figure_in_sight(int width, int height)
    {
        var daniel = DanielAtHisTurn(width, height);
        Game.Step(2);
        var mark = Ability(daniel, "mark_item_ability");
        var pirates = Root.raidManager.currentRoom!.npcParty!.GetCharacterItems();
        var fighters = Root.raidManager.playerParty.GetCharacterItems().Concat(pirates).ToList();
        var tooltip = OverlayHandler.current.GetTooltipWindow().outsideBorder.rectangle;

        foreach (var aiming in new[] { false, true })
        foreach (var pirate in pirates)
        {
            if (aiming)
                Game.Click(GameSession.PictureOf(mark));
            Game.Hover(pirate.characterBackground);
            Game.Step(2);
            Assert.True(tooltip.ActiveInHierarchy, pirate.name);
            // Nor over their bars beside them: a pirate's card stood over the bars of the one beside him.
            foreach (var other in fighters.Where(other => other != pirate || aiming))
            foreach (
                var figure in new[]
                {
                    other.characterBackground,
                    other.healthBarOutline,
                    other.moraleBarOutline,
                }.Select(node => node.rectangle.ScreenRect())
            )
                Assert.False(
                    tooltip.ScreenRect().Overlaps(figure),
                    $"{(aiming ? "the aim at" : "the card of")} {pirate.name} at {tooltip.ScreenRect()} over "
                        + $"{other.name} at {figure} on {width} x {height}"
                );
            if (aiming)
                Game.Press(Key.Escape);
        }
    }

    // At 1920 x 1080 the card of the pirate at the end of the line stood over the end of his own words, "Light
    // Bleeding (9)", and cut his morale icon. A fighter's card keeps off what bleeds anyone and off every bar and icon,
    // the pointed one's own too.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_foe_s_card_leaves_what_bleeds_anyone_and_every_bar_and_icon_in_sight(int width, int height) =>
        AssertFoesCardsClear(EveryoneBleedingAtTheCrewsTurn(width, height, "benjamin", "charlotte", "daniel"));

    // With four aboard and a veteran leading the pirates, his card stood some 500 pixels from the pointer and still lay
    // over Daniel's and Charlotte's words whole; the card of Daniel, whose turn it was, lay over Charlotte's and
    // Benjamin's figures, bars and words at 1920 x 1080, and at 1280 x 720 Albert's stood some 400 pixels off. A
    // fighter's card of either side stands near the pointer, off every label, bar and figure and the turn's arrow.
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1280, 720, true)]
    public void With_four_aboard_a_fighter_s_card_stands_near_the_pointer_and_off_every_label(
        int width,
        int height,
        bool aMember
    )
    {
        var fighters = EveryoneBleedingAtTheCrewsTurn(
            width,
            height,
            EnemyFactory.CreatePirateVeteranLeaderTriple(),
            Crew
        );
        AssertCardsClear(
            fighters,
            aMember
                ? Root.raidManager.playerParty.GetCharacterItems()
                : Root.raidManager.currentRoom!.npcParty!.GetCharacterItems(),
            nearerThan: NearThePointer * RenderHandler.Scale
        );
    }

    static readonly string[] Crew = ["albert", "benjamin", "charlotte", "daniel"];

    // Let stand a little further off, as a crew member's card is, the first rookie's card went full size off to his
    // right, over the room's door and down to the kit's panel, where half size right above him is clear.
    [Fact]
    public void With_four_aboard_every_foe_s_card_stands_at_half_size_above_him()
    {
        EveryoneBleedingAtTheCrewsTurn(1920, 1080, EnemyFactory.CreatePirateVeteranLeaderTriple(), Crew);
        foreach (var foe in Root.raidManager.currentRoom!.npcParty!.GetCharacterItems())
        {
            Game.Hover(foe.characterBackground);
            Game.Step(2);
            Assert.True(OverlayHandler.current.TooltipSaidSmallerAmongFighters, $"{foe.name}'s card at full size");
        }
    }

    // With three aboard the pirates act first, and their turns still stood under the bar at the crew's turn: the card of
    // the pirate in the middle found no place near him between those words and his head, and stood 336 pixels off.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void With_three_aboard_and_the_foes_turns_on_show_a_foe_s_card_stands_near_the_pointer(int width, int height)
    {
        var fighters = ThreeAboardAgainstAVeteranAndHisRookies(width, height);
        Assert.StartsWith("Their turns: ", Banner.WordsOnShow);
        AssertFoesCardsClear(fighters, nearerThan: NearThePointer * RenderHandler.Scale);
    }

    // At 1920 by 1080 a pirate's card, said smaller to stand near him, found no room between the foes' words and his
    // head and lay over the words the player was reading. The words stand beside the card while it is up, whole, and go
    // back once the pointer leaves.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_foe_s_card_pointed_at_leaves_the_words_of_the_turns_in_sight(int width, int height)
    {
        ThreeAboardAgainstAVeteranAndHisRookies(width, height);
        var said = Banner.WordsOnShow;
        Assert.StartsWith("Their turns: ", said);
        var tooltip = OverlayHandler.current.GetTooltipWindow().outsideBorder.rectangle;
        var faults = new List<string>();
        foreach (var foe in Root.raidManager.currentRoom!.npcParty!.GetCharacterItems())
        {
            Game.Hover(foe.characterBackground);
            Game.Step(10);
            Assert.True(tooltip.ActiveInHierarchy, foe.name);
            Assert.Equal(said, Banner.WordsOnShow);
            if (Banner.PlateOnShow is not { } words)
                faults.Add($"no words on show with {foe.name}'s card up");
            else if (tooltip.ScreenRect().Overlaps(words))
                faults.Add($"{foe.name}'s card at {tooltip.ScreenRect()} over the words at {words}");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults) + $" on {width} x {height}");
        Game.MoveTo(new Vector2(width / 2f, height - 5));
        Game.Step(3);
        Assert.NotNull(Banner.PlateOnShow);
    }

    /// <summary>Three of the crew against a veteran and two rookies, everyone bleeding, the foes' turns on show.</summary>
    List<GameCharacterItem> ThreeAboardAgainstAVeteranAndHisRookies(int width, int height) =>
        EveryoneBleedingAtTheCrewsTurn(
            width,
            height,
            EnemyFactory.CreatePirateVeteranLeaderTriple(),
            "albert",
            "benjamin",
            "charlotte"
        );

    // In the canvas's units, from the pointer to the card's nearest edge.
    const float NearThePointer = 120;

    void AssertFoesCardsClear(List<GameCharacterItem> fighters, float nearerThan = float.MaxValue) =>
        AssertCardsClear(fighters, Root.raidManager.currentRoom!.npcParty!.GetCharacterItems(), nearerThan);

    void AssertCardsClear(
        List<GameCharacterItem> fighters,
        IEnumerable<GameCharacterItem> pointedAt,
        float nearerThan = float.MaxValue
    )
    {
        var (width, height) = (Screen.Width, Screen.Height);
        var tooltip = OverlayHandler.current.GetTooltipWindow().outsideBorder.rectangle;
        var arrow = Root.raidScene.selectArrow.rectangle;
        var faults = new List<string>();
        foreach (var pointed in pointedAt)
        {
            Game.Hover(pointed.characterBackground);
            Game.Step(2);
            Assert.True(tooltip.ActiveInHierarchy, pointed.name);
            var card = tooltip.ScreenRect();
            var pointer = GameInput.mousePosition;
            var away = Vector2.Distance(pointer, Vector2.Clamp(pointer, card.Min, card.Max));
            if (away > nearerThan)
                faults.Add($"the card of {pointed.name} at {card}, {away:0} from the pointer at {pointer}");
            foreach (var other in fighters)
            {
                var kept = new[] { other.healthBarOutline, other.moraleBarOutline, other.healthIcon, other.moraleIcon }
                    .Select(node => ("a bar or icon", node.rectangle.ScreenRect()))
                    .Append(("the words", Assert.NotNull(other.AilmentsOnScreen)));
                if (other != pointed)
                    kept = kept.Append(("figure", other.characterBackground.rectangle.ScreenRect()));
                foreach (var (what, area) in kept.Where(each => each.Item2.Overlaps(card)))
                    faults.Add($"the card of {pointed.name} at {card} over {other.name}'s {what} at {area}");
            }
            if (arrow.ActiveInHierarchy && arrow.ScreenRect().Overlaps(card))
                faults.Add($"the card of {pointed.name} at {card} over the turn's arrow at {arrow.ScreenRect()}");
        }
        Assert.True(faults.Count == 0, $"on {width} x {height}: " + string.Join("; ", faults));
    }

    // A player picked the medic's red cross up in a fight and clicked her bleeding self: it did nothing, and the turn was
    // gone before anything said so. Held over her, the cross says it.
    [Fact]
    public void The_medic_s_proficiency_held_over_one_of_the_crew_says_it_does_nothing_and_ends_her_turn()
    {
        var charlotte = AtTheCrewsTurn(1920, 1080, "charlotte");
        Game.Step(2);
        var proficiency = Ability(charlotte, "medical_proficiency");

        Game.Click(GameSession.PictureOf(proficiency));
        Assert.Equal(proficiency, ItemSelectHandler.current!.currentItem);
        Game.Hover(charlotte.characterBackground);
        Game.Step(2);

        var aimed = ProficiencyHint.Aimed(proficiency, charlotte, charlotte);
        Assert.StartsWith("This does nothing to Charlotte and ends Charlotte's turn.", aimed);
        Assert.Contains("drag an injector from the kit onto whoever is hurt", aimed);
        Game.AssertSees(aimed);
    }

    // A player clicked the trooper's grenade-marked proficiency, then a pirate: nothing happened and nothing said why;
    // told to use it on one of the crew instead, the turn would have gone for nothing.
    [Fact]
    public void A_proficiency_clicked_then_used_on_a_foe_says_it_works_by_itself()
    {
        var albert = AtTheCrewsTurn(1920, 1080, "albert");
        Game.Step(2);
        var proficiency = Ability(albert, "tactical_proficiency");
        var pirate = Root.raidManager.currentRoom!.npcParty!.GetCharacterItems()[0];

        // Taken up, it says so at once, where any other ability asks whom to use it on.
        Game.Click(GameSession.PictureOf(proficiency));
        Game.Step(2);
        Game.AssertSees(ProficiencyHint.ByItself(proficiency, albert));
        Assert.DoesNotContain(Game.Texts(), text => text.StartsWith("Now click what to use"));

        Game.Click(pirate.characterBackground);
        Game.Wait(0.5f);

        var refused = RaidScene.Refused(proficiency, pirate, albert);
        Game.AssertSees(refused);
        Assert.Contains("works by itself while Albert holds it", refused);
        Assert.DoesNotContain("click one of the crew", refused);
        Assert.Same(albert, voyage.CrewsTurn());
    }

    // A player clicked Overwatch, the first ability on the left, then a pirate, and was told to pick something up
    // first: it had been picked up, and it acts on its user alone. A drag then seemed to be what picked things up.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void An_ability_clicked_and_then_refused_on_a_foe_says_why_and_is_used_where_it_says(int width, int height)
    {
        var daniel = DanielAtHisTurn(width, height);
        Game.Step(2);
        var overwatch = Ability(daniel, "overwatch");
        var pirate = Root.raidManager.currentRoom!.npcParty!.GetCharacterItems()[0];

        Game.Click(GameSession.PictureOf(overwatch));
        Assert.Equal(overwatch, ItemSelectHandler.current!.currentItem);
        Game.Click(pirate.characterBackground);
        Game.Wait(0.5f);

        var refused = RaidScene.Refused(overwatch, pirate, daniel);
        Game.AssertSees(refused);
        Assert.Contains("click it, then click Daniel", refused);
        Assert.DoesNotContain(Game.Texts(), text => text.StartsWith("To act against "));

        // Done as the words say, it is Daniel's turn spent.
        Game.Click(GameSession.PictureOf(overwatch));
        Game.Click(daniel.characterBackground);
        Game.Step(2);
        Assert.True(
            ActionQueue.current.locked || Root.raidManager.combatMaster!.WhichCurrentPlayer() != daniel,
            "Overwatch clicked and then Daniel did nothing"
        );
    }

    // Three pirates went by "Pirate Rookie", and the log could not tell which of them was hit.
    [Fact]
    public void Foes_of_one_kind_are_numbered_apart_and_the_log_names_the_one_aimed_at()
    {
        var albert = AtTheCrewsTurn(1920, 1080, "albert");
        var pirates = Root.raidManager.currentRoom!.npcParty!.GetCharacterItems();
        Assert.Equal(["Pirate Rookie 1", "Pirate Rookie 2", "Pirate Rookie 3"], pirates.Select(pirate => pirate.name));

        Root.raidManager.CastAbility((GameItem)albert.GetEntityWeaponAbility()!, pirates[1]);
        Game.WaitUntil(() => !ActionQueue.current.locked, 20, "the round");
        Assert.Contains(" on Pirate Rookie 2.", OverlayHandler.current.logElement.textNode.text.Text);

        // A leader of another kind keeps its name.
        var hall = new Room("Hall", Room.Type.NPC);
        hall.AddRaidersToRoom(EnemyFactory.CreatePirateVeteranLeaderTriple());
        var names = hall.npcParty!.GetCharacterItems().Select(pirate => pirate.name).ToList();
        Assert.Equal(3, names.Distinct().Count());
        Assert.Contains("Pirate Rookie 1", names);
        Assert.DoesNotContain(names, name => name.StartsWith("Pirate Veteran "));
    }

    static Rect PanelOfAbilities() => Root.raidScene.selectionAbilityWindow.outsideBorder.rectangle.ScreenRect();

    // The screen pixels between two boxes, across or up and down, whichever is more; none where they touch.
    static float Gap(Rect one, Rect other) =>
        Math.Max(
            Math.Max(0, Math.Max(one.X - other.XMax, other.X - one.XMax)),
            Math.Max(0, Math.Max(one.Y - other.YMax, other.Y - one.YMax))
        );

    // The words over a fight stood now in a line at the foot of the room, now in a box of five lines across its top,
    // as each act's words fitted the strip of floor or not, and the player kept looking in the wrong place. Through a
    // fight they hang from the bar along the top, the fight's opening words among them, over no fighter and clear of
    // the band over the heads where the words said of a fighter float up. A party of four stands lower.
    [Theory]
    [InlineData(1920, 1080, 1)]
    [InlineData(1280, 720, 1)]
    [InlineData(1920, 1080, 4)]
    [InlineData(1280, 720, 4)]
    public void The_fight_s_words_hang_in_one_place_under_the_bar_over_every_head(int width, int height, int crew)
    {
        AtTheCrewsTurn(width, height, [.. new[] { "daniel", "albert", "benjamin", "charlotte" }.Take(crew)]);
        Game.WaitUntil(() => Game.Sees(RaidManager.FightStarted), 10, "the banner");
        var bar = Root.raidScene.topBarWindow.outsideBorder.rectangle.ScreenRect();
        var tops = new List<float>();
        var said = new HashSet<string>();
        for (var frame = 0; frame < 1500 && said.Count < 4; frame++)
        {
            Game.Step();
            if (
                Root.raidManager.combatMaster?.WhichCurrentPlayer() is GameCharacterItem { isPlayerControlled: true } up
                && Root.raidScene.KitTakesClicks
                && !ActionQueue.current.locked
                && !ActionQueue.current.HasNext()
                && frame % 20 == 0
            )
                Root.raidManager.CastAbility(Ability(up, "wait"), up);
            if (Banner.PlateOnShow is not { } plate || Banner.WordsOnShow is not { } words || frame % 5 != 0)
                continue;
            said.Add(words);
            tops.Add(plate.YMax);
            var heads = Root
                .raidManager.playerParty.GetCharacterItems()
                .Concat(Root.raidManager.currentRoom!.npcParty!.GetCharacterItems())
                .Where(fighter => !fighter.isDead)
                .Select(fighter => Game.Find(GameSession.PictureOf(fighter)).ScreenRect());
            Assert.True(plate.X >= 0 && plate.XMax <= Screen.Width, $"'{words}' at {plate}");
            Assert.True(plate.YMax <= bar.Y, $"'{words}' at {plate} on the bar at {bar}");
            foreach (var head in heads)
                Assert.True(
                    plate.Y >= head.YMax + 0.05f * height,
                    $"'{words}' at {plate} over the head at {head} or the words floating over it"
                );
        }

        Assert.True(said.Count >= 2, $"only {said.Count} words said in the fight");
        Assert.True(tops.Max() - tops.Min() <= 1, $"the words stood from {tops.Min()} to {tops.Max()} under the bar");
    }

    // The words on docking first ran to three lines over the party's figures; a hospital names five rooms.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_fountains_told_on_docking_stand_clear_of_the_party(int width, int height)
    {
        Game.Step(60);
        Game.Resize(width, height);
        voyage.SignOn("daniel", "albert", "benjamin", "charlotte");
        var rooms = new[] { "Infirmary", "Medbay Reception", "Cafeteria", "Hallway", "Medbay" }
            .Select(name => new Room(name, Room.Type.NPC))
            .ToArray();
        foreach (var room in rooms)
            Assert.Equal(0, GraphUtils.TryAcceptAll(room.floorInventory, DirectoryMaster.Item("water_fountain", true)));

        voyage.DockAt("Hospital Station", rooms);
        Game.Step(10);

        AssertClearOfTheParty(RaidManager.DoorsOut);
        // Then the fountains, said after the doors out.
        Game.Wait(9f);
        AssertClearOfTheParty(
            "This station has water fountains in 5 of its rooms, named in the Log: bring an energy cell."
        );
    }

    void AssertClearOfTheParty(string said)
    {
        var words = Game.Find(said).ScreenRect();
        Assert.True(words.X >= 0 && words.XMax <= Screen.Width, $"the words at {words}");
        foreach (var member in Root.raidManager.playerParty.GetCharacterItems())
        {
            var figure = Game.Find(GameSession.PictureOf(member)).ScreenRect();
            Assert.False(words.Overlaps(figure), $"the words at {words} over {member.name} at {figure}");
        }
    }

    // A player threw Daniel's grenade at a pirate and found its slot empty: only the log said it had been thrown. And
    // "Daniel attempts to use Smoke Grenade on Pirate Rookie 1." never said whether the smoke had settled on him.
    [Fact]
    public void A_grenade_thrown_at_a_foe_is_said_on_the_screen_to_be_spent()
    {
        var daniel = DanielAtHisTurn(1920, 1080);
        var grenade = GraphUtils
            .FindAllChildrenType<GameItem>(daniel)
            .First(item => item.identifier == "smoke_grenade");
        var pirate = Root.raidManager.currentRoom!.npcParty!.GetCharacterItems()[0];

        Game.Click(GameSession.PictureOf(grenade));
        Game.Click(pirate.characterBackground);
        Game.Wait(0.5f);

        Assert.DoesNotContain(GraphUtils.FindAllChildrenType<GameItem>(daniel), item =>
            item.identifier == "smoke_grenade"
        );
        // Said among what the throw came to, after whom it was thrown at: said on its own, it gave way at once.
        const string spent = "The Smoke Grenade is spent and gone from Daniel's kit.";
        Game.WaitUntil(() => Game.Sees(spent), 5, "the grenade said to be spent");
        var said = Banner.WordsOnShow ?? "";
        Assert.StartsWith($"Daniel attempts to use Smoke Grenade on {pirate.name}. ", said);
        Assert.True(
            said.Contains($"{pirate.name}'s accuracy falls by 30 for 3") || said.Contains("Daniel missed!"),
            said
        );
    }

    // The lead from the words of Albert, at the back of the crew, ran across the soldier standing beside him; no words
    // are led now, and none lie across another fighter either.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_words_of_what_bleeds_a_fighter_and_their_lead_cross_no_other_fighter(int width, int height)
    {
        var fighters = EveryoneBleedingAtTheCrewsTurn(width, height, "albert", "benjamin", "charlotte", "daniel");
        Game.Wait(4);
        var crossed = new List<string>();
        var drawn = new List<(Graphic Graphic, float Opacity)>();
        foreach (var fighter in fighters)
        {
            var words = Game.Find(Told(fighter)).Parent!.ScreenRect();
            var figure = fighter.characterBackground.rectangle.ScreenRect();
            var path = new List<Vector2>();
            for (var x = words.X + 2; x < words.XMax - 2; x += 4)
                path.AddRange([new Vector2(x, words.Y + 2), new Vector2(x, words.YMax - 2)]);
            foreach (var at in path)
            {
                drawn.Clear();
                Canvas.DrawnAt(at, drawn);
                var under = fighters.Find(other =>
                    other != fighter
                    && drawn.Exists(graphic => graphic.Graphic.Node.IsWithin(other.characterBackground.rectangle))
                );
                if (under is not null)
                {
                    crossed.Add($"{fighter.name}'s words at {words} across {under.name} at {at}");
                    break;
                }
            }
        }
        Assert.True(crossed.Count == 0, $"on {width} x {height}: " + string.Join("; ", crossed));
    }
}
