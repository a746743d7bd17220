namespace Norvane.Settings;

/// <summary>Fingers and eyes work in millimetres, whatever the screen's pixels are.</summary>
public static class PhysicalSize
{
    const float AssumedDpi = 400;
    const float MillimetresPerInch = 25.4f;

    public static float Dpi => Screen.Dpi > 0 ? Screen.Dpi : AssumedDpi;

    public static float ToPixels(float millimetres) => Dpi * millimetres / MillimetresPerInch;
}
