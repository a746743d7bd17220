/*
 * Covers wine making: berries, yeast, bottles and ageing. The three yeast setups share one
 * signature, so the compiler cannot catch a mix-up. All methods have empty bodies and leave items
 * unchanged.
 */
namespace Norvane.Liquids;

public static partial class WineHelper
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static void SetBerryCondition(GameItem item, int condition, int visualVariant) { }

    public static void InitYeast(GameItem item, int power) { }

    public static void InitIllegalYeast(GameItem item, int power) { }

    public static void InitInfiniteYeast(GameItem item, int power) { }

    public static void InitWineBottle(GameItem item) { }

    public static void InitBerry(GameItem item) { }

    public static void OnAgeWine(GameItem item) { }
}
