namespace Norvane.Equipment;

public static partial class EquipmentHelper
{
    public static void CreateEquipmentTooltip(RichTextBuilder builder, GameItem item) { }
}
