using Norvane.Combat;
using Norvane.Tests.Combat;

namespace Norvane.Tests.Space.Raid;

public class FloatingTextEdgeTests
{
    // The party stands against the room's left edge, and "Benjamin's Turn" sat on a plate cut off by the screen.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_text_over_a_fighter_at_the_screen_s_edge_stands_whole_on_its_plate(int width, int height)
    {
        using var duel = new Duel(paced: true);
        // The start's own display settings have their say first.
        duel.game.Step(60);
        duel.game.Resize(width, height);
        var benjamin = Duel.Fighter("Benjamin");
        var (window, grid) = DirectoryUtils.CreateInventoryWindow(4, 4);
        GraphUtils.TryAcceptAll(grid, benjamin);
        window.Show();
        window.handler.MoveTo(0, -200);
        duel.game.Step();

        SplashTextManager.Instance.DisplayFloatText(benjamin, "Benjamin's Turn", SplashTextManager.TextMode.Heal);

        var overlay = FloatingTexts.OnShow;
        var plate = overlay.Last(node => node.Get<Image>() is { Enabled: true } && node.Get<Label>() is null);
        var shown = plate.ScreenRect();
        Assert.True(shown.X >= 0 && shown.XMax <= width, $"The plate at {shown} on {width} x {height}");
    }
}
