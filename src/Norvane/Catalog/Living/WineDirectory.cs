/*
 * Puts home winemaking goods in the item catalogue and builds them. InitDirectory pairs
 * identifiers with factory methods, and a factory starts from a sheet, a sprite and a value, then
 * chains on text, behaviour and types. WineHelper sets up what yeast, bottle and berry do in play,
 * so the power figures here are inputs to it.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

/// <summary>What it takes to make wine at home.</summary>
public sealed class WineDirectory : ItemDirectory
{
    /// <summary>
    /// Add gets the methods themselves, not items built beforehand. An identifier here is the same
    /// string that its factory hands to Goods, so change both together: wine_yeast_infinite, for
    /// instance, leads to YeastBioreactor.
    /// </summary>
    public override void InitDirectory()
    {
        Add("wine_yeast", WineYeast);
        Add("wine_superyeast", WineSuperYeast);
        Add("wine_yeast_red", WineYeastRed);
        Add("wine_yeast_infinite", YeastBioreactor);
        Add("wine_bottle", WineBottle);
        Add("wine_berry", WineBerry);
    }

    public static GameItem WineYeast() =>
        Goods("wine_yeast", Sheet.Winemaking, "yeast", value: 10)
            .WithFlavour()
            .With(yeast => WineHelper.InitYeast(yeast, power: 2))
            .OfTypes("HOUSEHOLD_GOOD");

    /// <summary>
    /// Twice the value of plain yeast for twice the power: 20 and 4 against 10 and 2.
    /// </summary>
    public static GameItem WineSuperYeast() =>
        Goods("wine_superyeast", Sheet.Winemaking, "superyeast", value: 20)
            .WithFlavour()
            .With(yeast => WineHelper.InitYeast(yeast, power: 4))
            .OfTypes("HOUSEHOLD_GOOD");

    /// <summary>
    /// Has the power of plain yeast at a lower value, 8 against 10, but is contraband and goes
    /// through a different helper.
    /// </summary>
    public static GameItem WineYeastRed() =>
        Goods("wine_yeast_red", Sheet.Winemaking, "illegal_yeast", value: 8)
            .WithDescription()
            .With(yeast => WineHelper.InitIllegalYeast(yeast, power: 2))
            .AsContraband(level: 1)
            .OfTypes("HOUSEHOLD_GOOD");

    /// <summary>
    /// Worth as much as 25 plain yeasts, 250 against 10, at the same power of 2.
    /// </summary>
    public static GameItem YeastBioreactor() =>
        Goods("wine_yeast_infinite", Sheet.Winemaking, "yeast_gen", value: 250)
            .WithDescription()
            .WithFlavour()
            .With(yeast => WineHelper.InitInfiniteYeast(yeast, power: 2))
            .OfTypes("HOUSEHOLD_GOOD");

    public static GameItem WineBottle() =>
        Goods("wine_bottle", Sheet.Winemaking, "wine_bottle", value: 12)
            .WithDescription()
            .With(WineHelper.InitWineBottle, AudioHelper.InitGlass);

    public static GameItem WineBerry() =>
        Goods("wine_berry", Sheet.Winemaking, "wine_berry", value: 14)
            .WithFlavour()
            .With(WineHelper.InitBerry)
            .OfTypes("FOOD")
            .AsFood(calories: 150)
            .With(AudioHelper.InitProduce, InspectableHelper.InitInspectableItem)
            .GrownFrom("bloomberry_seed");

    /// <summary>Not on sale: wine now ferments in its own bottle.</summary>
    public static GameItem WineAirlock() =>
        Unnamed(Sheet.Winemaking, "fermentation_airlock", value: 10)
            .SetName("Fermentation Airlock")
            .DescribedAs("Install it on a 750 ml plastic water bottle to convert it into a fermentation vessel.")
            .With(airlock =>
                airlock.flavorText =
                    "A device used in fermentation to allow gases to escape without letting contaminants in."
            );
}
