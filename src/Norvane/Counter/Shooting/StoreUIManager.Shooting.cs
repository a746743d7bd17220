/*
 * Runs shooting mode from raising the gun to the client's fall. EnterShootingMode fades to black,
 * RaiseGun sets the scene, and aiming starts once the fade is done. Shoot records the victim and
 * starts Wound, which starts BodyFall, which lowers the gun and calls security. isShot ties the
 * steps together: it blocks a second shot, and tells LowerGun whether the client is still there to
 * be dismissed.
 */
namespace Norvane.Counter;

public sealed partial class StoreUIManager
{
    /// <summary>
    /// Both are indexes into the wound sprites: frame 0 shows the client in plain white, frame 1
    /// onwards darkened, and the fall begins with frame 2.
    /// </summary>
    const int DarkenedFrame = 1;
    const int FallingFrame = 2;

    public Arm arm = null!;
    public Node shotgun = null!;
    public Node shootingUI = null!;
    public Node body = null!;
    public WorldSprite shootingBodyRenderer = null!;
    public WorldSprite shootingWoundRenderer = null!;
    public Sprite[] shootingWoundSprites = [];
    public Sprite[] shootingBodySprites = [];

    public bool isShootingMode;
    public bool isShot;
    public StoreClientInstance? shotClientInstance;

    public float woundFrameDuration = 0.06f;
    public float bodyFrameDuration = 0.06f;
    public Color shotDarkenColor = Color.Bytes(57, 46, 60);

    Node aimOverlay = null!;

    /// <summary>Counts the switches, so that a gun lowered during the fade is never aimed.</summary>
    int shootingModeSequence;

    public WorldSprite? muzzleFlash => arm.muzzleFlash;

    /// <summary>
    /// One shot for each raising: the flag stays set until RaiseGun or ForgetShooting clears it.
    /// </summary>
    public bool CanShoot() => !isShot;

    public void EnterShootingMode()
    {
        if (!State.IsClientPresent())
            return;

        var sequence = ++shootingModeSequence;
        StartBlackscreenSequence(playFullSequence: true, RaiseGun, () =>
        {
            // isShootingMode is still false here if RaiseGun turned back because the client had
            // gone.
            if (sequence != shootingModeSequence || !isShootingMode || isShot)
                return;
            SetAiming(true);
            Conversation.StartDialogue(AugHelper.GetRandomClientReactionUnholster(), false);
        });
    }

    public void ExitShootingMode()
    {
        shootingModeSequence++;
        StartBlackscreenSequence(playFullSequence: true, LowerGun);
    }

    public void Shoot()
    {
        arm.TriggerMuzzleFlash();
        arm.TriggerRecoil();
        Conversation.InterruptDialog();
        isShot = true;
        // Falls back on the last visitor when no client is current, and may still be null.
        shotClientInstance = State.currentClientInstance ?? State.lastVisitedClient;
        if (shotClientInstance is { } victim)
            ChemicalFeedbackHelper.CancelFeedbackForShotClient(victim.GetClientBlueprint().identifier);
        State.RemoveNotOwnedItemFromTable();
        InspectionUIManager.InstanceOrNull?.CloseConfrontPanel();
        AudioManager.Instance.Play("shotgun_fire");
        SetAiming(false);
        AchievementTracker.InstanceOrNull?.CheckAugHunter();
        StartRoutine(Wound());
    }

    internal void BuildShooting(Node parent)
    {
        arm = Arm.Create(parent);
        shootingWoundRenderer = RoomPlan.Wound.Paint(parent, active: false);
        shootingBodyRenderer = RoomPlan.Fall.Paint(parent, active: false);
        body = RoomPlan.Body.Paint(parent, active: false).Node;
        shootingWoundSprites = RoomPlan.Wound.Frames(RoomPlan.WoundFrames);
        shootingBodySprites = RoomPlan.Fall.Frames(RoomPlan.FallFrames);
    }

    void RaiseGun()
    {
        // Asked again because the client may have left since EnterShootingMode checked, while the
        // screen was fading.
        if (!State.IsClientPresent())
            return;

        clientObject.SetImmediatlyArrive();
        SetShooting(true);
        isShot = false;
        shootingWoundRenderer.Node.SetActive(false);
        shootingBodyRenderer.Node.SetActive(false);
        body.SetActive(false);
        Conversation.InterruptDialog();
        Conversation.RemoveCustomerDialogue();
        AudioManager.Instance.Play("shotgun_pump");
    }

    void LowerGun()
    {
        NegociationUIManager.InstanceOrNull?.CloseUI();
        SetShooting(false);
        SetAiming(false);
        AudioManager.Instance.Play("shotgun_cock");
        // Lowering the gun unfired sends the client off and calls the next. A shot client is left
        // to the security visit that BodyFall starts.
        if (!isShot)
            State.DismissCurrentClient(callNextWhenPossible: true, right: true, interruptDialog: true);
    }

    void SetShooting(bool shooting)
    {
        isShootingMode = shooting;
        SetCloseUp(shooting);
        arm.Node.SetActive(shooting);
        paperUICanvasObject.SetActive(!shooting);
    }

    /// <summary>
    /// Kept apart from SetShooting because aiming starts later, after the fade, and ends at the
    /// shot while the arm is still up.
    /// </summary>
    void SetAiming(bool aiming)
    {
        shootingUI.SetActive(aiming);
        aimOverlay.SetActive(aiming);
    }

    IEnumerator<Wait> Wound()
    {
        shootingWoundRenderer.Node.SetActive(true);
        foreach (var (frame, sprite) in shootingWoundSprites.Index())
        {
            shootingWoundRenderer.Sprite = sprite;
            clientObject.image.Color = frame < DarkenedFrame ? Color.White : shotDarkenColor;
            // The fall overlaps the remaining wound frames; at 0.06 a frame it starts after about
            // 0.12 seconds.
            if (frame == FallingFrame)
                StartRoutine(BodyFall());
            yield return Wait.Seconds(woundFrameDuration);
        }
        shootingWoundRenderer.Node.SetActive(false);
        // With two wound sprites or fewer the loop never reaches the falling frame, so the fall
        // starts here. Without it the gun would stay up and security would not be called.
        if (shootingWoundSprites.Length <= FallingFrame)
            StartRoutine(BodyFall());
    }

    IEnumerator<Wait> BodyFall()
    {
        HideClient();
        shootingBodyRenderer.Node.SetActive(true);
        // The thud comes on the last frame but one: with six sprites that is index 4, with one or
        // two it is index 0.
        var collapse = Math.Max(0, shootingBodySprites.Length - 2);
        foreach (var (frame, sprite) in shootingBodySprites.Index())
        {
            shootingBodyRenderer.Sprite = sprite;
            if (frame == collapse)
                AudioManager.Instance.Play2("body_collapse_floor");
            yield return Wait.Seconds(bodyFrameDuration);
        }
        // The lying body appears before the falling sprite goes, so there is no moment with
        // neither.
        body.SetActive(true);
        shootingBodyRenderer.Node.SetActive(false);
        Conversation.InterruptDialog();
        ExitShootingMode();
        StartShootoutSequence();
    }
}
