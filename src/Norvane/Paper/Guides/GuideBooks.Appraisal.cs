/*
 * Lays out the fuel, hand and sandwich guides. Each method returns one callback per page, in page
 * order, and a callback fills the PrintedPage it is given by a chain of calls. Pages with
 * inspection plates pass the result of Heading into InspectionPlates and continue the chain on
 * what comes back. Wording is named by string keys with a prefix per book, and sprites are looked
 * up when a page callback runs, not when the array is made.
 */
namespace Norvane.Paper;

// The appraiser's books. Each must give the whole of its value rule: the player has nothing else to go by.
public static partial class GuideBooks
{
    /// <summary>
    /// Four pages: an introduction, then one each for casing, colour and seal. The casing and
    /// colour pages set their plates above a table, while the seal page explains its plates in
    /// three runs of prose.
    /// </summary>
    private static Action<PrintedPage>[] Fuel() =>
        [
            page =>
                page.Title("book_fuel_title")
                    .Figures("book_fuel_cell", SpriteSheets.Get(Sheet.Ship, "plasma_fuel_cell"))
                    .Prose("book_fuel_intro")
                    .Prose("book_fuel_floor")
                    .SmallPrint("book_fuel_footer"),
            page =>
                InspectionPlates
                    .PlasmaCasings(page.Heading("book_fuel_casing_title"))
                    .Table("book_fuel_casing")
                    .Prose("book_fuel_casing_note"),
            page =>
                InspectionPlates
                    .PlasmaColors(page.Heading("book_fuel_color_title"))
                    .Table("book_fuel_color")
                    .Prose("book_fuel_color_note"),
            page =>
                InspectionPlates
                    .PlasmaSeals(page.Heading("book_fuel_seal_title"))
                    .Prose("book_fuel_seal_note")
                    .Prose("book_fuel_seals")
                    .Prose("book_fuel_seal_none"),
        ];

    /// <summary>
    /// Three pages: materials, interfaces and conditions. The last page goes on after its table
    /// with a second heading for the sets, so the plates belong to the first heading only.
    /// </summary>
    private static Action<PrintedPage>[] Hand() =>
        [
            page =>
                page.Title("book_hand_title")
                    .Prose("book_hand_intro")
                    .Heading("book_hand_material_title")
                    .Figures(
                        "book_hand_materials",
                        SpriteSheets.Get(Sheet.Inspectable, "hand_steel"),
                        SpriteSheets.Get(Sheet.Inspectable, "hand_carbon"),
                        SpriteSheets.Get(Sheet.Inspectable, "hand_gold")
                    )
                    .Table("book_hand_material"),
            page =>
                InspectionPlates
                    .HandInterfaces(page.Heading("book_hand_interface_title"))
                    .Table("book_hand_interface")
                    .Prose("book_hand_interface_note"),
            page =>
                InspectionPlates
                    .HandConditions(page.Heading("book_hand_condition_title"))
                    .Table("book_hand_condition")
                    .Heading("book_hand_set_title")
                    .Prose("book_hand_sets"),
        ];

    /// <summary>
    /// The keys here start with "book_ribwich_", not with the method's name, so a search for the
    /// texts has to use that prefix. Three pages: introduction, fakes told by their logos, and
    /// premium editions.
    /// </summary>
    private static Action<PrintedPage>[] Sandwich() =>
        [
            page =>
                page.Title("book_ribwich_title")
                    .Figures("book_ribwich_sandwich", SpriteSheets.Get(Sheet.Food, "ribwich"))
                    .Prose("book_ribwich_intro")
                    .Prose("book_ribwich_worthless")
                    .SmallPrint("book_ribwich_footer"),
            page =>
                InspectionPlates
                    .SandwichLogos(page.Heading("book_ribwich_fake_title"))
                    .Prose("book_ribwich_fake")
                    .Table("book_ribwich_runs"),
            page =>
                InspectionPlates
                    .SandwichEditions(page.Heading("book_ribwich_premium_title"))
                    .Table("book_ribwich_premium")
                    .Prose("book_ribwich_facilities"),
        ];
}
