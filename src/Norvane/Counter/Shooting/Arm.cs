/*
 * Places the held gun afresh on each update and plays its shot effects. Update adds breathing
 * sway, a heartbeat bump and the current recoil to the rest position that Awake recorded, and
 * passes mouse buttons on to the store screen. The recoil routine only writes _recoilOffset and
 * leaves the moving to Update, while the flash routine drives the flash sprite itself. Both shape
 * their effect with RiseAndFall.
 */
namespace Norvane.Counter;

/// <summary>The player's own arm holding the gun, none too steadily.</summary>
public sealed class Arm : Component
{
    const float SmallestFlash = 0.25f;

    public WorldSprite? muzzleFlash;
    public float flashDuration = 0.24f;
    public float flashPeakScale = 0.5f;
    public float flashRiseFraction = 0.2f;

    public float breathingAmplitudeX = 0.02f;
    public float breathingAmplitudeY = 0.04f;
    public float breathingFrequency = 0.25f;

    public float heartbeatAmplitude = 0.005f;
    public float heartbeatFrequency = 1.1f;

    /// <summary>This and the pulse's width are fractions of one beat.</summary>
    public float heartbeatDubDelay = 0.15f;
    public float heartbeatPulseWidth = 0.08f;

    public float recoilX = 0.25f;
    public float recoilY = 0.15f;
    public float recoilRiseDuration = 0.05f;
    public float recoilFallDuration = 0.25f;

    /// <summary>
    /// Update rebuilds the position from this each time, so sway and recoil never pile up.
    /// </summary>
    Vector2 _restPosition;
    Vector2 _recoilOffset;
    Routine? flash;
    Routine? recoil;

    public static Arm Create(Node parent)
    {
        var node = RoomPlan.Arm.Paint(parent, active: false).Node;
        return node.Add(new Arm { muzzleFlash = RoomPlan.MuzzleFlash.Paint(node, active: false) });
    }

    /// <summary>A bell curve around a point of a cycle that runs from 0 to 1.</summary>
    public static float GaussianPulse(float phase, float centre, float width)
    {
        var distance = phase - centre;
        // Wraps the distance into -0.5 to 0.5, so that a pulse carries over the end of the cycle:
        // phase 0.95 around centre 0 is -0.05 away, which at width 0.08 gives about 0.82.
        distance -= MathF.Round(distance);
        return MathF.Exp(-distance * distance / (2 * width * width));
    }

    public void TriggerRecoil()
    {
        // An earlier recoil has to stop first, or two routines would both write _recoilOffset.
        recoil?.Stop();
        var kick = new Vector2(recoilX, recoilY);
        recoil = StartRoutine(
            RiseAndFall(recoilRiseDuration, recoilFallDuration, level => _recoilOffset = kick * level)
        );
    }

    public void TriggerMuzzleFlash()
    {
        if (muzzleFlash is null)
            return;
        flash?.Stop();
        flash = StartRoutine(Flash(muzzleFlash.Node));
    }

    public void SetFlashAlpha(float alpha) => muzzleFlash?.Color = Color.White.WithAlpha(alpha);

    protected override void Awake() => _restPosition = Node.LocalPosition;

    protected override void OnEnable()
    {
        // Clears what a recoil or flash cut short may have left, so that the arm comes up at rest.
        _recoilOffset = Vector2.Zero;
        muzzleFlash?.Node.SetActive(false);
    }

    protected override void Update()
    {
        if (!PortTouch.Active)
            HandleButtons(StoreUIManager.Instance);

        var phase = Time.Now * heartbeatFrequency % 1;
        // A full thump at phase 0, then one of half the height and 0.6 of the width, by default
        // 0.15 of a beat later.
        var beat =
            GaussianPulse(phase, 0, heartbeatPulseWidth)
            + 0.5f * GaussianPulse(phase, heartbeatDubDelay, 0.6f * heartbeatPulseWidth);
        var sway = Breath.Sway(breathingFrequency, breathingAmplitudeX, breathingAmplitudeY);
        Node.LocalPosition = _restPosition + sway + Vector2.UnitY * heartbeatAmplitude * beat + _recoilOffset;
    }

    static void HandleButtons(StoreUIManager screen)
    {
        if (GameInput.GetKeyDown(Key.Mouse1))
            screen.ExitShootingMode();
        else if (GameInput.GetKeyDown(Key.Mouse0) && screen.CanShoot() && !screen.IsPointerOnMenu)
            screen.Shoot();
    }

    static IEnumerator<Wait> RiseAndFall(float rise, float fall, Action<float> show)
    {
        yield return Wait.For(Ramp.Over(rise, show));
        yield return Wait.For(Ramp.Over(fall, progress => show(1 - progress)));
    }

    IEnumerator<Wait> Flash(Node flame)
    {
        flame.SetActive(true);
        // With the defaults the flash grows for 0.048 and fades for 0.192. The fraction has to
        // stay within 0 to 1, or one of the two would be negative.
        var rise = flashDuration * flashRiseFraction;
        yield return Wait.For(RiseAndFall(rise, flashDuration - rise, level =>
            {
                flame.Scale = new Vector2(Numbers.Lerp(SmallestFlash, flashPeakScale, level));
                SetFlashAlpha(level);
            }));
        flame.Scale = Vector2.One;
        flame.SetActive(false);
    }
}
