/*
 * Checks that the Driver clicks only what a person could reach, and that its errors say why it
 * could not. Each test builds controls on the Desk's canvas and then addresses them by their text
 * or path. Disposing the desk also fails a test that logged a warning or worse.
 */
namespace Norvane.Engine.Tests.Hosting;

public sealed class DriverTests : IDisposable
{
    private readonly Desk desk = new();
    private int clicks;

    public void Dispose() => desk.Dispose();

    [Theory]
    [InlineData("covered", false)]
    [InlineData("switched off", true)]
    [InlineData("not on the screen", false)]
    [InlineData("Found no", false)]
    public void It_cannot_click_what_a_person_could_not(string reason, bool isReadable)
    {
        var window = desk.Plate("Window");
        var button = Button.Build(new Node("Button", window).Stretch(), desk.Look, "Sell", () => clicks++);
        // Shows that the button works before the obstacle appears, so the refusal below is due to
        // the obstacle alone.
        Assert.True(desk.CanClick("Sell"));

        switch (reason)
        {
            case "covered":
                desk.Plate("Curtain");
                break;
            case "switched off":
                button.Interactable = false;
                break;
            case "not on the screen":
                window.Add<RectMask>();
                // The window is 40 units high, so this shift moves the button just outside its
                // mask.
                button.Node.AnchoredPosition = new Vector2(0, 40);
                break;
            default:
                window.SetActive(false);
                break;
        }

        Assert.False(desk.CanClick("Sell"));
        Assert.Contains(reason, Assert.Throws<DriverException>(() => desk.Click("Sell")).Message);
        Assert.Equal(isReadable, desk.Sees("sell"));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void It_takes_the_button_over_a_title_with_the_same_words_and_finds_its_free_corner()
    {
        desk.Place("Title", top: 0).Add(new Label { Text = "<b>Sell</b>" });
        Button.Build(desk.Place("Button"), desk.Look, "Sell", () => clicks++);
        // The note covers 170 of the button's 200 units, its centre included, and leaves a strip
        // of 30 at the right.
        desk.Plate("Note", width: 170);

        desk.Click("Sell");
        desk.Click("Canvas/Text");

        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Waiting_in_vain_ends_in_an_error() =>
        Assert.Throws<DriverException>(() => desk.WaitFor("Never", timeout: 1));
}
