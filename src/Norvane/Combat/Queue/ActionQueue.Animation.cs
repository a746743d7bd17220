namespace Norvane.Combat;

public sealed partial class ActionQueue
{
    static void StartAnimation(OverlayHandler? overlay, GameAction step)
    {
        if (overlay is null)
        {
            step.AnimationBegin(Time.Now);
            step.AnimationEnd(Time.Now);
        }
        else
            overlay.StartRoutine(Animate(step, FramesPerSecond));
    }

    /// <summary>Runs apart from the wait: an animation may end before or after the next step starts.</summary>
    static IEnumerator<Wait> Animate(GameAction step, float framesPerSecond)
    {
        step.AnimationBegin(Time.Now);
        framesPerSecond = Numbers.Clamp(framesPerSecond, 0.01f, 240);
        for (var frames = 0; step.AnimationStep(Time.Now) && frames <= framesPerSecond * 1000; frames++)
            yield return Wait.Seconds(1 / framesPerSecond);
        step.AnimationEnd(Time.Now);
    }
}
