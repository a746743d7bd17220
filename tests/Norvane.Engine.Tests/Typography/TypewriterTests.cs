/*
 * Checks what a typewriter shows and reports when left to finish, skipped or stopped. The
 * constructor attaches its handlers before starting the text, then lets 0.22 seconds pass, so each
 * test begins partway through. At 10 × 2 = 20 characters a second, "Fell " is out by then.
 */
namespace Norvane.Engine.Tests.Typography;

public sealed class TypewriterTests : IDisposable
{
    private readonly Desk desk = new();
    private readonly Label label;
    private readonly Typewriter typewriter;
    private string typed = "";
    private int timesShown;

    public TypewriterTests()
    {
        label = desk.Place("Bubble").Add<Label>();
        typewriter = label.Node.Add(new Typewriter { CharactersPerSecond = 10, Speed = 2 });
        typewriter.CharacterShown += character => typed += character;
        typewriter.TextShown += () => timesShown++;
        typewriter.Show("<b>Fell</b> off a hauler");
        desk.Wait(0.22f);
    }

    public void Dispose() => desk.Dispose();

    [Fact]
    public void It_types_at_its_speed_without_tags_and_reports_the_end_once()
    {
        Assert.Equal(("Fell ", 5, 0), (typed, label.VisibleCharacters, timesShown));

        desk.Wait(2);

        Assert.Equal(("Fell off a hauler", false, 1), (typed, typewriter.IsTyping, timesShown));
    }

    [Fact]
    public void Skipping_shows_everything_inside_the_call()
    {
        typewriter.Skip();
        // The second call must not report the end again. The characters skipped over are not
        // reported singly either, so only "Fell " was typed.
        typewriter.Skip();

        Assert.True(label.VisibleCharacters >= label.CharacterCount);
        Assert.Equal(("Fell ", 1), (typed, timesShown));
    }

    [Fact]
    public void Stopping_tells_nobody()
    {
        typewriter.Stop();
        desk.Wait(2);

        Assert.Equal((5, false, 0), (label.VisibleCharacters, typewriter.IsTyping, timesShown));
    }
}
