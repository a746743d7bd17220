using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space;

public sealed class ConsoleFinishTests
{
    static bool Plated(PixelWindow window) => window.background.image.Sprite?.Name == "console_plate";

    [Fact]
    public void The_voyage_plates_its_questions_log_and_floating_windows_while_the_store_keeps_its_own()
    {
        using (var voyage = new Voyage(openMenu: true))
        {
            voyage.game.Click("New Game");
            voyage.game.Click("Cancel");
            voyage.game.AssertSees("Are you sure you want to cancel and go back to the main menu?");
            var albert = Root.menuManager.GetDefaultCharacters().OfType<GameCharacterItem>().First();
            albert.contentWindow!.Show();

            Assert.All([OverlayHandler.current.confirmation.Window, OverlayHandler.current.logWindow], window =>
                Assert.True(Plated(window))
            );
            Assert.True(Plated(albert.contentWindow));
            Assert.Equal("console_key", Root.menuScene.nextButton.buttonUpSprite?.Name);
        }

        using var store = new TestGame();
        store.StartRun();
        Assert.All([OverlayHandler.current.confirmation.Window, OverlayHandler.current.logWindow], window =>
            Assert.Same(RenderHandler.current.fill, window.background.image.Sprite)
        );
    }
}
