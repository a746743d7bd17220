/*
 * Prints rows of captioned pictures onto a page and hands the page on, so that a caller can
 * continue the chain. Pictures that are one sprite go through the private Plate helper, which
 * looks the names up in a sheet. Pictures built of several layers are painted by PlateStack first
 * and given to Figures directly. The captions travel as a key beside the sprites, so the order and
 * number of sprites are part of what a caption set relies on.
 */
namespace Norvane.Paper;

/// <summary>The guides' pictures, printed from the very sprites that goods are made of under the magnifier.</summary>
public static class InspectionPlates
{
    public static PrintedPage CigaretteMarks(PrintedPage page) =>
        page.Plate("plate_cigarette_marks", CigaretteUI.Pictures, "seal0", "logo0", "lettering0");

    public static PrintedPage CigaretteColors(PrintedPage page) =>
        page.Plate(
            "plate_cigarette_colors",
            CigaretteUI.Pictures,
            "swatch0",
            "swatch1",
            "swatch2",
            "swatch3",
            "swatch4"
        );

    public static PrintedPage StampMarks(PrintedPage page) =>
        page.Plate("plate_stamp_marks", StampUI.Pictures, "logo0", "lettering0")
            .Plate("plate_stamp_fittings", StampUI.Pictures, "chip0", "seal0");

    public static PrintedPage InjectorStates(PrintedPage page) =>
        page.Plate("plate_injector", InjectorUI.Pictures, "specimen")
            .Plate("plate_injector_indicators", InjectorUI.Pictures, "indicator0", "indicator1", "indicator3");

    /// <summary>
    /// Both rows use one captions key, so their sprites run in the same order, 2, 1, 0; reorder or
    /// extend one row only together with the other.
    /// </summary>
    public static PrintedPage HandInterfaces(PrintedPage page) =>
        page.Plate("plate_hand_interfaces", AppHandUI.Pictures, "steel_full2", "steel_full1", "steel_full0")
            .Plate("plate_hand_interfaces", AppHandUI.Pictures, "steel_symbol2", "steel_symbol1", "steel_symbol0");

    /// <summary>
    /// The first two conditions are single sprites. The last two are painted over steel_intact,
    /// which comes first because the first layer lies lowest and, with no cut, sets the picture's
    /// size.
    /// </summary>
    public static PrintedPage HandConditions(PrintedPage page) =>
        page.Figures(
            "plate_hand_conditions",
            SpriteSheets.Get(AppHandUI.Pictures, "steel_worn"),
            SpriteSheets.Get(AppHandUI.Pictures, "steel_damaged"),
            PlateStack.Of(AppHandUI.Pictures, cut: null, "steel_intact", "steel_armored"),
            PlateStack.Of(AppHandUI.Pictures, cut: null, "steel_intact", "steel_bladed")
        );

    /// <summary>
    /// Each casing is laid over the STANDARD sprite, giving one two-layer figure per entry of
    /// Casings, in that order.
    /// </summary>
    public static PrintedPage PlasmaCasings(PrintedPage page) =>
        page.Figures(
            "plate_plasma_casings",
            Array.ConvertAll(Casings, casing =>
                PlateStack.Of(FuelUI.Pictures, cut: null, PlasmaHelper.STANDARD, casing)
            )
        );

    public static PrintedPage PlasmaColors(PrintedPage page) =>
        page.Plate(
            "plate_plasma_colors",
            FuelUI.Pictures,
            PlasmaHelper.HIGH_QUALITY,
            PlasmaHelper.STANDARD,
            PlasmaHelper.POOR1,
            PlasmaHelper.POOR2
        );

    public static PrintedPage PlasmaSeals(PrintedPage page) =>
        page.Plate(
            "plate_plasma_seals",
            FuelUI.Pictures,
            PlasmaHelper.LL,
            PlasmaHelper.REPUBLIC,
            PlasmaHelper.ZHONGHUA,
            PlasmaHelper.IGNITION_LAB
        );

    public static PrintedPage SandwichLogos(PrintedPage page) =>
        page.Plate("plate_sandwich_logos", RibwichUI.Pictures, "maker0", "product0");

    /// <summary>
    /// The third edition has a single layer but still goes through the stack, so that it gets the
    /// same cut and all three figures are equal in size.
    /// </summary>
    public static PrintedPage SandwichEditions(PrintedPage page) =>
        page.Figures(
            "plate_sandwich_editions",
            Sandwich("meat_normal", "pickles0", "bun0"),
            Sandwich("meat_normal", "pickles1", "bun1"),
            Sandwich("meat_double")
        );

    /// <summary>The part of the package that the guide shows the filling in.</summary>
    public static readonly (int Left, int Top, int Width, int Height) SandwichCut = (18, 34, 140, 84);

    /// <summary>
    /// Layers are given from the bottom up. The cut keeps columns 18 to 157 and rows 34 to 117,
    /// counted from the upper left, so each picture is 140 by 84 pixels.
    /// </summary>
    private static Sprite Sandwich(params string[] layers) => PlateStack.Of(RibwichUI.Pictures, SandwichCut, layers);

    public static PrintedPage Berries(PrintedPage page) =>
        page.Plate("plate_berries", InsBerryUI.Pictures, "small", "normal", "under2", "mold");

    /// <summary>
    /// The order here is the order of the figures in PlasmaCasings, and so must agree with that
    /// plate's captions.
    /// </summary>
    private static readonly string[] Casings =
    [
        PlasmaHelper.WEAR,
        PlasmaHelper.WEAR_HEAVY,
        PlasmaHelper.CRACK,
        PlasmaHelper.UNCOVERED,
        PlasmaHelper.REINFORCED,
    ];

    /// <summary>
    /// ConvertAll keeps order and count: three names give three figures, in the order written.
    /// </summary>
    private static PrintedPage Plate(
        this PrintedPage page,
        string captionsKey,
        string sheet,
        params string[] sprites
    ) => page.Figures(captionsKey, Array.ConvertAll(sprites, name => SpriteSheets.Get(sheet, name)));
}
