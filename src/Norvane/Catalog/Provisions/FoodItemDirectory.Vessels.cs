/*
 * Builds the plain vessels that hold liquid: bottles, a jug, droppers, graduated cylinders and
 * medicine bottles. Each public factory passes its figures down a short chain: Vessel or
 * MedicineBottle makes the basic item, and Holding then turns it into a liquid container and gives
 * it its sound. The water jug calls Holding directly, because it takes its picture from another
 * sheet and needs another sheet page. Volumes are in millilitres throughout.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

public sealed partial class FoodItemDirectory
{
    /// <summary>
    /// Chosen per vessel and read only in Holding, which turns it into three flags. A new value
    /// leaves all three false until the tests there name it.
    /// </summary>
    private enum Make
    {
        Clear,
        Opaque,
        Cylinder,
        Dropper,
    }

    public static GameItem MiniBottle() => Vessel("mini_bottle", "mini", Make.Clear, millilitres: 250, price: 3);

    public static GameItem SmallBottledWater() =>
        Vessel("small_bottled_water", "small", Make.Clear, millilitres: 450, price: 4);

    public static GameItem BottledWater() => Vessel("bottled_water", "normal", Make.Clear, millilitres: 750, price: 5);

    public static GameItem LargeBottledWater() =>
        Vessel("large_bottled_water", "large", Make.Clear, millilitres: 2000, price: 9);

    public static GameItem WaterJug() =>
        Holding(
            Goods("water_jug", Sheet.Jugs, "xl", value: 15),
            Make.Clear,
            millilitres: 6000,
            price: 15,
            sheetPage: 4
        );

    public static GameItem Dropper1ml() =>
        Vessel("1ml_dropper", "1ml", Make.Dropper, millilitres: 1, price: 120).WithFlavour();

    public static GameItem Dropper5ml() => Vessel("5ml_dropper", "5ml", Make.Dropper, millilitres: 5, price: 10);

    public static GameItem Cylinder25ml() => Vessel("25ml_cylinder", "25ml", Make.Cylinder, millilitres: 25, price: 7);

    public static GameItem Cylinder50ml() => Vessel("50ml_cylinder", "50ml", Make.Cylinder, millilitres: 50, price: 10);

    public static GameItem Cylinder100ml() =>
        Vessel("100ml_cylinder", "100ml", Make.Cylinder, millilitres: 100, price: 15);

    public static GameItem MedBottleRed() => MedicineBottle("med_bottle_red").WithFlavour();

    public static GameItem MedBottleBlue() => MedicineBottle("med_bottle_blue").WithFlavour();

    public static GameItem MedBottleOrange() => MedicineBottle("med_bottle_orange").WithFlavour();

    public static GameItem MedBottleViolet() => MedicineBottle("med_bottle_violet");

    public static GameItem MedBottleSmallPink() => MedicineBottle("med_bottle_small_pink", value: 1, millilitres: 150);

    /// <summary>
    /// The identifier doubles as the sprite name, so a new bottle needs a picture of the same name.
    /// The value goes to the item alone, while the container's price is 3 for each bottle: the
    /// small pink one has value 1, price 3 and 150 ml.
    /// </summary>
    private static GameItem MedicineBottle(string identifier, int value = 3, int millilitres = 250) =>
        Holding(
            Goods(identifier, Sheet.Medical, identifier, value).WithDescription(),
            Make.Opaque,
            millilitres,
            price: 3
        );

    /// <summary>
    /// The price is used twice, as the item's value and as the container's price, so bottled_water
    /// gets 5 for both.
    /// </summary>
    private static GameItem Vessel(string identifier, string sprite, Make make, int millilitres, int price) =>
        Holding(Goods(identifier, Sheet.Bottles, sprite, price), make, millilitres, price);

    /// <summary>
    /// Not the Holding in Recipe, which gives an item a grid. The flags follow from the make: a
    /// Cylinder is graduated and transparent, a Dropper is graduated and a dropper but not
    /// transparent, Clear is only transparent, and Opaque is none of these.
    /// </summary>
    private static GameItem Holding(GameItem vessel, Make make, int millilitres, int price, int sheetPage = 3)
    {
        // The named arguments stand before a positional one, which C# allows only while they keep
        // the order of the method's parameters.
        WaterHelper.InitLiquidContainerItem(
            vessel,
            millilitres,
            price,
            isFilterContainer: false,
            isGraduated: make is Make.Cylinder or Make.Dropper,
            isDropper: make is Make.Dropper,
            isTransparentContainer: make is Make.Clear or Make.Cylinder,
            sheetPage
        );
        return vessel.With(AudioHelper.InitPlasticBottle);
    }
}
