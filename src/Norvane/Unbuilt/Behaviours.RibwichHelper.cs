/*
 * Has an initialiser for each state a ribwich can be in, opened, counterfeit or one of three
 * correct kinds, and each leaves the item as it was.
 */
namespace Norvane.Behaviours;

public static partial class RibwichHelper
{
    public static void CreateDebugTooltip(RichTextBuilder builder, GameItem item) { }

    public static void Init(GameItem item) { }

    public static void InitOpened(GameItem item) { }

    public static void InitCounterfeit(GameItem item) { }

    public static void InitCorrectDoubleMeat(GameItem item) { }

    public static void InitCorrectDeluxeEdition(GameItem item) { }

    public static void InitCorrectNormal(GameItem item) { }
}
