namespace Norvane.Combat;

/// <summary>One paced step of the show that follows a change of the fight: it may animate, then it waits.</summary>
public abstract class GameAction
{
    /// <summary>How long, from its start, before the next step may start.</summary>
    public double nextTimeSeconds;

    public bool blockUI = true;

    public Action? beginFunc;

    public Action? endFunc;

    public abstract bool IsValid();

    /// <summary>Whether the animation goes on.</summary>
    public abstract bool AnimationStep(double currentTime);

    public abstract void AnimationBegin(double currentTime);

    public abstract void AnimationEnd(double currentTime);

    public GameAction SetBeginFunc(Action? beginFunc)
    {
        this.beginFunc = beginFunc;
        return this;
    }

    public GameAction SetEndFunc(Action? endFunc)
    {
        this.endFunc = endFunc;
        return this;
    }

    public GameAction SetBlockUI(bool blockUI)
    {
        this.blockUI = blockUI;
        return this;
    }
}

/// <summary>A pause; what it shows is its begin callback.</summary>
public sealed class EmptyAction : GameAction
{
    public EmptyAction(double waitNextSeconds) => nextTimeSeconds = waitNextSeconds;

    public override bool IsValid() => true;

    public override bool AnimationStep(double currentTime) => false;

    public override void AnimationBegin(double currentTime) { }

    public override void AnimationEnd(double currentTime) { }
}
