using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space;

public sealed class VoyageEscapeTests : IDisposable
{
    readonly Voyage voyage = new(openMenu: true);

    TestGame Game => voyage.game;

    public void Dispose() => voyage.Dispose();

    void BeginVoyage()
    {
        Game.Click("New Game");
        foreach (var step in new[] { "Next", "Next", "Next", "Begin!", "Confirm" })
            Game.Click(step);
        Game.Wait(1);
    }

    void Escape()
    {
        Game.Press(Key.Escape);
        Game.Wait(1);
    }

    [Fact]
    public void Escape_closes_the_open_window_first_and_only_then_leaves_for_the_menu()
    {
        BeginVoyage();
        Game.AssertSees("Welcome To Subspace");

        Escape();
        Assert.False(Game.Sees("Welcome To Subspace"));
        Assert.True(Root.shipScene.isActive);

        Escape();
        Assert.True(Root.menuScene.isActive && !Root.shipScene.isActive);
        Game.AssertSees("New Game");
        Assert.False(Root.menuScene.buttonContinue.isDisabled);

        // On the menu Escape has nothing left to leave.
        Escape();
        Assert.True(Root.menuScene.isActive);
    }

    [Fact]
    public void Continue_after_escape_goes_on_towards_the_same_place_with_the_same_time_left()
    {
        BeginVoyage();
        Escape(); // the welcome
        Ships.StartTransit(4, new OverworldPOI { displayName = "Rock" });
        Clock.NextTurn();
        var clock = Clock.GetDateTimeFormatted();

        Escape();
        Game.Click("Continue");
        Game.Wait(1);

        Assert.True(Root.shipScene.isActive && !Root.menuScene.isActive);
        Assert.Equal((true, 3, "Rock"), (Ships.isTransit, Ships.transitETA, Ships.nextPOI!.displayName));
        Assert.Equal(clock, Clock.GetDateTimeFormatted());
        Game.AssertSees("Sok-27C");
    }
}
