namespace Norvane.Run;

public partial class NorvaneEntry : SceneService<NorvaneEntry>
{
    public PixelPerfectCamera? pixelPerfectCamera;

    public void SetAspectRatio() { }

    public void Validate(bool force) { }
}
