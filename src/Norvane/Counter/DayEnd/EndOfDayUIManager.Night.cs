/*
 * Takes the store from one day to the next when End Day is clicked. The click starts the black
 * screen sequence and hands it two callbacks: PassNight, which does the night's work and the save,
 * and Wake, which opens the morning report. Wake reads the nightFailed flag that PassNight leaves
 * behind, so PassNight has to run first.
 */
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Norvane.Counter;

// The one place where a day turns into the next.
public sealed partial class EndOfDayUIManager
{
    private const float FadeSeconds = 0.5f;
    private const float DarkSeconds = 0.5f;

    private bool nightFailed;

    public void OnEndDayButtonClick()
    {
        var stopwatch = Stopwatch.StartNew();
        NorvaneAnalytics.TrackOnSleep();
        endDayButton?.Node.SetActive(false);
        NorvaneAudioPlayer.Instance.audioButton2.Play();

        var screen = StoreUIManager.Instance;
        screen.savingText.SetActive(true);
        screen.StartBlackscreenSequence(
            playFullSequence: true,
            PassNight,
            () => Wake(stopwatch),
            DarkSeconds,
            FadeSeconds
        );
    }

    internal static void MakeItMorning() =>
        (Store.storeState, Store.lockShutterButtonFlag) = (PlayerStore.StoreState.MORNING, 0);

    private void PassNight()
    {
        // The black screen logs whatever is thrown. Telling the player is left to the morning.
        nightFailed = true;
        // The flag is cleared only once RunNight has returned, so an exception at any step leaves
        // it true and still travels on after the saving text is hidden.
        try
        {
            RunNight();
            nightFailed = false;
        }
        finally
        {
            StoreUIManager.Instance.savingText.SetActive(false);
        }
    }

    private void RunNight()
    {
        StoreShutterButton.InstanceOrNull?.ForceImmediateClose();
        MakeItMorning();
        StoreUIManager.Instance.CloseAllUI();
        NorvaneAudioPlayer.Instance.Play();
        CloseUI();

        Store.EndNight();
        StoreStation.Instance.storeEventManager.OnDayEnd();
        // Repeated because EndNight and OnDayEnd have run since the first call: whatever they did
        // to the state or the flag is overwritten before BeginDay and the save.
        MakeItMorning();
        RecorderUIManager.Instance.ClearAllElement();

        Store.BeginDay();
        TutorialUIManager.InstanceOrNull?.OnDayBegin();
        Store.SaveTheNightUnlessRunEnded();
    }

    private void Wake(Stopwatch stopwatch)
    {
        if (GameOverUIManager.InstanceOrNull is not { IsShowing: true })
        {
            // This has to come before OpenUI, which turns nightLogs into the report's lines and
            // then empties the list.
            if (nightFailed)
                AdmitFailure();
            StartOfDayUIManager.Instance.OpenUI();
        }
        Debug.Log($"OnEndDayButtonClick took {stopwatch.ElapsedMilliseconds} ms");
    }

    private static void AdmitFailure()
    {
        var notice = LocHelper.GetLocalizedUI("ui_night_failed");
        Store.nightLogs.Insert(0, $"<color={StorePanels.RedInk}>{notice}</color>");
        ReputationUIManager.Instance.Notify(notice, "dark");
    }
}
