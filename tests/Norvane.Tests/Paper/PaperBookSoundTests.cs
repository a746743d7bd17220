/*
 * Checks which of the three paper sounds play as a book is shown, turned and hidden, and that a
 * quiet book or one in the editor plays none. Book builds the paper straight from data without the
 * registry, and Playing reads the audio sources of the open store.
 */
namespace Norvane.Tests.Paper;

public sealed class PaperBookSoundTests : IDisposable
{
    private readonly TestGame game = TestGame.OpenStore();

    public void Dispose() => game.Dispose();

    private static PaperUI Book(bool sounds = true)
    {
        // Two pages are given so that FlipRight has a page to turn to.
        var data = new PaperBookData
        {
            id = "notes",
            sounds = sounds,
            pages = [new(), new()],
        };
        data.chrome = PaperStarters.DefaultChrome(new Vector2(314, 402), 2, true, true, true, true);
        return PaperUI.FromData("notes", data, null);
    }

    private static (bool pickup, bool drop, bool flip) Playing() =>
        (
            PaperUIManager.Instance.audioSourcePickup.IsPlaying,
            PaperUIManager.Instance.audioSourceDrop.IsPlaying,
            NorvaneAudioPlayer.Instance.flip1.IsPlaying
        );

    [Fact]
    public void A_book_is_picked_up_turned_and_put_down_with_the_paper_sounds()
    {
        var book = Book().Show();
        Assert.Equal((true, false, false), Playing());
        // Lets the pickup sound run out, so the silence after the second Show proves that showing
        // a visible book plays nothing.
        game.Wait(2);
        book.Show();
        Assert.Equal((false, false, false), Playing());

        book.FlipRight();
        Assert.True(Playing().flip);
        game.Wait(2);
        book.Hide();
        Assert.Equal((false, true, false), Playing());
    }

    [Fact]
    public void A_quiet_book_and_a_book_in_the_editor_make_no_sound()
    {
        var quiet = Book(sounds: false).Show();
        quiet.FlipRight();
        quiet.Hide();
        var edited = Book();
        edited.EditorMode = true;
        edited.Show();
        edited.Hide();

        // Nothing waits in between, so a sound started by any step above would still be playing
        // here.
        Assert.Equal((false, false, false), Playing());
    }
}
