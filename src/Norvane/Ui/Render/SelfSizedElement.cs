namespace Norvane.Ui;

/// <summary>An element that lays itself out and can't be asked which positions or sizes it would accept.</summary>
public interface SelfSizedElement : PixelElement
{
    int PixelElement.XClamp(int x) => throw this.Unsupported();

    int PixelElement.YClamp(int y) => throw this.Unsupported();

    int PixelElement.WidthPixelsClamp(int width) => throw this.Unsupported();

    int PixelElement.HeightPixelsClamp(int height) => throw this.Unsupported();
}
