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
        using var stop = new Stopover();
        stop.game.Resize(width, height);
        ArriveAt(TutorialTrigger.TUTORIAL_SPACE);
        Raise(new TutorialTrigger().GenerateEvent());
        OverlayHandler.current.ShowEvent();
        stop.game.Click("Choose Action");
        stop.game.Step(2);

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

    static Node Backing(Node words)
    {
        for (var node = words; node is not null; node = node.Parent)
            if (node.Get<Image>() is { Enabled: true })
                return node;
        return words;
    }
}
