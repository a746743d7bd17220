/*
 * Turns down a charge for any item, and AddCharge leaves both the item and the part as they were.
 */
namespace Norvane.Behaviours;

public static partial class MindReprogrammerHelper
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static bool CanAddCharge(GameItem item) => false;

    public static void AddCharge(GameItem item, GameItem part) { }

    public static void InitMindReprogrammer(GameItem item) { }
}
