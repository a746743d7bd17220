/*
 * Exercises the shared overlay: confirmations, fades, pointer blocking and the deferred inventory
 * refresh. Callbacks made by Note add a word to one list, so a test can check which of them ran,
 * how often and in what order. Whether the pointer is blocked is read from a hit test near the
 * screen's corner.
 */
namespace Norvane.Tests.Ui;

public sealed class OverlayTests : PixelStageTest
{
    readonly List<string> happened = [];

    static bool IsPointerBlocked => Pointer.Hit(Vector2.One) is not null;

    Action Note(string what) => () => happened.Add(what);

    [Theory]
    [InlineData("Confirm", "yes")]
    [InlineData("Cancel", "no")]
    [InlineData(null, "no")]
    public void A_confirmation_blocks_the_game_until_it_is_answered_once(string? button, string answer)
    {
        var window = Open();
        Overlay.ShowConfirmation(yesAction: Note("replaced"), noAction: Note("replaced"));
        // A second confirmation replaces the first outright; neither of the earlier actions runs,
        // not even the "no".
        Overlay.ShowConfirmation("Ferment", yesAction: Note("yes"), noAction: Note("no"));
        Assert.True(IsPointerBlocked);

        if (button is null)
            game.Press(Key.Escape);
        else
            game.Click(button);

        Assert.Equal([answer], happened);
        // Cancel returns false because no question is left to cancel. The window is still visible,
        // so Escape was spent on the confirmation alone.
        Assert.Equal((false, false, true), (IsPointerBlocked, Overlay.Cancel(), window.IsVisible()));
    }

    [Fact]
    public void A_confirmation_may_withhold_its_yes()
    {
        Overlay.ShowConfirmation(yesAction: Note("yes"), canYes: false);
        game.Click("Confirm");
        Assert.Empty(happened);

        Overlay.ShowConfirmation(showYes: false, no: "Close");
        Assert.DoesNotContain("Confirm", game.Texts());
        // A lone button moves to the middle, 960 on a screen 1920 wide, give or take 5.
        Assert.InRange(game.PointOn("Close").X, 955, 965);
    }

    [Fact]
    public void A_fade_runs_its_actions_in_turn_and_drops_a_second_request()
    {
        var start = Time.Now;
        var stages = new List<(float Seconds, float Brightness)>();
        // Each stage notes its time and the blue of one pixel: 0x50 is the undimmed background and
        // 0 is full black.
        void Stage() => stages.Add((Time.Now - start, game.Picture().GetPixel(5, 5).B));

        Overlay.FadeBlock(0.01f, 0.6f, Stage, Stage, Stage, Stage);
        Overlay.FadeBlock(fadeBeginAction: Note("dropped"), fadeEndAction: Note("dropped"));
        Assert.True(IsPointerBlocked);
        game.Wait(1);

        Assert.Equal([0x50, 0, 0, 0x50], stages.Select(stage => stage.Brightness));
        // Black is reached at 0.1 s, held for the 0.6 s asked for until 0.7, and gone at 0.8;
        // frames are coarse, so 0.07 s of slack is allowed.
        Assert.Equal([0, 0.1f, 0.7f, 0.8f], stages.Select(stage => stage.Seconds), (a, b) => Math.Abs(a - b) < 0.07f);
        Assert.Equal((false, 0), (IsPointerBlocked, happened.Count));
    }

    [Fact]
    public void A_fade_outlives_a_failing_action_and_its_end_may_start_the_next()
    {
        Overlay.FadeBlock(
            fadeMiddleAction: () => throw new InvalidOperationException("no bed"),
            fadeEndAction: () => Overlay.TimedBlock(1, Note("middle"), blockEndAction: Note("end"))
        );
        game.Wait(2.3f);

        game.AssertLogged("fade middle action threw");
        Assert.Equal(["middle", "end"], happened);
    }

    [Fact]
    public void Pointer_blocks_nest_and_a_surplus_unblock_is_forgotten()
    {
        Action[] steps =
        [
            Overlay.BlockMouse,
            Overlay.BlockMouse,
            Overlay.UnblockMouse,
            Overlay.UnblockMouse,
            Overlay.UnblockMouse,
            Overlay.BlockMouse,
            Overlay.ForceUnblockMouse,
        ];

        // Select is lazy: the steps run only when ToList walks them below, so each result is read
        // straight after its own step.
        var blocked = steps.Select(step =>
        {
            step();
            return IsPointerBlocked;
        });

        // The depth goes 1, 2, 1, 0, 0, 1, 0. Had the surplus call taken it to -1, the next
        // BlockMouse would only reach 0 and block nothing.
        Assert.Equal([true, true, true, false, false, true, false], blocked.ToList());
    }

    [Fact]
    public void Any_number_of_inventory_changes_refresh_the_visible_windows_once()
    {
        Open()
            .AddInventoryStateChangeAction(Note("visible"))
            .AddInventoryStateChangeAction(Overlay.UpdateInventoryStateUI);
        Open().AddInventoryStateChangeAction(Note("hidden")).Hide();

        Overlay.UpdateInventoryStateUI();
        Overlay.UpdateInventoryStateUI();
        // Requests are only noted here, and the work waits for a later frame, where both calls
        // become one refresh.
        Assert.Empty(happened);
        game.Step(3);

        Assert.Equal(["visible"], happened);
    }
}
