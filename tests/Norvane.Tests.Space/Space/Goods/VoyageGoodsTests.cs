using Norvane.Combat;
using Norvane.Space;

namespace Norvane.Tests.Space.Goods;

public sealed class VoyageGoodsTests
{
    /// <summary>
    /// Makes a bare character with 100 health whose side is the tag given, "player" or "enemy".
    /// Accuracy is set far above 100 so that a test does not hang on a missed attack.
    /// </summary>
    static GameCharacterItem Fighter(string name, string side, GameItem? weapon = null)
    {
        var fighter = CharacterItemDirectory.CreateEmptyCharacterItem(name.ToLowerInvariant());
        fighter.name = name;
        fighter.health = fighter.maxHealth = 100;
        fighter.accuracyPercentage = 1000;
        fighter.EnableTag(side);
        GeneralHelper.SetItemOwned(fighter, true);
        // TryAcceptAll gives 0 when the slot took the weapon, so a refused weapon fails here and
        // not later in a fight.
        if (weapon is not null)
            Assert.Equal(0, GraphUtils.TryAcceptAll(fighter.primaryWeaponSlot, weapon));
        return fighter;
    }

    // A trader's goods read as a stranger's English: "Still has the warranty sticker of a navy."
    [Theory]
    [InlineData("rare_electronic", "Still has a navy's warranty sticker on it.")]
    public void A_trader_s_goods_say_what_they_are_in_plain_english(string identifier, string flavour)
    {
        using var voyage = new Voyage();
        Assert.Equal(flavour, DirectoryMaster.Item(identifier, isOwned: true).flavorText);
    }

    // A military vendor's "Fragmentation Grenade" told its worth and nothing else: what it does to the foes it is
    // thrown at is said, as the smoke and flash grenades' is.
    [Theory]
    [InlineData("frag_grenade", "enem")]
    [InlineData("molotov_cocktail", "enem")]
    [InlineData("smoke_grenade", "Debuff an enemy")]
    public void A_thrown_weapon_s_tooltip_says_what_it_does_to_the_foe(string identifier, string told)
    {
        using var voyage = new Voyage();
        var item = DirectoryMaster.Item(identifier, isOwned: true);
        var said = ((Norvane.Inventory.GameItemElement)item).GetTooltip().nakedText;
        // Blank lines are dropped before counting: a name and a worth alone would make two lines,
        // so more than two means that something else is told.
        var lines = said.Split('\n').Where(line => line.Trim().Length > 0).ToList();
        Assert.True(lines.Count > 2, $"{identifier} says only: {said}");
        Assert.Contains(told, said);
    }

    [Fact]
    public void A_crew_member_with_a_knife_cuts_a_pirate_in_a_fight()
    {
        using var voyage = new Voyage();
        var knife = DirectoryMaster.Item("combat_knife", isOwned: true);
        var albert = Fighter("Albert", "player", knife);
        albert.reaction = 20;
        var rookie = Fighter("Rookie", "enemy");
        var fight = new CombatMaster([albert], [rookie]);
        // The fight is installed on the raid manager before the knife is asked for its targets.
        // The fixed seed on the next line makes the blow fall alike at every run.
        Voyage.Root.raidManager.combatMaster = fight;
        CombatManager.Instance.random = new Random(1);

        Assert.Equal("Combat Knife", knife.name);
        // The sides decide: the knife in Albert's hand may be aimed at the "enemy" and not at its
        // own holder.
        Assert.True(knife.MayTarget(rookie));
        Assert.False(knife.MayTarget(albert));
        knife.Target(rookie);
        // Target only queues the attack; Next sets the queue going, and the game must then be
        // stepped for the attack to play out.
        ActionQueue.current.Next();
        // The queue is done only when it is neither locked by a running action nor holding
        // another. The frame limit turns a queue that never empties into a failure instead of a
        // hang.
        for (var frames = 0; ActionQueue.current.locked || ActionQueue.current.HasNext(); frames++)
        {
            Assert.True(frames < 100000, "The show never ends.");
            voyage.game.Step();
        }

        Assert.True(rookie.health < 100, $"The pirate still has {rookie.health} health.");
    }

    [Fact]
    public void The_catalogues_crew_take_their_weapons_and_may_aim_them_at_the_catalogues_pirates()
    {
        // Unlike Fighter's bare characters, these two come from the catalogue, so their own slots
        // and side tags are what is tested.
        using var voyage = new Voyage();
        var albert = DirectoryMaster.CharacterItem("albert");
        var rookie = DirectoryMaster.CharacterItem("pirate_rookie");
        var knife = DirectoryMaster.Item("combat_knife", isOwned: true);

        Assert.Equal(0, GraphUtils.TryAcceptAll(albert.primaryWeaponSlot, knife));
        Assert.True(knife.MayTarget(rookie));
    }

    [Fact]
    public void Weapons_and_goods_are_the_voyages_on_a_voyage_and_the_stores_again_on_the_station()
    {
        using var voyage = new Voyage();
        // Asking for this item after the store's goods are back logs the message, so it is allowed
        // beforehand.
        voyage.game.Allow("Could not find GameItem identifier 'mp9_receiver'");
        foreach (var (identifier, attack) in VoyageArms.Attacks)
        {
            var weapon = DirectoryMaster.Item(identifier, isOwned: true);
            // A weapon carries the effects of the attack paired with it in VoyageArms.Attacks,
            // compared in order by identifier, but keeps a name of its own.
            var expected = DirectoryMaster.CombatAbility(attack).effects.Select(effect => effect.identifier);
            Assert.Equal(expected, weapon.effects.Select(effect => effect.identifier));
            Assert.NotEqual(DirectoryMaster.CombatAbility(attack).name, weapon.name);
        }
        Assert.True(DirectoryMaster.Has<GameItem>("mp9_receiver"));

        // From here the store's catalogue answers: the same Has that was true above is false
        // below.
        voyage.game.StartRun();
        var knife = (GameItemElement)DirectoryMaster.Item("kitchen_knife", isOwned: true);
        // Made by its own directory and not through DirectoryMaster, this knife is the measure of
        // an unchanged one. It is marked as owned like the other, so that the tooltips are
        // compared in the same state.
        var plain = (GameItemElement)MeleeWeaponItemDirectory.CreateKitchenKnife();
        GeneralHelper.SetItemOwned(plain, true);

        Assert.Empty(knife.effects);
        Assert.Equal(plain.GetTooltip().nakedText, knife.GetTooltip().nakedText);
        Assert.False(DirectoryMaster.Has<GameItem>("mp9_receiver"));
        Assert.Equal(ItemDirectory.PlaceholderSprite, DirectoryMaster.Item("mp9_receiver", isOwned: true).spritePath);
    }

    [Fact]
    public void The_store_after_a_voyage_knows_no_goods_that_it_did_not_know_before_one()
    {
        // An identifier may be listed without anything making it, so the list is narrowed by Has.
        static List<string> Known() =>
            [.. DirectoryMaster.GetIdentifierList<GameItem>().Where(DirectoryMaster.Has<GameItem>)];
        List<string> before;
        // The store's game is closed before the voyage opens, so the first list is taken with no
        // voyage begun in this test.
        using (var store = new TestGame())
        {
            store.StartRun();
            before = Known();
        }

        using var voyage = new Voyage();
        voyage.game.Allow("Could not find GameItem identifier 'battery_hub'");
        Assert.Contains("battery_hub", Known());
        Assert.Contains("green_injector", Known());
        voyage.game.StartRun();

        // Whatever is known now and was not before is left over by Except, and nothing may be.
        Assert.Empty(Known().Except(before));
        // The store's power bay asks for a hub that its catalogues do not make.
        Assert.Equal(ItemDirectory.PlaceholderSprite, DirectoryMaster.Item("battery_hub", isOwned: true).spritePath);
    }

    [Fact]
    public void On_a_voyage_a_find_that_no_catalogue_makes_is_left_out()
    {
        using var voyage = new Voyage();
        // The table names one thing that nothing makes and one that exists; only the soap may come
        // out, with no placeholder beside it.
        var table = new DropTable { isAlways = true }
            .AddDrop(1, "no_such_thing")
            .AddDrop(1, "soap");
        var box = DropDirectory.FullBearPawBox();

        Assert.Equal(["soap"], table.GetDropped().Select(item => item.identifier));
        Assert.Equal("bear_paw_box", box.identifier);
        // The box itself is made, but none of its usual contents are, so it comes empty.
        Assert.Empty(box.FindAllChildItems());
        Assert.DoesNotContain(DropDirectory.GetCanningRoomDrop().GetDrops(), item =>
            !DirectoryMaster.Has<GameItem>(item.identifier)
        );
    }

    [Fact]
    public void A_pirate_whose_weapon_nothing_makes_goes_unarmed_rather_than_holding_a_stand_in()
    {
        using var voyage = new Voyage();
        // Sixty loadouts are drawn so that the check for an armed rookie does not rest on a single
        // draw.
        var rookies = Enumerable
            .Range(0, 60)
            .Select(_ =>
            {
                var rookie = Fighter("Rookie", "enemy");
                Loadout.CreatePirateRookieLoadout(rookie);
                return rookie;
            })
            .ToList();

        // At least one rookie must hold a voyage weapon; otherwise the check below could pass on
        // pirates who carry nothing.
        Assert.Contains(rookies, rookie =>
            rookie.FindAllChildItems().Any(item => VoyageArms.Attacks.ContainsKey(item.identifier))
        );
        Assert.All(rookies.SelectMany(rookie => rookie.FindAllChildItems()), item =>
            Assert.True(DropTable.IsMade(item), item.identifier)
        );
    }

    [Fact]
    public void The_default_crew_bring_only_kit_that_a_catalogue_makes()
    {
        using var voyage = new Voyage();
        var crew = Voyage.Root.menuManager.GetDefaultCharacters();
        var kit = crew.SelectMany(member => GraphUtils.FindAllChildrenType<GameItem>(member)).ToList();

        Assert.All(kit, item => Assert.True(DropTable.IsMade(item), item.identifier));
        // A known piece of kit must be there, since a crew stripped of everything would pass the
        // check above.
        Assert.Contains(kit, item => item.identifier == "mirage_generator");
    }
}
