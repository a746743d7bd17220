namespace Norvane.Menu;

// The road to a run: scenario, perks, difficulty, and a fade to black. A loaded run joins it at the fade.
public sealed partial class MainMenuUIController
{
    private static NewGameData Choices => NewGameData.Instance;

    private static Color Dusk => Color.Bytes(41, 34, 52);

    public void OnNewGameClick() => Click(NewGameSpecializationUI.Open);

    public void OnScenarioContinue(StartingScenario? scenario)
    {
        if (scenario is null)
            return;

        ClickSound();
        Choices.Choose(scenario);
        skipIntroLock.SetActive(scenario.skipIntro);
        NewGameSpecializationUI.Hide();
        ConfirmUnusualFirstStart(yes: OpenPerkStepFromScenario, no: NewGameSpecializationUI.Open);
    }

    public void OpenPerkStepFromScenario()
    {
        NewGameSpecializationUI.Close();
        OpenPerkInterface();
    }

    public void OpenPerkInterface() => Click(NewGamePerksUI.Open);

    public void OnPerksContinue() => Click(NewGameDifficultyUI.Open);

    public void OnPerkFinishedClick()
    {
        PerkUIController.InstanceOrNull?.HideUI();
        CloseNewGameMenu();
        StartNewGameClick();
    }

    /// <summary>
    /// What the last button of each way to a run is marked with: the difficulty's and the perks' start, a save's load
    /// and the load screens' questions on the way.
    /// </summary>
    internal static readonly object RunDoor = new();

    private static readonly object VoyageDoor = new();

    // Once mods run, the title sends the game on to a run or a voyage only for the player's own click on a way there: a
    // mod's code that took the game away from the title at every start would keep the player from the mod screen.
    public void StartNewGameClick()
    {
        if (!ModLoader.ByThePlayerAt("Leaving the title for a run", RunDoor))
            return;
        Choices.skipIntro |= skipIntroLock.ActiveSelf || skipToggle.Value;
        ClickSound();
        StartBlackscreenSequence(
            playFullSequence: false,
            EnterStore,
            actionAfterBlack: null,
            waitTime: 0.25f,
            sequenceTime: 0.2f
        );

        static void EnterStore()
        {
            NorvaneEntry.sceneLoadStartTime = Time.UnscaledNow;
            Stage.Load(NorvaneGame.GameScene);
        }
    }

    /// <summary>The voyage is a mode of its own, with its own menu; it leaves the store's run alone.</summary>
    public void OnVoyageClick()
    {
        if (!ModLoader.ByThePlayerAt("Leaving the title for a voyage", VoyageDoor))
            return;
        ClickSound();
        StartBlackscreenSequence(
            playFullSequence: false,
            () => Stage.Load(NorvaneGame.VoyageScene),
            actionAfterBlack: null,
            waitTime: 0.25f,
            sequenceTime: 0.2f
        );
    }

    /// <param name="playFullSequence">If not, it stops after the first action and the screen stays dark.</param>
    public void StartBlackscreenSequence(
        bool playFullSequence,
        Action? actionDuringBlack,
        Action? actionAfterBlack,
        float waitTime,
        float sequenceTime
    )
    {
        StartRoutine(BlackScreenSequence());

        // On real time: the title keeps no game time, and a clock a mod stopped would hold the black screen over it.
        IEnumerator<Wait> BlackScreenSequence()
        {
            blackscreen.Node.SetActive(true);
            yield return Wait.For(
                Ramp.OverRealTime(sequenceTime, progress => blackscreen.Color = Dusk.WithAlpha(progress))
            );
            actionDuringBlack?.Invoke();
            if (!playFullSequence)
                yield break;

            yield return Wait.RealSeconds(waitTime);
            yield return Wait.For(
                Ramp.OverRealTime(sequenceTime, progress => blackscreen.Color = Dusk.WithAlpha(1 - progress))
            );
            blackscreen.Node.SetActive(false);
            actionAfterBlack?.Invoke();
        }
    }

    private void ConfirmUnusualFirstStart(Action yes, Action no)
    {
        if (Choices.startType != NewGameData.StartType.APPRENTICE && NewGameData.IsFirstRun)
            Ask(LocHelper.GetLocalizedMainMenu("first_run_confirm"), yes, no);
        else
            yes();
    }
}
