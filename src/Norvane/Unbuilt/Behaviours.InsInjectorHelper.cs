namespace Norvane.Behaviours;

public static partial class InsInjectorHelper
{
    public static void CreateDebugTooltip(RichTextBuilder builder, GameItem item) { }

    public static bool IsOnlyIssueRecalled(GameItem item) => false;

    public static void Init(GameItem item) { }

    public static void SetGenuine(GameItem item) { }
}
