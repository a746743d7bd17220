namespace Norvane.Machines;

public static partial class MachineFridge
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static void ClearColdMarkers() { }

    public static void HandleColdFeatureExpiry() { }
}
