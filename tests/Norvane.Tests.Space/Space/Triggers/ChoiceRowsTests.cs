using Norvane.Tests.Space.Stations;
using static Norvane.Tests.Space.Stations.Stopover;

namespace Norvane.Tests.Space.Triggers;

public class ChoiceRowsTests
{
    // Under every choice of "Choose Action" a strip of the bare grid showed between its words and the next choice.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Each_choice_s_backing_reaches_down_to_the_next_choice(int width, int height)
    {
        using var stop = WelcomeChoices(width, height);

        string[] rows =
        [
            "Basic tutorial on the Navigation System.",
            "Basic tutorial on the Propulsion System.",
            "Basic tutorial on the Ship Hull.",
            "Basic tutorial on Crew Survival.",
            "Begin.",
        ];
        var backings = rows.Select(row => Backing(stop.game.Find(row)).ScreenRect()).ToList();
        for (var i = 0; i + 1 < backings.Count; i++)
            Assert.True(
                backings[i].Y - backings[i + 1].YMax <= 6,
                $"{rows[i]} backed down to {backings[i].Y}, the next choice from {backings[i + 1].YMax}"
            );
    }

    // A choice in two lines stood its picture over two bare grid cells, boxes that lined up with nothing, and then over
    // one empty box of its own: the picture stands on one backing that runs on under it.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_choice_in_two_lines_stands_its_picture_on_one_backing_that_runs_on_under_it(int width, int height)
    {
        using var stop = WelcomeChoices(width, height);

        var words = Backing(stop.game.Find("Basic tutorial on the Navigation System.")).ScreenRect();
        var picture = GameSession.PictureOf(
            OverlayHandler.current.itemChooseInventory.childItems.First(item =>
                item.name == "Basic tutorial on the Navigation System."
            )
        );
        var drawn = stop.game.Find(picture).ScreenRect();
        Assert.True(
            drawn.Y - words.Y > drawn.Height / 4,
            $"the words at {words} are no taller than their picture at {drawn}"
        );
        var under = new Vector2(drawn.Center.X, (drawn.Y + words.Y) / 2);
        var backing = Backing(stop.game.Find("Basic tutorial on the Navigation System.")).Get<Image>()!;
        var backings = RenderHandler
            .current.overlayRoot.rectangle.GetAllInChildren<Image>()
            .Where(image => image.Enabled && image.Sprite == backing.Sprite && image.Color == backing.Color)
            .Select(image => image.Node.ScreenRect())
            .ToList();
        Assert.True(
            backings.Exists(area => area.Contains(under) && area.Contains(drawn.Center)),
            $"no one backing runs from the picture at {drawn} on to {under}: {string.Join(", ", backings)}"
        );
    }

    /// <summary>The welcome's choices, laid out at this size.</summary>
    static Stopover WelcomeChoices(int width, int height)
    {
        var stop = new Stopover();
        stop.game.Resize(width, height);
        ArriveAt(TutorialTrigger.TUTORIAL_SPACE);
        Raise(new TutorialTrigger().GenerateEvent());
        OverlayHandler.current.ShowEvent();
        stop.game.Click("Choose Action");
        stop.game.Step(2);
        return stop;
    }

    // The choices stood on the store's purple rows in the middle of the console's steel, and then on flat plates of
    // their own beside the account and the talk ashore, which are tubes behind glass.
    [Fact]
    public void The_choices_of_an_event_stand_on_a_tube_s_face_before_its_glass()
    {
        using var stop = WelcomeChoices(1920, 1080);
        var list = OverlayHandler.current.itemChooseInventory;
        var words = stop.game.Find("Begin.");

        Assert.Equal("console_glass_face", list.background.image.Sprite?.Name);
        Assert.Equal(0, Backing(words).Get<Image>()!.Color.A);
        var drawn = list.handler.rectangle.SelfAndDescendants().ToList();
        var glass = drawn.Single(node => node.Get<Image>() is { Enabled: true, Sprite.Name: "console_glass" });
        // The choices' keys stand whole in front of the rim.
        Assert.True(drawn.IndexOf(glass) < drawn.IndexOf(words), "The glass lies over the words.");
        Assert.True(glass.ScreenRect().Contains(words.ScreenRect().Center));
    }

    static Node Backing(Node words)
    {
        for (var node = words; node is not null; node = node.Parent)
            if (node.Get<Image>() is { Enabled: true })
                return node;
        return words;
    }
}
