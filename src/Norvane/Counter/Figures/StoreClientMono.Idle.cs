namespace Norvane.Counter;

// How a client waits. Some augmented ones forget to breathe, and a few twitch.
public sealed partial class StoreClientMono
{
    public const int AUG_STILL_CHANCE = 25;
    public const int AUG_SHAKE_CHANCE = 5;
    public const float AUG_SHAKE_AMPLITUDE = 0.035f;
    public const float AUG_SHAKE_FREQUENCY = 4;

    readonly Vector2 defaultIdleAxis;
    readonly float defaultIdleAmplitude;
    readonly float defaultIdleFrequency;

    StoreClient? idleDecisionClient;
    bool idleSuppressed;
    bool idleShakeHorizontal;

    public void PlayIdleForCurrentClient()
    {
        if (State.CurrentClient != idleDecisionClient)
            DecideIdle(State.CurrentClient);

        if (idleSuppressed)
        {
            idleAnimator.Stop();
            return;
        }

        (idleAnimator.axis, idleAnimator.amplitude, idleAnimator.frequency) = idleShakeHorizontal
            ? (Vector2.UnitX, AUG_SHAKE_AMPLITUDE, AUG_SHAKE_FREQUENCY)
            : (defaultIdleAxis, defaultIdleAmplitude, defaultIdleFrequency);
        figure.Idle();
    }

    // Once a visit, or a second look through the glass would tell a different story.
    void DecideIdle(StoreClient? client)
    {
        idleDecisionClient = client;
        var rolled = client is { augIdleTell: AugIdleTell.Default, isAug: true };
        idleSuppressed = rolled ? RNG.Roll(AUG_STILL_CHANCE) : client?.augIdleTell == AugIdleTell.Freeze;
        idleShakeHorizontal = rolled
            ? !idleSuppressed && RNG.Roll(AUG_SHAKE_CHANCE)
            : client?.augIdleTell == AugIdleTell.Seizure;
    }
}
