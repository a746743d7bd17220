/*
 * Checks the tag store that items carry: a map from key to a record with an on/off flag and one
 * value per type. Tests cover lookup, cloning, renamed enumeration members, saving and the
 * modifiers that change a tag under a condition. Tags need no game, so one is launched only where
 * a log line has to be read.
 */
using Condition = Norvane.Items.ItemStateModifier.Condition;
using Operation = Norvane.Items.ItemStateModifier.Operation;

namespace Norvane.Tests.Items;

public class TagSystemTests
{
    /// <summary>
    /// The key is built from the type's name and the member's number, here TYPE-ENUM_Deck_-2, so
    /// changing either breaks the test for renamed members.
    /// </summary>
    enum Deck
    {
        Bilge = -2,
    }

    [Fact]
    public void Asking_creates_nothing_and_the_flag_and_values_keep_out_of_each_others_way()
    {
        var tags = new TagSystem();
        Assert.False(tags.IsTag("FUEL"));
        Assert.Empty(tags.dict);

        // GetTag creates the missing record, but switched off, and setting values does not switch
        // it on. A null string reads back as empty.
        var fuel = tags.GetTag("FUEL").SetInt(4).SetString(null);
        Assert.Equal((false, "", "TAG_TYPE-STRING_FUEL"), (tags.IsTag("FUEL"), fuel.GetString(), fuel.ToString()));

        tags.ToggleTag("FUEL");
        Assert.Equal((true, 4), (fuel.IsEnabled(), fuel.GetInt()));
        // Set does not carry the flag over, and Reset clears the values but leaves the flag on.
        Assert.False(new TagState("COPY").Set(fuel).IsEnabled());
        Assert.Equal((true, 0), (fuel.Reset().IsEnabled(), fuel.GetInt()));

        fuel.Destroy();
        Assert.False(tags.IsTag("FUEL"));
        // Destroy switches the tag off but keeps its record in the map, so a reference held
        // elsewhere stays the same object.
        Assert.Same(fuel, tags.Find("FUEL"));
    }

    [Fact]
    public void A_clone_shares_the_records_but_not_the_map()
    {
        var original = new TagSystem().EnableTag("OLD");
        var clone = original.Clone().EnableTag("NEW");
        // OLD is one record reached from both maps, so a value written through the clone shows in
        // the original. NEW was added to the clone's map alone.
        clone.GetTag("OLD").SetInt(5);

        Assert.Equal(5, original.GetTag("OLD").GetInt());
        Assert.False(original.IsTag("NEW"));
    }

    [Fact]
    public void A_renamed_enumeration_member_keeps_its_tag_and_says_so_once()
    {
        using var game = new TestGame();
        var tags = new TagSystem().EnableTag(-7);
        // Written straight into the map, as an old save would have it. The lookup goes by number
        // and succeeds, and the differing name in the record is what gets logged.
        tags.dict["TYPE-ENUM_Deck_-2"] = new TagState("TYPE-ENUM_Deck_-2", "TYPE-ENUM_Deck_Sump").Enable();

        Assert.True(tags.IsTag(Deck.Bilge));
        game.AssertLogged("Old name: 'TYPE-ENUM_Deck_Sump', New name: 'TYPE-ENUM_Deck_Bilge'");
        Assert.True(tags.IsTag(Deck.Bilge));
        Assert.True(tags.IsTag("TYPE-NUMBER_-7"));
    }

    [Fact]
    public void A_store_comes_back_from_a_save_with_every_slot()
    {
        var tags = new TagSystem();
        // The slots get values other than their defaults, so one that the save forgot would show
        // up as a difference.
        tags.GetTag("ALL").Enable().SetString("s").SetInt(1).SetFloat(2.5f).SetLong(3).SetDouble(4.25).SetBool(true);

        var loaded = Json.Read<TagSystem>(Json.Write(tags))!;

        Assert.Equivalent(tags.GetTag("ALL"), loaded.GetTag("ALL"), strict: true);
    }

    // The store holds SET (enabled) and UNSET (disabled), both at 6; the modifier's own value is 3.
    [Theory]
    [InlineData("SET", Operation.Set, Condition.Any, true, true, 3)]
    [InlineData("SET", Operation.Add, Condition.IfEnabled, true, true, 9)]
    [InlineData("UNSET", Operation.Add, Condition.IfEnabled, false, false, 6)]
    [InlineData("UNSET", Operation.Mult, Condition.IfDisabled, true, false, 18)]
    [InlineData("SET", Operation.Clear, Condition.IfExist, true, true, 0)]
    [InlineData("SET", Operation.Clear, Condition.IfNotExist, false, true, 6)]
    [InlineData("SET", Operation.Enable, Condition.Any, false, true, 6)]
    [InlineData("SET", Operation.Disable, Condition.Any, true, false, 6)]
    [InlineData("SET", Operation.SetEnabled, Condition.Any, true, false, 6)]
    [InlineData("SET", Operation.Destroy, Condition.Any, true, false, 0)]
    [InlineData("MISSING", Operation.Toggle, Condition.IfNotExist, true, true, 0)]
    [InlineData("MISSING", Operation.Destroy, Condition.Any, false, false, null)]
    public void A_modifier_works_when_its_condition_holds(
        string key,
        Operation operation,
        Condition condition,
        bool applies,
        bool isSet,
        int? value
    )
    {
        var tags = new TagSystem();
        tags.GetTag("SET").Enable().SetInt(6);
        tags.GetTag("UNSET").SetInt(6);

        // Add gives 6 + 3 = 9 and Mult 6 * 3 = 18, and neither touches the flag. False means that
        // the condition failed or nothing changed, as when enabling a tag that is already on.
        // Toggle creates a missing tag, while Destroy does not.
        bool applied = ItemStateModifier.Create(key, operation, condition).SetInt(3).Apply(tags);

        // Find leaves a missing tag missing. GetTag would create it here and turn the expected
        // null into 0.
        Assert.Equal((applies, isSet, value), (applied, tags.IsTag(key), tags.Find(key)?.GetInt()));
    }
}
