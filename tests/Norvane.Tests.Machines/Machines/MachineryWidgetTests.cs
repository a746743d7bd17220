/*
 * Checks the pixel layout and the callbacks of the machinery widgets without a store. Stage must
 * come first, as it opens the pixel stage the widgets are built on, and the returned game is
 * disposed at the end of the test. Tests of pure layout read sizes straight from the widgets;
 * those that click or drag first call Show, which puts the content in a centred window and steps
 * once so the pointer can hit it.
 */
namespace Norvane.Tests.Machines;

public class MachineryWidgetTests
{
    [Fact]
    public void Panels_line_up_and_keep_their_storage_numbers_however_they_are_shown()
    {
        using var game = Stage();
        GameGridInventory[] grids = [new(1, 1), new(3, 2), new(2, 1)];
        var panels = Array.ConvertAll(grids, grid => MachineHelper.Panel("A", grid, "grid"));
        // The arguments are panel indexes from left to right. The 5 is out of range and the second
        // 2 a repeat, so both are skipped; panels not named follow in their own order, giving 2,
        // 0, 1.
        var row = new MachineryPanelRow(panels).SetDisplayOrder(5, 2, 2);
        Assert.Equal(
            [2, 0, 1],
            Enumerable.Range(0, 3).OrderBy(index => panels[index].handler.rectangle.AnchoredPosition.X)
        );
        // Three panels have two gaps of one pixel; hiding one below leaves a single gap.
        Assert.Equal(panels.Sum(panel => panel.widthPixels) + 2, row.widthPixels);
        Assert.All(panels, panel => Assert.Equal(row.heightPixels, panel.heightPixels));

        panels[0].SetHidden(true);
        Assert.Equal(panels[1].widthPixels + panels[2].widthPixels + 1, row.widthPixels);
        // Neither the display order nor hiding changes the children, so storage numbers stay
        // valid.
        Assert.Equal(grids, row.children);
        Assert.Same(grids[2], row.TryFindOneValidInventorySlot(GameItem.Create(Sheet.Tools, "postit"))!.inventory);

        row.Detach(panels[2]);
        Assert.Equal([row, row, null], grids.Select(grid => grid.parent));
    }

    [Fact]
    public void A_stack_widens_buttons_gives_its_slack_to_the_intake_and_closes_up_round_what_is_hidden()
    {
        using var game = Stage();
        var (wide, square) = (new MachineryButton("Go"), new MachineryButton(MachineryStyle.IconPower));
        var intake = new MachineryIntake();
        var stack = MachineryStack.Vertical(wide, square);
        square.Hide();
        stack.Validate();
        Assert.Equal(16, stack.heightPixels);

        square.Show();
        stack.Add(intake).ResizePixels(120, 100);
        // The plain button stretches to 120 while the icon button keeps its 16. Of the 100 pixels
        // in height, 40 go to the buttons and gaps, and the intake takes the other 60.
        Assert.Equal((120, 16, 60), (wide.widthPixels, square.widthPixels, intake.heightPixels));
    }

    [Fact]
    public void An_intake_grows_round_its_content_and_vents_only_the_room_to_spare()
    {
        using var game = Stage();
        var intake = new MachineryIntake(new MachineryButton("", width: 30, height: 20));
        // Lists the offsets from the top of the bars that are switched on, in child order rather
        // than sorted; Y runs negative downwards, hence the minus.
        int[] Vents() =>
            [
                .. intake
                    .handler.rectangle.Children[0]
                    .Children.Where(bar => bar.Get<Image>()!.Enabled)
                    .Select(bar => (int)-bar.AnchoredPosition.Y),
            ];

        intake.ResizePixels(0, 60);
        // The frame adds 4 pixels on each side, so 30 becomes 38, and a requested width of 0
        // cannot go below that. In height, 60 - 28 leaves 32 to spare and vents appear; 44 leaves
        // 16, too little for them.
        Assert.Equal((38, 60), (intake.widthPixels, intake.heightPixels));
        Assert.Equal([12, 8, 45, 49], Vents());
        intake.ResizePixels(0, 44);
        Assert.Empty(Vents());
        Assert.Equal((8, 8), (new MachineryIntake().widthPixels, new MachineryIntake().heightPixels));
    }

    /// <summary>
    /// The full fill is 66 pixels and halves round to the even number: 0.25 gives 16.5 and so 16,
    /// 0.75 gives 49.5 and so 50. Values above 1 stop at 66, and at 0 the fill's image is switched
    /// off.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 33)]
    [InlineData(0.25f, 16)]
    [InlineData(0.75f, 50)]
    [InlineData(1.7f, 66)]
    [InlineData(0f, 0)]
    public void A_progress_bar_fills_to_the_nearest_even_pixel(float value, int filled)
    {
        using var game = Stage();
        var bar = new MachineryProgressBar(value);
        var fill = bar.fill.rectangle;
        Assert.Equal((70, 8), (bar.widthPixels, bar.heightPixels));
        Assert.Equal((filled, filled > 0), ((int)fill.SizeDelta.X, fill.Get<Image>()!.Enabled));
    }

    [Fact]
    public void Radio_buttons_and_tabs_tell_only_of_real_changes()
    {
        using var game = Stage();
        // Both widgets report into this one list, so its order shows who spoke: 2 from the radio
        // list, then 1 from the tabs. Adding tabs and repeated clicks add nothing.
        var told = new List<int>();
        var list = new MachineryRadioList(["Off", "Low", "High"], onChanged: told.Add);
        var tabs = new MachineryTabs { onChanged = told.Add };
        var back = new GameGridInventory(2, 2);
        tabs.AddTab("Front", list);
        tabs.AddTab("Back", new MachineryIntake(back));
        Show(game, tabs);

        game.Click(list.Get(2)!.plate);
        game.Click(list.Get(2)!.plate);
        game.Click("Back");
        game.Click("Back");
        Assert.Equal([2, 1], told);
        Assert.Equal((2, false), (list.selected, list.handler.rectangle.ActiveSelf));
        // The pointer still rests on the Back tab after the click, and a drop there is directed to
        // that tab's grid.
        Assert.Same(back, MachineryTabs.FindDropInventoryAt(Input.MousePosition));
    }

    [Fact]
    public void A_dragged_thumb_snaps_pushes_the_other_along_and_reports_its_release_once()
    {
        using var game = Stage();
        var released = new List<(float, float)>();
        var range = new MachineryRangeSlider(2, 7) { onReleased = (low, high) => released.Add((low, high)) };
        var single = new MachinerySlider().SetSteps(11).SetValue(9.4f);
        Show(game, MachineryStack.Vertical(range.SetRange(0, 10, step: 1), single));

        // The single slider's thumb stands at 9 and serves as the drop point. The low thumb snaps
        // to 9 and pushes the high one up from 7, and one release is reported.
        game.Drag(range.lowThumb, single.thumb);
        // A disabled slider ignores the click and stays at 9; once enabled, the same click on the
        // middle of the track gives 5.
        game.Click(single.SetDisabled(true).track);
        Assert.Equal([(9f, 9f)], released);
        Assert.Equal(9, single.GetInt());
        game.Click(single.SetDisabled(false).track);
        Assert.Equal(5, single.GetInt());
    }

    private static TestGame Stage()
    {
        var game = new TestGame();
        game.OpenPixelStage();
        return game;
    }

    private static void Show(TestGame game, PixelElement content)
    {
        MachineHelper.CreateMachineryWindow(true, MachineHelper.Panel("Test", content, "test")).Show().Center();
        game.Step();
    }
}
