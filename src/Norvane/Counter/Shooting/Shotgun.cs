/*
 * Lets the player raise or lower the gun by clicking it. State.isShootingUnlocked decides whether
 * the gun is shown at all, and SetUnlocked changes the flag and the display together. CanPickup
 * judges by the current client whether a click counts, and OnClick then has the store screen enter
 * or leave shooting mode.
 */
namespace Norvane.Counter;

/// <summary>The gun under the counter. Taking it up is a hold, so that nobody draws on a client by accident.</summary>
public sealed class Shotgun : StoreFixture, IHoldClickable
{
    const int FirstAugPresence = 15;

    public float HoldDuration => DeliberateHold;

    public static void LoadShotgun() => StoreUIManager.InstanceOrNull?.shotgun.SetActive(State.isShootingUnlocked);

    public static void Unlock()
    {
        // A repeated unlock would otherwise put augPresence back to 15.
        if (State.isShootingUnlocked)
            return;

        State.augPresence = FirstAugPresence;
        State.isAugIntroduced = true;
        SetUnlocked(true);
    }

    public static void LockShotgun() => SetUnlocked(false);

    /// <summary>
    /// With no client the first pattern fails, so the gun stays down; a missing bargain screen does
    /// not block it.
    /// </summary>
    public bool CanPickup() =>
        State.CurrentClient is { arrestable: true, dismissable: true, isSecurity: false, nonShootable: false }
        && !IsSecurityVisiting
        && BargainUIManager.InstanceOrNull is not { ThreatenOffered: true };

    /// <summary>
    /// Only raising the gun takes a hold; lowering it is a plain click.
    /// </summary>
    public bool ShouldRequireHold() => CanPickup() && !Scene.isShootingMode;

    public override string GetTooltip() =>
        CanPickup()
            ? LocHelper.GetLocalizedMechanic("shotgun_equip")
            : LocHelper.GetLocalizedMechanic("shotgun_cant_equip");

    public override void OnClick()
    {
        if (!CanPickup())
            return;
        if (Scene.isShootingMode)
            Scene.ExitShootingMode();
        else
            Scene.EnterShootingMode();
    }

    static void SetUnlocked(bool unlocked)
    {
        AudioManager.Instance.Play("shotgun_pump");
        State.isShootingUnlocked = unlocked;
        LoadShotgun();
    }
}
