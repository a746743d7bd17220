/*
 * Checks in a whole opened store, at two window sizes, that a tooltip stays hidden while something
 * opened lies over its good or the pointer has not come back to it. Both tests find the good's
 * point on the screen, move the pointer there, step a few frames and ask the game which text it
 * sees.
 */
namespace Norvane.Tests.Inventory;

public sealed class CoveredTooltipTests : IDisposable
{
    readonly TestGame game = TestGame.OpenStore();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_good_under_a_notice_shows_no_tooltip_through_it(int width, int height)
    {
        game.Resize(width, height);
        game.OpenShutter(keepQueue: false);
        var binder = game.Stock("tutorial_book");
        var onBinder = game.PointOn(GameSession.PictureOf(binder));
        game.MoveTo(new Target(Point: onBinder));
        game.Step(3);
        // Shows that the tooltip does appear without the notice; otherwise its absence below would
        // prove nothing.
        game.AssertSees("Double-click to open.");

        GenericConfirmationUIManager.Instance.OpenPanelSingleButton("A notice over the store.", "Confirm");
        // A nudge of 2 stays on the binder but makes the pointer move again, now with the notice
        // on top.
        game.MoveTo(new Target(Point: onBinder + new Vector2(2, 0)));
        game.Step(3);

        Assert.False(game.Sees("Double-click to open."), "the binder's tooltip shows over the notice");
    }

    // The pointer stayed on the note it had opened, whose tooltip then hung beside the note.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_note_opened_by_a_double_click_keeps_its_tooltip_until_the_pointer_comes_back(int width, int height)
    {
        game.Resize(width, height);
        var note = (GameItemElement)IntelHelper.CreateMentorNoteFood();
        GeneralHelper.SetItemOwned(note, own: true);
        GraphUtils.TryAcceptAll(game.MainStock, note);
        game.Step();
        var onNote = game.PointOn(GameSession.PictureOf(note));

        game.DoubleClick(new Target(Point: onNote));
        game.Step(3);
        Assert.False(game.Sees("A note from Old Hesper, for you."), "the note's tooltip hangs beside the opened note");

        game.Press(Key.Escape);
        // The pointer has to leave the note, here by 200, before its return can count as a new
        // hover.
        game.MoveTo(new Target(Point: onNote + new Vector2(0, -200)));
        game.MoveTo(new Target(Point: onNote));
        game.Step(3);
        game.AssertSees("A note from Old Hesper, for you.");
    }
}
