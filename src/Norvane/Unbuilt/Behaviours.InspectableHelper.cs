/*
 * Leaves items and tooltips unchanged, also after a successful confrontation.
 */
namespace Norvane.Behaviours;

public static partial class InspectableHelper
{
    public static void CreateInspectableTooltip(RichTextBuilder builder, GameItem item) { }

    public static void InitInspectableItem(GameItem item) { }

    public static void OnConfrontSuccess(GameItem item) { }
}
