/*
 * Checks how identifiers are registered in directories and turned into items. The bench's own
 * directory supplies pebble, sheet, bag and crate, and an empty ExtraDirectory stands beside it so
 * that tests can add or replace entries. Make and DirectoryMaster then look an identifier up
 * across both, and an unknown one yields a placeholder and a log entry instead of an exception.
 * Several tests read uniqueId to tell how many items were really made.
 */
namespace Norvane.Tests.Items;

public class DirectoryTests : ItemBench
{
    sealed class ExtraDirectory : ItemDirectory
    {
        public override void InitDirectory() { }
    }

    readonly ExtraDirectory extra;

    public DirectoryTests() => extra = new Node("Extra").Add<ExtraDirectory>();

    [Fact]
    public void Items_get_an_owner_and_the_next_id_while_a_placeholder_gets_neither()
    {
        // Identifiers are case-sensitive, so "Pebble" gives a placeholder. Neither it nor the bare
        // Create uses up an id: the first pebble has 2 and the client's, made last, has 3.
        GameItem[] made =
        [
            Make("pebble"),
            Make("Pebble"),
            DirectoryMaster.Create<GameItem>("pebble")!,
            Make("pebble", owned: false),
        ];

        game.AssertLogged("Could not find GameItem identifier 'Pebble'");
        Assert.Equal(
            [("pebble", 2, true), ("Pebble", 0, false), ("pebble", 0, false), ("pebble", 3, false)],
            made.Select(item => (item.identifier, item.uniqueId, GeneralHelper.IsItemOwned(item)))
        );
    }

    [Fact]
    public void Adding_yields_to_an_identifier_that_is_taken_and_setting_takes_it_over()
    {
        Assert.False(extra.Add("pebble", () => extra.Empty().SetName("Gem")));
        game.AssertLogged("ignoring new entry");
        Assert.Equal("Pebble", Make("pebble").name);

        Assert.True(extra.Set("pebble", () => extra.Empty().SetName("Gem")));
        game.AssertLogged("replacing old entry with new entry");
        Assert.Equal("Gem", Make("pebble").name);
        // The replaced pebble now stands last and is listed once, because it belongs to the
        // directory that took it over.
        Assert.Equal(["sheet", "bag", "crate", "pebble"], DirectoryMaster.GetIdentifierList<GameItem>());
        // Identifiers are kept apart by kind, so an item's name does not count as taken for a
        // CombatAbility.
        Assert.False(DirectoryMaster.Has<CombatAbility>("pebble"));
    }

    [Fact]
    public void What_a_factory_puts_inside_its_item_is_thrown_away()
    {
        // Contents must be put in after the item has been created; those added inside a factory
        // are dropped and logged.
        extra.Add("full_bag", () => Make("bag").TryAcceptAll(Make("pebble")));

        Assert.Empty(Make("full_bag").FindAllChildItems());
        game.AssertLogged("GameItem 'full_bag' created with DirectoryMaster contains child items");
    }

    [Fact]
    public void The_first_scenes_catalogues_go_on_serving_the_next_run()
    {
        // Loading the scene makes a second BenchDirectory. It is turned away as a duplicate and
        // stays empty, and pebbles still come from the first one.
        game.LoadScene(BuildScene);

        game.AssertLogged("duplicate Directory 'BenchDirectory'");
        Assert.Empty(Stage.Find<BenchDirectory>()!.factoryDictionary);
        Assert.Equal("Pebble", Make("pebble").name);
    }

    [Fact]
    public void An_enumeration_value_can_stand_for_an_identifier()
    {
        extra.Add(DayOfWeek.Friday, extra.Empty);

        var item = DirectoryMaster.Item(DayOfWeek.Friday);
        DirectoryMaster.Item(DayOfWeek.Monday);

        // Friday has the value 5. The identifier is built from that number and identifierName from
        // the word.
        Assert.Equal(
            ("TYPE-ENUM_DayOfWeek_5", "TYPE-ENUM_DayOfWeek_Friday", 0),
            (item.identifier, item.identifierName, item.uniqueId)
        );
        game.AssertLogged("Could not find GameItem identifier 'Monday'");
    }

    [Fact]
    public void A_name_is_looked_up_by_making_the_item_only_once()
    {
        Assert.Equal(
            ("Pebble", "Pebble"),
            (GeneralHelper.GetDisplayNameFromID("pebble"), GeneralHelper.GetDisplayNameFromID("pebble"))
        );
        // The first lookup makes a pebble with id 2 and the second answers without making one, so
        // the next item gets 3. A lookup that made an item each time would leave it with 4.
        Assert.Equal(3, Make("pebble").uniqueId);

        Assert.Equal("[Unknown Item]", GeneralHelper.GetDisplayNameFromID("lost_mod_item"));
        game.AssertLogged("Could not find GameItem identifier 'lost_mod_item'");
    }

    [Theory]
    [InlineData("SAVE_BAG", true)]
    [InlineData("save_bag_large", false)]
    [InlineData("", false)]
    public void The_spawner_hides_the_save_bags(string identifier, bool isHidden) =>
        Assert.Equal(isHidden, ItemSpawnerHiddenList.IsHidden(identifier));
}
