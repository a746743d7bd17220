/*
 * Checks how tags carried by a saved item are turned back into behaviour on load, and how
 * ownership limits what may go into a container. The tests set a tag or a parent by hand, call the
 * helper and then read the outcome from the item or its tooltip.
 */
namespace Norvane.Tests.Items;

public class GeneralHelperTests : ItemBench
{
    [Theory]
    [InlineData("magnifier", false, true)]
    [InlineData("uv_filter", true, false)]
    [InlineData("pebble", true, true)]
    public void Loading_brings_an_old_tool_in_line_with_the_catalogue(string identifier, bool asSaved, bool asLoaded)
    {
        var tool = ItemDirectory.CreateEmptyItem(identifier);
        // Forces the tag to the state an old save would carry, so that the load has something to
        // correct: magnifier gains it, uv_filter loses it and pebble keeps it.
        tool.SetEnableDisableTag(GeneralHelper.CAN_USE_ON_NON_OWNED_TAG, asSaved);

        GeneralHelper.LoadNonOwnedToolTag(tool);

        Assert.Equal(asLoaded, tool.IsTag(GeneralHelper.CAN_USE_ON_NON_OWNED_TAG));
    }

    [Fact]
    public void What_a_machine_held_when_the_game_was_saved_is_held_again()
    {
        var (held, loose) = (Shelve("pebble"), Shelve("pebble"));
        held.EnableTag(GeneralHelper.LOCKED_TAG);

        GeneralHelper.LoadLockItem(held);
        GeneralHelper.LoadLockItem(loose);

        Assert.Equal((false, true), (held.MayRemove(), loose.MayRemove()));
    }

    [Fact]
    public void Nothing_of_the_players_goes_into_a_clients_box_or_counts_as_theirs_once_in_it()
    {
        var (box, bag) = (Shelve("bag", owned: false), Shelve("bag"));
        var coin = Put(Make("pebble"), bag);
        Assert.False(GeneralHelper.MayOwnershipAcceptItem(bag, Inside(box)));
        Assert.True(GeneralHelper.MayOwnershipAcceptItem(Make("pebble", owned: false), Inside(box)));
        Assert.Equal("", Tooltip(GeneralHelper.CreateGeneralItemTooltip, coin));

        // Plant skips the ownership check that has just refused this move. The coin itself is not
        // touched, yet its tooltip changes, because it now lies two levels down in the client's
        // box.
        Plant(bag, box);

        Assert.Contains("do not own", Tooltip(GeneralHelper.CreateGeneralItemTooltip, coin));
    }
}
