using Norvane.Space;
using Norvane.Tests.Space.Raid;
using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space.Layout;

/// <summary>The bars stand flush with the screen's corners; what the player reads and clicks in them keeps off its edges.</summary>
public sealed class HudEdgeTests
{
    const float Margin = 3;

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Aboard_the_ship_the_waits_and_the_read_outs_keep_off_the_screen_s_edges(int width, int height)
    {
        using var voyage = new Voyage();
        voyage.game.Step(60);
        voyage.game.Resize(width, height);
        StartCargoShip();
        voyage.game.Step(3);
        var scene = Root.shipScene;

        AssertInside(
            width,
            height,
            ("Wait", scene.buttonNext.buttonNode.rectangle.ScreenRect()),
            (">>", scene.buttonFast.buttonNode.rectangle.ScreenRect()),
            ("@", scene.buttonUntil.buttonNode.rectangle.ScreenRect()),
            ("the clock", scene.timeElement.GetText().rectangle.ScreenRect()),
            ("the stores", scene.storesElement.GetText().rectangle.ScreenRect())
        );
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void At_the_dock_the_waits_and_the_read_outs_keep_off_the_screen_s_edges(int width, int height)
    {
        using var boarding = new Boarding();
        boarding.Arrive(new Room("Dock", Room.Type.Ship));
        boarding.Aboard(Boarding.Crew("Albert"));
        boarding.game.Step(60);
        boarding.game.Resize(width, height);
        Boarding.Raid.ResumeRaid();
        boarding.game.Step(3);
        var scene = GameMaster.current.raidScene;

        AssertInside(
            width,
            height,
            ("Wait", scene.buttonNext.buttonNode.rectangle.ScreenRect()),
            (">>", scene.buttonFast.buttonNode.rectangle.ScreenRect()),
            ("@", scene.buttonUntil.buttonNode.rectangle.ScreenRect()),
            ("the clock", scene.timeElement.GetText().rectangle.ScreenRect()),
            ("the stores", scene.storesElement.GetText().rectangle.ScreenRect())
        );
    }

    static void AssertInside(int width, int height, params (string What, Rect Area)[] parts)
    {
        var off = parts
            .Where(part =>
                !(
                    part.Area.Width > 0
                    && part.Area.X >= Margin
                    && part.Area.Y >= Margin
                    && part.Area.XMax <= width - Margin
                    && part.Area.YMax <= height - Margin
                )
            )
            .Select(part => $"{part.What} at {part.Area}");
        Assert.True(!off.Any(), $"On {width} x {height}: " + string.Join("; ", off));
    }
}
