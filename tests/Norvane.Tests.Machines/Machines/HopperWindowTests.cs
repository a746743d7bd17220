/*
 * Drives the hopper window through simulated clicks, key presses and frame steps, then reads the
 * settings back from the intake item itself. The window, the running pick and the clipboard are
 * reached through static members, so the tests look at shared state rather than at an object they
 * hold. A test activates an intake, steps the game so that the window is up, and then finds its
 * controls by id. The last test goes the whole way from the window's settings to goods moved
 * through a linked outlet.
 */
using static Norvane.Machines.HopperHelper;

namespace Norvane.Tests.Machines;

public class HopperWindowTests : MachineTest
{
    /// <summary>
    /// Read afresh at each use, so it follows the window as it opens, changes intake or closes;
    /// null means no window is open.
    /// </summary>
    private static CustomUIWindow? Shown => Window();

    /// <summary>
    /// Needs an open window: with none, the lookup throws a null reference instead of failing an
    /// assertion.
    /// </summary>
    private static CustomUIElement Element(string id) => Shown!.Get(id)!;

    /// <summary>Opens the window of a new intake that lets through only what it lists, and starts picking goods for the list.</summary>
    private GameItem PickGoodsForAnIntake()
    {
        var intake = Game.Stock(INTAKE_ID);
        SetFilterMode(intake, FILTER_ALLOW);
        intake.ActivateSlotItem();
        Game.Step();
        // The pick is still running on return, so a caller has to end it with Escape or by leaving
        // the run.
        StartPick(Pick.Items);
        return intake;
    }

    [Fact]
    public void Activating_an_intake_opens_its_window_and_again_closes_it()
    {
        var (first, second) = (Game.Stock(INTAKE_ID), Game.Stock(INTAKE_ID));
        first.ActivateSlotItem();
        Game.Step();
        Assert.Contains("#1", Shown!.frame!.titleText!.Text);

        // Activating another intake while the window is open moves the window over to it;
        // activating the one already shown closes it. The title tells the two cases apart.
        second.ActivateSlotItem();
        Game.Step();
        Assert.Contains("#2", Shown!.frame!.titleText!.Text);
        second.ActivateSlotItem();
        Game.Step();
        Assert.Null(Shown);
    }

    [Fact]
    public void Settings_copied_from_one_intake_paste_onto_another_but_not_its_link()
    {
        var (source, target, outlet) = (Game.Stock(INTAKE_ID), Game.Stock(INTAKE_ID), Game.Stock(OUTLET_ID));
        // The target is linked and the source is not, so a paste that carried the link along would
        // lose this outlet and fail the comparison below.
        Game.Use(target, on: outlet);
        SetOrder(source, 3);
        SetKeep(source, 4);
        SetFilterMode(source, FILTER_ALLOW);
        SetFilterList(source, ["junk"]);

        source.ActivateSlotItem();
        Game.Step();
        // Nothing has been copied yet, so there is nothing to paste.
        Assert.False(Element(PASTE_BUTTON_ID).button!.Interactable);
        Game.Click(Element("copy").Rect!);
        target.ActivateSlotItem();
        Game.Step();
        Game.Click(Element(PASTE_BUTTON_ID).Rect!);

        Assert.Equal(
            (3, 4, FILTER_ALLOW, outlet),
            (GetOrder(target), GetKeep(target), GetFilterMode(target), FindOutlet(target))
        );
        Assert.Equal(["junk"], GetFilterList(target));
        Assert.NotNull(Shown);
    }

    [Fact]
    public void Filter_mode_everything_hides_the_list_and_one_mode_stays_chosen()
    {
        var intake = Game.Stock(INTAKE_ID);
        intake.ActivateSlotItem();
        Game.Step();
        Assert.False(Element(ADD_BUTTON_ID).Rect!.ActiveSelf);

        // With notify on, the toggle's handler runs as it would for a player's click and writes
        // the mode to the intake.
        Element(FilterToggleId(FILTER_BLOCK)).SetBool(true, notify: true);
        Game.Step();
        Assert.Equal(FILTER_BLOCK, GetFilterMode(intake));
        Assert.True(Element(ADD_BUTTON_ID).Rect!.ActiveSelf);
        Assert.False(Element(FilterToggleId(FILTER_ALL)).GetBool());

        // Switching off the chosen mode is undone within the call itself; no step is needed before
        // the toggle reads true again.
        Element(FilterToggleId(FILTER_BLOCK)).SetBool(false, notify: true);
        Assert.True(Element(FilterToggleId(FILTER_BLOCK)).GetBool());
    }

    [Fact]
    public void Picking_lists_the_players_goods_and_escape_ends_it_without_closing_the_window()
    {
        var junk = Game.Stock("junk");
        var intake = PickGoodsForAnIntake();
        Assert.True(IsBusy);
        // The intake being set up is refused, owned junk is accepted, and junk with the same id
        // but no owner is refused, so the id alone does not decide.
        Assert.False(PickVerdict(intake).Verdict);
        Assert.True(PickVerdict(junk).Verdict);
        Assert.False(PickVerdict(DirectoryMaster.Item("junk", isOwned: false)).Verdict);

        Game.Press(Key.Escape);
        Assert.False(IsBusy);
        Assert.NotNull(Shown);
        // The first Escape is spent on the pick. Two steps pass before the second one, which then
        // reaches the window.
        Game.Step(2);
        Game.Press(Key.Escape);
        Game.Step();
        Assert.Null(Shown);
    }

    [Fact]
    public void A_pick_mode_left_running_ends_with_the_run()
    {
        PickGoodsForAnIntake();
        Game.LeaveRun();
        Game.StartRun();
        // One assertion covers three leftovers: if the pick, the coordinator or the clipboard
        // outlives the run, it fails.
        Assert.False(IsBusy || MachineStorageCoordinator.IsBusy || HasClipboard);
    }

    [Fact]
    public void An_intake_set_in_its_window_to_only_scrap_and_transferred_now_leaves_one_behind()
    {
        var (crate, intake, outlet) = (Game.Stock("backpack_small"), Game.Stock(INTAKE_ID), Game.Stock(OUTLET_ID));
        Game.Use(intake, on: outlet);
        // The linked outlet goes into the crate, so whatever is transferred can be counted there
        // at the end.
        Assert.Equal(0, GraphUtils.TryAcceptAll(crate, outlet));
        var scrap = Enumerable.Range(0, 3).Select(_ => Game.Stock("scrap_metal")).ToList();
        var junk = Game.Stock("junk");
        // Where the window, which opens over the top of the stock, leaves it in view.
        var corner = Entry.invElement.inventoryShape;
        Assert.True(
            GraphUtils.PlaceAtShape(
                scrap[0],
                Entry.invElement,
                new GridShapeBuilder(scrap[0].modifiedShape).SetTransform(corner.width - 2, corner.height - 2, false, 0)
            )
        );

        intake.ActivateSlotItem();
        Game.Step();
        Game.Slide(Element(KEEP_SLIDER_ID).slider!, 1);
        Assert.Equal(1, GetKeep(intake));
        Game.Click("Only these");
        Game.Click(Element(ADD_BUTTON_ID).Rect!);
        // Clicking one piece lists its id, which covers all three pieces. With one to keep, 3 - 1
        // = 2 go to the crate, and the unlisted junk stays.
        Game.Click(GameSession.PictureOf(scrap[0]));
        Game.Press(Key.Escape);
        Game.Click(Element("transfer").Rect!);

        Assert.Equal(["scrap_metal"], GetFilterList(intake));
        Assert.Equal(2, crate.FindAllChildItems().Count(item => item.IsID("scrap_metal")));
        Assert.Equal(1, scrap.Count(item => item.parentInventory == Entry.invElement));
        Assert.Same(Entry.invElement, junk.parentInventory);
        Assert.Equal(["#1", "#2"], new[] { intake, outlet }.Select(hopper => Label(hopper)));
    }
}
