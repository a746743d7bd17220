namespace Norvane.Ui;

/// <summary>Starts its node's animation a moment late, so that identical things do not move in step.</summary>
public sealed class DelayedAnimatorEnable : Component
{
    private const float LongestDelay = 0.5f;

    public Component? animator;

    protected override void Awake()
    {
        animator ??= (Component?)Node.Get<SimpleAnimator>() ?? Node.Get<SimpleSpriteAnimator>();
        if (animator is null)
            return;
        animator.Enabled = false;
        After(Wait.Seconds(Dice.Range(0, LongestDelay)), () => animator.Enabled = true);
    }
}
