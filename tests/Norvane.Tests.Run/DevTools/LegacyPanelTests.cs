/*
 * Tests the older debug panel, opened with Shift and F9 when the run starts with the "1dev.txt"
 * marker. OpenLegacyPanel does that start, and Buttons gathers the panel's buttons by the name of
 * their parent node. Some tests click a button by its label and check the store afterwards; others
 * press them all or watch the event list. The ownership mode and the sprite swapping outlive the
 * click that starts them, so a test that presses everything has to switch them off itself. The
 * last test covers the debug keys, which need devMode and not this panel.
 */
using Norvane.DevTools;

namespace Norvane.Tests.DevTools;

public class LegacyPanelTests
{
    /// <summary>
    /// Only buttons placed directly under a node with one of these names are counted and pressed; a
    /// new group has to be added here to be covered.
    /// </summary>
    private static readonly string[] Groups = ["Spawn", "Kits", "UI", "Commands", "Marketing"];

    [Fact]
    public void Shift_F9_shows_it_only_with_the_full_set()
    {
        // Braces end this game before the next one starts, so the two never run at once.
        using (var game = new TestGame())
        {
            game.StartDeveloperRun("dev.txt");
            game.KeyDown(Key.LeftShift);
            game.Press(Key.F9);
            Assert.False(DebugPanel.Exists);
        }

        using var full = OpenLegacyPanel();
        Assert.True(full.StoreScreen.debugPanel!.ActiveSelf);
        Assert.Equal(65, Buttons().Count);
        full.AssertSees("Spawn 9 Ruined Machines (3 per size)");
    }

    [Fact]
    public void Every_button_can_be_pressed_in_a_running_store()
    {
        using var game = OpenLegacyPanel(shutterOpen: true);
        foreach (var button in Buttons())
        {
            // A button may hide the panel or start the ownership mode, as "Toggle Item Ownership"
            // does both. Undoing that before each click keeps the next button visible and its
            // click from being taken by the mode.
            game.StoreScreen.debugPanel!.SetActive(true);
            DebugOwnershipToggleMode.Deactivate();
            game.Click(button);
            game.Step();
        }
        DebugOwnershipToggleMode.Deactivate();
        // Swapping runs on until its flags are cleared; the two steps after this give it time to
        // stop and let go of its host.
        DebugPanel.isQuickCustomerSpriteSwapping = DebugPanel.isQuickAugSpriteSwapping = false;
        game.Step(2);

        Assert.Empty(game.TakeComplaints());
        Assert.Null(DebugPanel.spriteSwapHost);
    }

    [Fact]
    public void Ruined_machines_are_real_machines_with_a_toolbox_of_four_tools()
    {
        using var game = OpenLegacyPanel();

        game.Click("Spawn 9 Ruined Machines (3 per size)");

        var stock = game.MainStock.childItems.Select(item => item.identifier).ToList();
        // Three of each machine make the nine in the label; the toolbox and two energy credits
        // come on top. Sorting by id keeps the comparison free of spawn order.
        Assert.Equal(
            [("energy_credit", 2), ("furnace", 3), ("moisture_farm", 3), ("security_alarm", 3), ("toolbox", 1)],
            stock.CountBy(id => id).OrderBy(pair => pair.Key).Select(pair => (pair.Key, pair.Value))
        );
        var toolbox = game.MainStock.childItems.Single(item => item.identifier == "toolbox");
        Assert.Equal(4, toolbox.GetTagInt("TOOLBOX_UNLOCKED_SLOTS_INT"));
        Assert.Equal(4, toolbox.FindAllChildItems().Count);
        Assert.Empty(game.TakeComplaints());
    }

    [Fact]
    public void Set_all_rep_to_0_leaves_every_standing_neutral()
    {
        using var game = OpenLegacyPanel();
        // Starts every faction away from neutral, so a button that did nothing would fail.
        game.Store.storeReputations.ForEach(faction => faction.SetReputation(150));

        game.Click("Set All Rep To 0");

        Assert.All(game.Store.storeReputations, faction => Assert.Equal(0, faction.GetReputation()));
    }

    [Fact]
    public void Queued_clients_go_in_front_so_the_last_queued_comes_first()
    {
        using var game = OpenLegacyPanel();

        game.Click("Queue Landlord");
        game.Click("Queue Aug T4/T3/T2/T1");

        // Index 0 is the head of the queue. The landlord was queued first, so the four queued
        // after him push him to the end.
        var stack = game.Store.storeClientManager.clientStack;
        Assert.Equal(5, stack.Count);
        Assert.Equal("landlord", stack[^1].identifier);
        Assert.Equal(7, game.Day);
    }

    [Fact]
    public void The_event_panel_lists_active_events_and_cooldowns()
    {
        using var game = OpenLegacyPanel();
        var events = StoreStation.Instance.storeEventManager;
        events.eventTracker.Clear();
        // The list is copied because removing from it while looping over it would throw.
        foreach (var running in events.GetActiveEvents().ToList())
            events.GetActiveEvents().Remove(running);

        DebugPanel.Instance.OpenDebugEventPanel();
        game.Step();
        game.AssertSees("No events on cooldown.");
        game.AssertSees("No events are active.");

        // The text is rebuilt while the panel is open, so one step is enough to show the change.
        // The number follows "Cooldown" without a space.
        events.eventTracker["WATER_SHORTAGE"] = 2;
        game.Step();
        Assert.Equal("WATER_SHORTAGE : Cooldown2\n", DebugPanel.Instance.cooldownEventText.Text);
    }

    [Fact]
    public void The_ownership_mode_flips_what_is_clicked_until_a_right_click()
    {
        using var game = OpenLegacyPanel();
        var good = game.Stock(SampleGoods.Ore);

        game.Click("Toggle Item Ownership");
        Assert.False(game.StoreScreen.debugPanel!.ActiveSelf);
        // The label names the item under the pointer, so the pointer has to rest on it for a step
        // before the text is read.
        game.MoveTo(TestGame.PictureOf(good));
        game.Step();
        game.AssertSees($"Toggle Item Ownership {good.GetDisplayName()}: Owned");

        game.Click(TestGame.PictureOf(good));
        Assert.False(GeneralHelper.IsItemOwned(good));
        game.Step();
        game.AssertSees($"Toggle Item Ownership {good.GetDisplayName()}: Not owned");

        // The right click ends the mode without flipping the item, which stays not owned.
        game.RightClick(TestGame.PictureOf(good));
        Assert.False(DebugOwnershipToggleMode.Exists);
        Assert.False(GeneralHelper.IsItemOwned(good));

        // Owned again, the item can be dragged as usual, which shows that the mode no longer takes
        // the mouse.
        GeneralHelper.SetItemOwned(good, true);
        game.Drag(TestGame.PictureOf(good), to: Stockroom.At(game.Showcase, 1, 1));
        Assert.Same(game.Showcase, good.parentInventory);
    }

    [Fact]
    public void The_debug_keys_answer_only_in_developer_mode()
    {
        using var game = new TestGame();
        game.StartDeveloperRun();
        var good = game.Stock(SampleGoods.Ore);
        // The pointer rests on the item throughout, so the empty clipboard below is due to devMode
        // being off and not to a missing target.
        game.MoveTo(TestGame.PictureOf(good));

        game.Press(Key.F6);
        game.Press(Key.F7);
        Assert.Null(CustomUIManager.Instance.GetWindow(CustomUIItemSpawner.WINDOW_ID));
        Assert.NotEqual(SampleGoods.Ore, game.Host.Clipboard);

        game.Store.devMode = true;
        game.Press(Key.F7);
        game.Press(Key.F6);
        Assert.Equal(SampleGoods.Ore, game.Host.Clipboard);
        Assert.NotNull(CustomUIManager.Instance.GetWindow(CustomUIItemSpawner.WINDOW_ID));
    }

    /// <summary>
    /// Needs an existing DebugPanel. Inactive buttons are included, and the result is ordered by
    /// group, then as found in the tree.
    /// </summary>
    private static List<Node> Buttons() =>
        [
            .. Groups.SelectMany(group =>
                DebugPanel
                    .Instance.Node.GetAllInChildren<Button>(includeInactive: true)
                    .Select(button => button.Node)
                    .Where(node => node.Parent?.Name == group)
            ),
        ];

    /// <summary>
    /// Shift is released after F9, so later clicks are plain ones. The shutter, if wanted, opens
    /// before the panel does.
    /// </summary>
    private static TestGame OpenLegacyPanel(bool shutterOpen = false)
    {
        var game = new TestGame();
        game.StartDeveloperRun("1dev.txt");
        if (shutterOpen)
            game.OpenShutter();
        game.KeyDown(Key.LeftShift);
        game.Press(Key.F9);
        game.KeyUp(Key.LeftShift);
        return game;
    }
}
