/*
 * Lays out the water, hydroponics, chemistry, ingot and wine guides as arrays of page callbacks,
 * one array per book with the pages in order. A callback receives a PrintedPage and adds blocks to
 * it in the order of the chain, so moving a call moves its block. The first page of each book
 * opens with Title and the later ones with Heading. Text is named by keys that share the book's
 * prefix, and sprites are fetched by sheet and name when the callback runs. Wine alone also draws
 * on InspectionPlates here.
 */
namespace Norvane.Paper;

// The books that teach a trade.
public static partial class GuideBooks
{
    /// <summary>
    /// Three pages: the classes of water, testing, and cleaning with mixing under a second heading
    /// on the same page. The rows of figures combine sprites from different sheets, so each sprite
    /// must be fetched from the sheet that holds it: "labeler" is on Tools, but "purifier" is on
    /// Tools2.
    /// </summary>
    private static Action<PrintedPage>[] Water() =>
        [
            page =>
                page.Title("book_water_title")
                    .Prose("book_water_intro")
                    .Table("book_water_classes")
                    .Prose("book_water_hazard"),
            page =>
                page.Heading("book_water_test_title")
                    .Prose("book_water_label")
                    .Figures(
                        "book_water_tests",
                        SpriteSheets.Get(Sheet.Amenities, "strip_new"),
                        SpriteSheets.Get(Sheet.Amenities, "aquascan"),
                        SpriteSheets.Get(Sheet.Tools, "labeler")
                    )
                    .Prose("book_water_test"),
            page =>
                page.Heading("book_water_clean_title")
                    .Figures(
                        "book_water_cleaners",
                        SpriteSheets.Get(Sheet.Amenities, "water_filter"),
                        SpriteSheets.Get(Sheet.Amenities, "water_tablet"),
                        SpriteSheets.Get(Sheet.Amenities, "uv"),
                        SpriteSheets.Get(Sheet.Tools2, "purifier")
                    )
                    .Prose("book_water_clean")
                    .Heading("book_water_mix_title")
                    .Prose("book_water_mix"),
        ];

    /// <summary>
    /// The keys use the singular "book_hydroponic_", unlike the method's name. Three pages: the
    /// kit, feeding with the table of crops, and dirt with the hardy plants. "wine_berry" comes
    /// from the Winemaking sheet and is used by the Wine book too, so a change to that sprite's
    /// name touches both books.
    /// </summary>
    private static Action<PrintedPage>[] Hydroponics() =>
        [
            page =>
                page.Title("book_hydroponic_title")
                    .Figures(
                        "book_hydroponic_kit",
                        SpriteSheets.Get(Sheet.Plants, "hydroponic"),
                        SpriteSheets.Get(Sheet.Plants, "nutrifruit_seed"),
                        SpriteSheets.Get(Sheet.Plants, "nutrient_tablet")
                    )
                    .Prose("book_hydroponic_intro")
                    .Prose("book_hydroponic_modules"),
            page =>
                page.Heading("book_hydroponic_feed_title")
                    .Prose("book_hydroponic_feed")
                    .Table("book_hydroponic_crops")
                    .Prose("book_hydroponic_traits"),
            page =>
                page.Heading("book_hydroponic_dirt_title")
                    .Prose("book_hydroponic_dirt")
                    .Figures(
                        "book_hydroponic_hardy",
                        SpriteSheets.Get(Sheet.Plants, "fillerweed"),
                        SpriteSheets.Get(Sheet.Plants, "hydroreed_filter"),
                        SpriteSheets.Get(Sheet.Plants, "kotton_plant"),
                        SpriteSheets.Get(Sheet.Winemaking, "wine_berry")
                    )
                    .Prose("book_hydroponic_hardy_note")
                    .SmallPrint("book_hydroponic_footer"),
        ];

    /// <summary>
    /// Four pages: the bench, recipes, cleaning with doses, and grades. Only the first has figures.
    /// The second and third each carry two headings, and a block belongs to the heading before it
    /// in the chain: the dose table has to stay after the dose heading, or it would read as part of
    /// cleaning.
    /// </summary>
    private static Action<PrintedPage>[] Chemistry() =>
        [
            page =>
                page.Title("book_chemistry_title")
                    .Figures(
                        "book_chemistry_bench",
                        SpriteSheets.Get(Sheet.Tools2, "blender"),
                        SpriteSheets.Get(Sheet.Tools2, "heating_plate"),
                        SpriteSheets.Get(Sheet.Tools2, "chem_finisher")
                    )
                    .Prose("book_chemistry_intro")
                    .Prose("book_chemistry_dry"),
            page =>
                page.Heading("book_chemistry_recipe_title")
                    .Prose("book_chemistry_extract")
                    .Heading("book_chemistry_synthesis_title")
                    .Prose("book_chemistry_synthesis"),
            page =>
                page.Heading("book_chemistry_clean_title")
                    .Table("book_chemistry_clean")
                    .Heading("book_chemistry_dose_title")
                    .Table("book_chemistry_dose"),
            page =>
                page.Heading("book_chemistry_grade_title")
                    .Prose("book_chemistry_grade_note")
                    .Table("book_chemistry_grades")
                    .SmallPrint("book_chemistry_footer"),
        ];

    /// <summary>
    /// Two pages: making an ingot, then its grades and use. Figures takes a key and then any number
    /// of sprites, as the two calls show: four for the stock, one for the test. The steps table
    /// stands between the introduction and the note on flux.
    /// </summary>
    private static Action<PrintedPage>[] Ingot() =>
        [
            page =>
                page.Title("book_ingot_title")
                    .Figures(
                        "book_ingot_stock",
                        SpriteSheets.Get(Sheet.Materials, "scrap_metal"),
                        SpriteSheets.Get(Sheet.Materials, "ore1"),
                        SpriteSheets.Get(Sheet.Materials, "flux_agent"),
                        SpriteSheets.Get(Sheet.Materials, "metal_ingot")
                    )
                    .Prose("book_ingot_intro")
                    .Table("book_ingot_steps")
                    .Prose("book_ingot_flux"),
            page =>
                page.Heading("book_ingot_grade_title")
                    .Table("book_ingot_grades")
                    .Prose("book_ingot_use")
                    .Figures("book_ingot_test", SpriteSheets.Get(Sheet.Tools, "spectral_analyser")),
        ];

    /// <summary>
    /// Three pages: the kit, scoring the berries, and the tiers of bottle. The middle page hands
    /// its heading to InspectionPlates.Berries and goes on from the result, so the plates come
    /// before the note and the score table. On the last page the sprites run from "bottle1" to
    /// "bottle5" in rising order, directly above the tier table; keep that order if a sprite is
    /// added or replaced.
    /// </summary>
    private static Action<PrintedPage>[] Wine() =>
        [
            page =>
                page.Title("book_wine_title")
                    .Figures(
                        "book_wine_kit",
                        SpriteSheets.Get(Sheet.Winemaking, "wine_bottle"),
                        SpriteSheets.Get(Sheet.Winemaking, "wine_berry"),
                        SpriteSheets.Get(Sheet.Winemaking, "yeast"),
                        SpriteSheets.Get(Sheet.Winemaking, "wine_fermenting")
                    )
                    .Prose("book_wine_intro")
                    .Prose("book_wine_time")
                    .SmallPrint("book_wine_footer"),
            page =>
                InspectionPlates
                    .Berries(page.Heading("book_wine_score_title"))
                    .Prose("book_wine_score_note")
                    .Table("book_wine_score"),
            page =>
                page.Heading("book_wine_tier_title")
                    .Figures(
                        "book_wine_bottles",
                        SpriteSheets.Get(Sheet.Winemaking, "bottle1"),
                        SpriteSheets.Get(Sheet.Winemaking, "bottle2"),
                        SpriteSheets.Get(Sheet.Winemaking, "bottle3"),
                        SpriteSheets.Get(Sheet.Winemaking, "bottle4"),
                        SpriteSheets.Get(Sheet.Winemaking, "bottle5")
                    )
                    .Table("book_wine_tiers")
                    .Prose("book_wine_luxury"),
        ];
}
