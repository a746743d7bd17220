namespace Norvane.Machines;

public static partial class ReactorHelper
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static void OnNight() { }

    public static bool IsStorePowered() => false;

    public static bool ConsumeExplosion() => false;
}
