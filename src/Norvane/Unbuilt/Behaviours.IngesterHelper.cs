/*
 * Returns without changing the ingester, its liquid or the tooltip.
 */
namespace Norvane.Behaviours;

public static partial class IngesterHelper
{
    public static void CreateIngesterTooltip(RichTextBuilder builder, GameItem item) { }

    public static void Inject(GameItem ingester, string liquid, int microlitres) { }
}
