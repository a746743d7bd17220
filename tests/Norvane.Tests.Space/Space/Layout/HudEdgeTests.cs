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
        AssertWholeInTheBar(
            width,
            height,
            scene.rightBarWindow,
            scene.buttonEvent,
            scene.buttonDock,
            scene.buttonNav,
            scene.buttonJournal,
            scene.buttonLog,
            scene.buttonNext,
            scene.buttonFast,
            scene.buttonUntil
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
        AssertWholeInTheBar(
            width,
            height,
            scene.rightBarWindow,
            scene.buttonSearch,
            scene.buttonJournal,
            scene.buttonLog,
            scene.buttonNext,
            scene.buttonFast,
            scene.buttonUntil
        );
    }

    // A player read the narrow "@" in the corner as cut off by the screen's edge: every key of a bar stands whole
    // on the screen and inside its bar, the bar's frame round it.
    static void AssertWholeInTheBar(int width, int height, PixelWindow bar, params ButtonElement[] keys)
    {
        var frame = bar.outsideBorder.rectangle.ScreenRect();
        var areas = keys.Select(key => (What: key.text, Area: key.buttonNode.rectangle.ScreenRect())).ToArray();
        AssertInside(width, height, areas);
        var past = areas
            .Where(key =>
                key.Area.X <= frame.X
                || key.Area.XMax >= frame.XMax
                || key.Area.Y <= frame.Y
                || key.Area.YMax >= frame.YMax
            )
            .Select(key => $"{key.What} at {key.Area}");
        Assert.True(
            !past.Any(),
            $"On {width} x {height}, on or past the bar's frame at {frame}: " + string.Join("; ", past)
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
