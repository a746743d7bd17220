namespace Norvane.Equipment;

public static partial class OrganHelper
{
    public static int GetOrganItemValue(GameItem item) => 0;

    public static void CreateOrganItemTooltip(RichTextBuilder builder, GameItem item) { }
}
