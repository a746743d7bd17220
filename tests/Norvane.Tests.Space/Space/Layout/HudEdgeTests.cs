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
            scene.buttonNext,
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
            scene.buttonNext,
            scene.buttonSearch,
            scene.buttonJournal,
            scene.buttonLog,
            scene.buttonNext,
            scene.buttonFast,
            scene.buttonUntil
        );
    }

    // Against the bar's frame, the dark rim of ">>" and "@" ran into the frame's and the two read as cut off at the
    // screen's foot, "@" at its right edge too: the bar's own ground shows between its keys and its frame, at least
    // as much of it as parts Wait from the row beneath.
    static void AssertGroundRoundTheKeys(
        int width,
        int height,
        PixelWindow bar,
        ButtonElement wait,
        params ButtonElement[] keys
    )
    {
        var frame = bar.outsideBorder.rectangle.ScreenRect();
        var areas = keys.Select(key => key.buttonNode.rectangle.ScreenRect()).ToArray();
        var below = wait.buttonNode.rectangle.ScreenRect();
        var beneath = areas.Where(area => area.Y >= below.YMax).Min(area => area.Y);
        var ground = beneath - below.YMax;
        var least = FrameUnits * RenderHandler.Scale + ground;
        var (right, foot) = (frame.XMax - areas.Max(area => area.XMax), frame.YMax - areas.Max(area => area.YMax));
        Assert.True(
            right >= least && foot >= least,
            $"On {width} x {height}, the keys stand {right} from the bar's right edge and {foot} from its foot; "
                + $"its frame and the ground between two rows take {least}"
        );
    }

    // A window's plain frame, in the canvas's units.
    const float FrameUnits = 2;

    // A player read the narrow "@" in the corner as cut off by the screen's edge: every key of a bar stands whole
    // on the screen and inside its bar, the bar's frame round it.
    static void AssertWholeInTheBar(
        int width,
        int height,
        PixelWindow bar,
        ButtonElement wait,
        params ButtonElement[] keys
    )
    {
        AssertGroundRoundTheKeys(width, height, bar, wait, keys);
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
