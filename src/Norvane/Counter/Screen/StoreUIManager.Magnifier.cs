/*
 * Runs the magnified look at the client: entering and leaving each go through a dark fade, and
 * SetMagnifying swaps the state while nothing can be seen. As long as the mode is on, Update calls
 * MoveMagnifyingCamera, which places the shooting camera from the pointer, the zoom and a sway.
 * MagnifiedSize feeds both the camera's size and the reach of the pan, so a zoom changes the two
 * together.
 */
namespace Norvane.Counter;

public sealed partial class StoreUIManager
{
    public Node magnifyingScreen = null!;

    /// <summary>The glass as it lies on the desk.</summary>
    public Node magnifyingScreenCollapsed = null!;
    public Node zoomUI = null!;

    public bool isMagnifyingMode;
    public bool isMagnifyZoomedIn;

    public float magnifyZoomFactor = 2;
    public float magnifyZoomCameraY = 1.6f;
    public float magnifyPanFactor = 0.08f;
    public float magnifyPanSmoothing = 8;
    public float magnifyBreathAmplitudeX = 0.02f;
    public float magnifyBreathAmplitudeY = 0.035f;
    public float magnifyBreathFrequency = 0.22f;

    readonly float magnifyBaseOrthoSize = RoomPlan.CloseUpSize;
    readonly Vector2 magnifyBaseCamera = RoomPlan.ToWorld(RoomPlan.CloseUpCentre);
    Vector2 magnifyPanCurrent;

    public bool IsMagnifyZoomedIn => isMagnifyZoomedIn;

    bool MayMagnify => !IsCloseUp && State.IsClientPresent();

    float MagnifiedSize => magnifyBaseOrthoSize / (isMagnifyZoomedIn ? magnifyZoomFactor : 1);

    public void EnterMagnifyingMode()
    {
        if (!MayMagnify)
            return;

        StartBlackscreenSequence(playFullSequence: true, () =>
        {
            // Asked again: a client who set off during the fade must not be pulled back to the counter.
            if (!MayMagnify)
                return;
            clientObject.SetImmediatlyArrive();
            SetMagnifying(true);
        });
    }

    public void ExitMagnifyingMode()
    {
        // The flag is cleared only at the dark step, so until then the camera goes on following
        // the pointer.
        if (isMagnifyingMode)
            StartBlackscreenSequence(playFullSequence: true, () => SetMagnifying(false));
    }

    public void ToggleMagnifyZoom()
    {
        if (isMagnifyingMode)
            SetMagnifyZoom(!isMagnifyZoomedIn);
    }

    void SetMagnifying(bool magnifying)
    {
        isMagnifyingMode = magnifying;
        SetCloseUp(magnifying);
        magnifyingScreen.SetActive(magnifying);
        magnifyingScreenCollapsed.SetActive(!magnifying);
        zoomUI.SetActive(magnifying);
        magnifyPanCurrent = Vector2.Zero;
        shootingCamera.Node.LocalPosition = magnifyBaseCamera;
        // Entry and exit both end unzoomed. The click sounds either way, but the size is written
        // only if the zoom was on.
        SetMagnifyZoom(false);
    }

    // The camera's own size is never read back: the letterbox scales it to fit between its bars.
    void SetMagnifyZoom(bool zoomedIn)
    {
        if (zoomedIn != isMagnifyZoomedIn)
        {
            isMagnifyZoomedIn = zoomedIn;
            shootingCamera.OrthographicSize = MagnifiedSize;
        }
        AudioHelper.UIAudioVintageClicked();
    }

    void MoveMagnifyingCamera()
    {
        var area = LetterboxManager.GameArea;
        // Runs from -1 to 1 on each axis: the centre of the game area gives 0, its right edge 1. A
        // pointer out on the letterbox bars is held at the edge.
        var lean = Vector2.Clamp(2 * (GameInput.mousePosition - area.Center) / area.Size, -Vector2.One, Vector2.One);
        var reach = new Vector2(area.Width / area.Height, 1) * MagnifiedSize * magnifyPanFactor;
        // The exponential keeps the easing the same at any frame rate. With a smoothing of 8 and a
        // frame of 1/60 second, it covers 1 - e^(-0.133), about 12.5% of the way left.
        magnifyPanCurrent = Numbers.Lerp(
            magnifyPanCurrent,
            lean * reach,
            1 - MathF.Exp(-magnifyPanSmoothing * Time.Delta)
        );

        var rest = isMagnifyZoomedIn ? magnifyBaseCamera with { Y = magnifyZoomCameraY } : magnifyBaseCamera;
        var sway = Breath.Sway(magnifyBreathFrequency, magnifyBreathAmplitudeX, magnifyBreathAmplitudeY);
        shootingCamera.Node.LocalPosition = rest + magnifyPanCurrent + sway;
    }
}
