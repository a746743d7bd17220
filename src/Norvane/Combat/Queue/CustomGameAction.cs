/*
 * Lets a queue step be built from delegates instead of a subclass. The constructors record whom
 * the step is about, which IsValid judges when the step reaches the head of the queue. The
 * animation overrides pass this step to the stored delegates, and a delegate left null does
 * nothing. The setters replace what was stored before and return the step for chaining.
 */
namespace Norvane.Combat;

/// <summary>A step whose animation its maker writes, about a caster's ability or an effect on a receiver.</summary>
public sealed class CustomGameAction : GameAction
{
    public GameCharacterItem? caster;
    public CombatAbility? casterAbility;
    public GameCharacterItem? receiver;
    public CombatAbilityEffect? receiverEffect;

    public Func<CustomGameAction, double, bool>? animationFunc;
    public Action<CustomGameAction>? beginAnimationFunc;
    public Action<CustomGameAction>? endAnimationFunc;

    public CustomGameAction(GameCharacterItem? caster, CombatAbility? ability, GameCharacterItem? receiver) =>
        (this.caster, casterAbility, this.receiver) = (caster, ability, receiver);

    public CustomGameAction(CombatAbility? ability, GameCharacterItem? receiver) =>
        (casterAbility, this.receiver) = (ability, receiver);

    public CustomGameAction(GameCharacterItem? receiver, CombatAbilityEffect? receiverEffect) =>
        (this.receiver, this.receiverEffect) = (receiver, receiverEffect);

    /// <summary>
    /// A dead caster, or one without an ability, rules the step out, and so does a receiver with
    /// neither ability nor effect. A dead receiver does not, so a step can still show something on
    /// the fallen.
    /// </summary>
    public override bool IsValid() =>
        !(caster is not null && (caster.isDead || casterAbility is null))
        && !(receiver is not null && casterAbility is null && receiverEffect is null);

    /// <summary>
    /// The delegate gets the current time, not the elapsed time, and returns true to go on; without
    /// one the animation ends at its first step.
    /// </summary>
    public override bool AnimationStep(double currentTime) => animationFunc?.Invoke(this, currentTime) ?? false;

    public override void AnimationBegin(double currentTime) => beginAnimationFunc?.Invoke(this);

    public override void AnimationEnd(double currentTime) => endAnimationFunc?.Invoke(this);

    public CustomGameAction SetAnimationFunc(Func<CustomGameAction, double, bool>? animationFunc)
    {
        this.animationFunc = animationFunc;
        return this;
    }

    public CustomGameAction SetBeginAnimationFunc(Action<CustomGameAction>? beginAnimationFunc)
    {
        this.beginAnimationFunc = beginAnimationFunc;
        return this;
    }

    public CustomGameAction SetEndAnimationFunc(Action<CustomGameAction>? endAnimationFunc)
    {
        this.endAnimationFunc = endAnimationFunc;
        return this;
    }

    /// <summary>
    /// Sets the queue's wait, not the animation's length; at zero or less the next step follows at
    /// once.
    /// </summary>
    public CustomGameAction SetNextTime(double nextSeconds)
    {
        nextTimeSeconds = nextSeconds;
        return this;
    }
}
