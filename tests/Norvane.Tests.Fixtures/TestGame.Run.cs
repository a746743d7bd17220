namespace Norvane.Tests;

public sealed partial class TestGame
{
    /// <inheritdoc cref="GameSession.StartRun"/>
    public static TestGame OpenStore(int seed = 1, Action<NewGameData>? choose = null, bool tutorial = false)
    {
        var game = new TestGame(seed);
        game.StartRun(choose, tutorial);
        return game;
    }

    /// <summary>The menu's choice of a start, as its pages make it: a start that has no introduction skips it.</summary>
    public static Action<NewGameData> AsTheMenuStarts(string scenario) =>
        choices =>
        {
            var start = StartingScenario.Get(scenario) ?? throw new ArgumentException($"No start '{scenario}'.");
            choices.Choose(start);
            if (start.skipIntro)
                choices.ForceSkipIntro();
        };

    /// <summary>A day on which nobody is served: the shutter up and down again, then bed.</summary>
    public void PassAnEmptyDay()
    {
        OpenShutter(keepQueue: false);
        CloseShutter();
        Sleep();
    }

    /// <summary>Leaves the new run's last screen for the store, once the store stands.</summary>
    public void OpenTheStore()
    {
        Click("Open the Store");
        WaitUntil(() => NorvaneEntry.Exists);
        Step(2);
    }

    /// <summary>Loads a slot whose save is damaged: the log says so, and the menu comes back with the notice.</summary>
    public void LoadDamagedRun(int slot)
    {
        LoadRun(slot);
        AssertLogged("could not be loaded");
        AssertSees("This save is damaged");
        Assert.Equal(NorvaneGame.MenuScene, Stage.SceneName);
    }
}
