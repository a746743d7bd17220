namespace Norvane.Counter;

// The shutter has to come down in front of the goods on the ledge, which are in a window. So what the player sees of
// it is the blocker, its picture on the windows' canvas.
public sealed partial class StoreShutterButton
{
    const float BlockerRise = 241;

    public readonly Voice audioSource = NorvaneAudioPlayer.VoiceOf(AudioHelper.EFFECT_LIGHT_SWITCH);
    public readonly Voice audioSourceShutterOpen = NorvaneAudioPlayer.VoiceOf("shutter_open");
    public readonly Voice audioSourceShutterClose = NorvaneAudioPlayer.VoiceOf("shutter_close");
    public readonly Voice audioSourceShutterClosed = NorvaneAudioPlayer.VoiceOf("shutter_closed");

    public readonly Node blockerObject;

    /// <summary>The blocker's parent, which crops it to the hatch.</summary>
    public readonly Node blockerMaskObject;
    public float duration = 2.75f;

    readonly Slide slide;

    public StoreShutterButton()
    {
        var (hatch, shutter) = (RoomPlan.Hatch, RoomPlan.Shutter);
        blockerMaskObject = new Node("Hatch", RenderHandler.current.windowRoot.rectangle);
        blockerMaskObject.Place(hatch.X, hatch.Y, hatch.Width, hatch.Height).Add(new RectMask());
        blockerObject = new Node("Blocker", blockerMaskObject);
        blockerObject.Place(shutter.X - hatch.X, shutter.Y - hatch.Y, shutter.Sprite.Width, shutter.Sprite.Height);
        blockerObject.Add(new Image { Sprite = shutter.Sprite });
        slide = new Slide(blockerObject, BlockerRise, isClosed: true);
    }

    /// <summary>Down, or on its way down.</summary>
    public bool isClosed => slide.IsClosed;

    public void ToggleShutterDoor()
    {
        audioSource.Play();
        (isClosed ? audioSourceShutterOpen : audioSourceShutterClose).Play();
        slide.Toggle();
        if (isClosed)
            CoverLedge();
    }

    public void ForceImmediateClose()
    {
        slide.CloseAtOnce();
        StopAllRoutines();
        audioSource.Stop();
        audioSourceShutterClose.Stop();
        audioSourceShutterClosed.Stop();
    }

    public void LerpShutter() => slide.Advance(duration);

    protected override void Start() => CoverLedge();

    protected override void Update() => LerpShutter();

    void CoverLedge()
    {
        blockerMaskObject.SetActive(true);
        blockerMaskObject.SetAsLastSibling();
        blockerMaskObject.SiblingIndex = NorvaneEntry.Instance.frontInvWindow.rectangle.SiblingIndex + 1;
    }
}
