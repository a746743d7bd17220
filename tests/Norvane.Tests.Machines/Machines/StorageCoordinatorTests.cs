/*
 * Checks the storage coordinator's presets: how they are kept as text on the item, triggered by a
 * key and edited in the window. Tests either write presets with SavePresets or build them with
 * AddPreset, then read them back through LoadPresets, so the item's tag links the window, the keys
 * and the tooltip. Window tests depend on order: the coordinator is activated and one step is run
 * before AddPreset or OpenPresets is used.
 */
using static Norvane.Machines.MachineStorageCoordinator;

namespace Norvane.Tests.Machines;

public class StorageCoordinatorTests : MachineTest
{
    /// <summary>
    /// Containers are recorded by unique id, not by reference, so a preset can be stored as text
    /// and still find them after a reload.
    /// </summary>
    private static Preset OnKey(Key key, params GameItem[] containers) =>
        new()
        {
            name = "Stock",
            keyCode = (int)key,
            itemIds = [.. containers.Select(container => container.GetUniqueID())],
        };

    [Fact]
    public void Presets_are_kept_as_compact_json_in_a_fixed_order_and_read_back()
    {
        var coordinator = Game.Stock(COORDINATOR_ID);
        var preset = new Preset
        {
            name = "Crates",
            keyCode = 286,
            itemIds = [7, 9],
        };
        // Tabs are set for 9 alone, so the JSON gets one itemTabs entry and GetTabs(7) comes back
        // null.
        preset.SetTabs(9, "1,0");
        SavePresets(coordinator, [preset]);

        Assert.Equal(
            """{"presets":[{"name":"Crates","keyCode":286,"itemIds":[7,9],"itemTabs":[{"itemId":9,"tabs":"1,0"}]}]}""",
            coordinator.GetTagString(STORAGE_COORDINATOR_PRESETS_STRING)
        );
        var read = Assert.Single(LoadPresets(coordinator));
        Assert.Equal(("Crates", 286, "1,0", null), (read.name, read.keyCode, read.GetTabs(9), read.GetTabs(7)));
        Assert.Contains("Crates [F5]: 2 containers", Tooltip(coordinator));
    }

    [Fact]
    public void Unreadable_presets_read_as_none()
    {
        Game.Allow("Could not read presets");
        var coordinator = Game.Stock(COORDINATOR_ID).SetTag(STORAGE_COORDINATOR_PRESETS_STRING, "{\"presets\":[{");
        // The JSON breaks off inside an object; the result is an empty list rather than an
        // exception.
        Assert.Empty(LoadPresets(coordinator));
        Assert.Contains("No presets", Tooltip((GameItemElement)coordinator));
    }

    [Theory]
    [InlineData(0, "no key")]
    [InlineData(53, "5")]
    [InlineData(286, "F5")]
    [InlineData(263, "Keypad7")]
    public void Keys_are_named_as_the_player_knows_them(int code, string name) => Assert.Equal(name, KeyName(code));

    [Fact]
    public void A_key_opens_what_is_shut_and_then_shuts_everything_and_still_works_after_a_reload()
    {
        var coordinator = Game.Stock(COORDINATOR_ID);
        var (first, second) = (Game.Stock("backpack_small"), Game.Stock("backpack_medium"));
        // Two presets share F5, so one press has to act on both bags; the third has no key.
        SavePresets(coordinator, [OnKey(Key.F5, first), OnKey(Key.F5, second), OnKey(Key.None, first)]);
        Game.SaveAndReload();
        // The bags are looked up again because first and second were fetched before the reload.
        var bags = Entry
            .GetAllItems()
            .Where(item => item.IsID("backpack_small") || item.IsID("backpack_medium"))
            .ToList();

        Game.Press(Key.F5);
        Assert.All(bags, bag => Assert.True(bag.contentWindow!.IsVisible()));
        Game.Press(Key.F5);
        Assert.All(bags, bag => Assert.False(bag.contentWindow!.IsVisible()));
    }

    [Fact]
    public void A_coordinator_stays_out_of_backpacks()
    {
        var coordinator = DirectoryMaster.Item(COORDINATOR_ID, isOwned: true);
        var bag = Game.Stock("backpack_small");
        // The same item is refused by the bag and accepted by the player's inventory, so the
        // refusal comes from the bag.
        Assert.False(GraphUtils.CanAccept(bag, coordinator));
        Assert.True(GraphUtils.CanAccept(Entry.invElement, coordinator));
        coordinator.Destroy();
    }

    [Fact]
    public void In_the_window_presets_are_added_named_and_bound_to_a_key_the_store_does_not_use()
    {
        var coordinator = Game.Stock(COORDINATOR_ID);
        coordinator.ActivateSlotItem();
        Game.Step();
        AddPreset();
        AddPreset();
        // Removing the first leaves "Preset 2", and the next one gets that name too, as a number
        // taken from the count (1 + 1) would give.
        RemovePreset(OpenPresets![0]);
        AddPreset();
        Assert.Equal(["Preset 2", "Preset 2"], LoadPresets(coordinator).Select(preset => preset.name));

        StartCapture(OpenPresets![0]);
        // G is turned down and the capture goes on waiting; F5 is taken and ends it.
        Game.Press(Key.G);
        Assert.True(IsBusy);
        Game.Press(Key.F5);
        Assert.False(IsBusy);
        Assert.Equal((int)Key.F5, LoadPresets(coordinator)[0].keyCode);

        StartCapture(OpenPresets![1]);
        // Escape ends the capture but not the window, and the key stays at 0.
        Game.Press(Key.Escape);
        Assert.False(IsBusy);
        Assert.NotNull(Window());
        Assert.Equal(0, LoadPresets(coordinator)[1].keyCode);
    }

    [Fact]
    public void Picking_takes_only_the_players_own_containers_and_not_the_coordinator()
    {
        var coordinator = Game.Stock(COORDINATOR_ID);
        var bag = Game.Stock("backpack_small");
        coordinator.ActivateSlotItem();
        Game.Step();
        AddPreset();
        StartPick(OpenPresets![0]);
        // Refused in turn are the coordinator itself, an item that is no container, and a
        // container the player does not own.
        Assert.False(PickVerdict(coordinator).Verdict);
        Assert.False(PickVerdict(Game.Stock("junk")).Verdict);
        Assert.False(PickVerdict(DirectoryMaster.Item("backpack_small", isOwned: false)).Verdict);
        Assert.True(PickVerdict(bag).Verdict);

        Game.Press(Key.Escape);
        Assert.False(IsBusy);
        Assert.NotNull(Window());
    }
}
