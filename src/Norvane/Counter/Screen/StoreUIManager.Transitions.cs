namespace Norvane.Counter;

public sealed partial class StoreUIManager
{
    const float BlinkWait = 0.25f;
    const float BlinkFade = 0.1f;
    const float FuseSeconds = 4.5f;
    const int WakingSteps = 100;

    static Color Dusk => Color.Bytes(41, 34, 52);

    /// <summary>Fades out, acts, waits, fades in and acts again.</summary>
    /// <param name="playFullSequence">If not, it stops after the first action and the screen stays dark.</param>
    public void StartBlackscreenSequence(
        bool playFullSequence,
        Action? actionDuringBlack,
        Action? actionAfterBlack = null,
        float waitTime = BlinkWait,
        float sequenceTime = BlinkFade
    ) =>
        StartRoutine(
            BlackScreenSequence(playFullSequence, actionDuringBlack, actionAfterBlack, waitTime, sequenceTime)
        );

    /// <summary>Comes back from a screen that was black to begin with.</summary>
    public void FinishBlackscreenSequence(bool fast = false) => StartRoutine(WakeFromBlack(fast));

    public void TriggerBombing(string ending)
    {
        State.callNextWhenPossible = false;
        State.ClientFlagUp();
        State.lockShutterButtonFlag++;
        AudioManager.Instance.Play("countdown");
        After(Wait.Seconds(FuseSeconds), () =>
        {
            State.ExecuteGameOver(ending);
            AudioManager.Instance.Play("explosionDebris");
        });
    }

    static void RunGuarded(Action? action, string failure)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            Debug.LogError($"[BlackScreenSequence] {failure}: {exception}");
        }
    }

    IEnumerator<Wait> BlackScreenSequence(bool full, Action? during, Action? after, float wait, float fade)
    {
        ShowBlackscreen(Dusk.WithAlpha(0));
        yield return Wait.For(Ramp.Over(fade, progress => ShowBlackscreen(Dusk.WithAlpha(progress))));
        RunGuarded(during, "actionDuringBlack threw, continuing sequence");
        if (!full)
            yield break;

        yield return Wait.Seconds(wait);
        if (GameOverUIManager.InstanceOrNull is { IsShowing: true })
            ShowBlackscreen(Color.Black);
        else
        {
            yield return Wait.For(Ramp.Over(fade, progress => blackscreen.Color = Dusk.WithAlpha(1 - progress)));
            blackscreen.Node.SetActive(false);
        }
        RunGuarded(after, "actionAfterBlack threw");
    }

    IEnumerator<Wait> WakeFromBlack(bool fast)
    {
        Debug.Log("Starting");
        ShowBlackscreen(Color.Black);

        // The room can be made out long before this fade ends, and the player reaches for it.
        blackscreen.RaycastTarget = false;
        if (!fast)
            yield return Wait.Seconds(0.5f);
        for (var step = 1; step <= WakingSteps; step++)
        {
            // Another transition has the screen now, and will clear it when it is done.
            if (blackscreen.RaycastTarget)
                yield break;
            blackscreen.Color = Color.Black.WithAlpha(1 - (float)step / WakingSteps);
            yield return Wait.Seconds(0.002f);
        }
        blackscreen.Node.SetActive(blackscreen.RaycastTarget);
    }

    void ShowBlackscreen(Color color)
    {
        (blackscreen.Color, blackscreen.RaycastTarget) = (color, true);
        blackscreen.Node.SetActive(true);
        ItemTooltipHandler.current?.QuietUntilThePointerMoves();
    }
}
