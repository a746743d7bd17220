namespace Norvane.Combat;

/// <summary>A step whose picture moves for a time of its own, which the queue may wait out or not.</summary>
public abstract class AnimatedGameAction<TSelf> : GameAction
    where TSelf : AnimatedGameAction<TSelf>
{
    public double startAnimationTime;
    public double animationTimeSeconds;

    /// <summary>The queue waits as long as the animation runs, unless told otherwise.</summary>
    public TSelf SetSyncTime(double nextSeconds, double animationSeconds = -1)
    {
        nextTimeSeconds = nextSeconds;
        animationTimeSeconds = animationSeconds == -1 ? nextSeconds : animationSeconds;
        return (TSelf)this;
    }

    /// <summary>The next step starts at once, while this one still animates.</summary>
    public TSelf SetAsyncTime(double animationSeconds)
    {
        nextTimeSeconds = 0;
        animationTimeSeconds = animationSeconds;
        return (TSelf)this;
    }

    public new TSelf SetBeginFunc(Action? beginFunc)
    {
        base.SetBeginFunc(beginFunc);
        return (TSelf)this;
    }
}
