namespace Norvane.Machines;

public static partial class ModuleHelper
{
    public static bool IsModuleTypeTag(string? tag) =>
        tag?.StartsWith("MODULE_TYPE_", StringComparison.Ordinal) == true;

    public static void CreateModuleTooltip(RichTextBuilder builder, GameItem item) { }
}
