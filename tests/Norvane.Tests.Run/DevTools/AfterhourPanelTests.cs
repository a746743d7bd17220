/*
 * Tests the developer window for afterhour events in two ways. One test opens it from the F9
 * panel, starts an event for a set number of days and ends it again, comparing the window with the
 * state in AfterhourEvents. The other calls DefinitionTooltip directly on definitions built by
 * hand and needs no game.
 */
using Norvane.DevTools;
using static Norvane.DevTools.CustomUIAfterhourEventsPanel;

namespace Norvane.Tests.DevTools;

public class AfterhourPanelTests
{
    [Fact]
    public void An_event_started_for_fixed_days_shows_as_active_and_ends_on_its_button()
    {
        using var game = new TestGame();
        game.StartDeveloperRun();
        game.Press(Key.F9);
        game.Click("Afterhour Events");
        var window = CustomUIManager.Instance.GetWindow(WINDOW_ID)!;
        Assert.Equal(WindowWidth(AfterhourLocation.GetAll().Count), window.Rect!.Size.X);

        // An event without a start condition is picked, so nothing in the store's state can keep
        // it from starting.
        var definition = AfterhourEvents.GetAll().First(candidate => candidate.canStart is null);
        var row = game.Find(definition.id);
        game.Click(row.GetAllInChildren<Button>().Single(button => game.Read(button) == "3d"));

        Assert.Equal(3, AfterhourEvents.GetDaysLeft(definition.id));
        game.AssertSees("3 days left");
        game.Click("End");
        Assert.False(AfterhourEvents.IsActive(definition.id));
    }

    [Fact]
    public void The_tooltip_names_only_what_the_event_has()
    {
        var plain = new AfterhourEventDefinition
        {
            id = "quiet",
            locationId = "bar",
            durationDays = 2,
        };
        // No durationDays is set here, yet the tooltip reads 1 day: that is the default the text
        // relies on.
        var busy = new AfterhourEventDefinition
        {
            id = "fair",
            locationId = "bar",
            source = "mod",
            dailyChancePercent = 12.5f,
            closesLocation = true,
            canStart = () => true,
        }.Every(AfterhourWeekday.Monday, AfterhourWeekday.Thursday);

        Assert.Equal("quiet (vanilla)\nDuration: 2 day(s)", DefinitionTooltip(plain));
        Assert.EndsWith(
            "Duration: 1 day(s), daily chance 12.5%, every Monday/Thursday, closes the location, has a start condition",
            DefinitionTooltip(busy)
        );
    }
}
