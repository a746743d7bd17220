namespace Norvane.Counter;

/// <summary>The pane that drops between the player and a client who has just been reported.</summary>
public sealed class StoreGlass(Node door) : Component
{
    const float Rise = 2.42f;

    public float duration = 1.35f;

    readonly Slide slide = new(door, Rise, isClosed: false);

    public bool IsClosed => slide.IsClosed;

    public void ToggleShutterDoor()
    {
        Debug.Log("Glass Toggled");
        NorvaneAudioPlayer.Instance.airlock_ext_open.Play();
        slide.Toggle();
    }

    public void OpenGlassDoor()
    {
        if (IsClosed)
            ToggleShutterDoor();
    }

    public void LerpShutter() => slide.Advance(duration);

    protected override void Update() => LerpShutter();
}
