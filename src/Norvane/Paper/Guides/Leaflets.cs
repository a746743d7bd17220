/*
 * Lays out single sheets by chaining calls on the page, so the order of the calls is the order of
 * printing. Texts and tables are passed as keys, not as wording. Where a sheet needs inspection
 * pictures, the page is handed to InspectionPlates and the chain goes on from the page it returns.
 */
namespace Norvane.Paper;

/// <summary>What is printed on the single sheets.</summary>
public static class Leaflets
{
    public static void Contract(PrintedPage page) =>
        page.Prose("ui_contract_body").Signed("ui_contract_signature").SmallPrint("ui_contract_footer");

    public static void Deed(PrintedPage page) =>
        page.Prose("ui_deed_body").Signed("ui_deed_signature").SmallPrint("ui_deed_footer");

    public static void Codes(PrintedPage page) =>
        page.Prose("ui_codebook_body").Table("ui_codebook_table").SmallPrint("ui_codebook_footer");

    /// <summary>
    /// The prose is in two keys because the prize table stands between them.
    /// </summary>
    public static void Lottery(PrintedPage page) =>
        page.Figures(
                "ui_lottery_info_figures",
                SpriteSheets.Get(Sheet.Amenities, "lottery"),
                SpriteSheets.Get(Sheet.Amenities, "lottery_old")
            )
            .Prose("ui_lottery_info_body")
            .Table("ui_lottery_info_prizes")
            .Prose("ui_lottery_info_claim")
            .SmallPrint("ui_lottery_info_footer");

    /// <summary>
    /// CigaretteMarks takes the page as a plain argument, which is evaluated first; the intro is
    /// therefore printed before the plate, though it reads as nested inside it.
    /// </summary>
    public static void Cigarettes(PrintedPage page) =>
        InspectionPlates
            .CigaretteMarks(page.Prose("ui_cig_guide_intro"))
            .Prose("ui_cig_guide_marks")
            .SmallPrint("ui_cig_guide_footer");

    public static void CigaretteColors(PrintedPage page) => InspectionPlates.CigaretteColors(page);

    /// <summary>
    /// The bare page goes in, so the plates open the sheet and the prose follows them.
    /// </summary>
    public static void Stamps(PrintedPage page) =>
        InspectionPlates
            .StampMarks(page)
            .Prose("ui_stamp_guide_marks")
            .Table("ui_stamp_guide_amounts")
            .SmallPrint("ui_stamp_guide_footer");

    public static void Injectors(PrintedPage page) =>
        InspectionPlates
            .InjectorStates(page)
            .Table("ui_injector_guide_label")
            .Heading("ui_injector_guide_recall_title")
            .Prose("ui_injector_guide_recall")
            .SmallPrint("ui_injector_guide_footer");

    /// <summary>
    /// Six tells are split into two rows of three, each with its own captions key; moving a tell
    /// between rows means changing both caption sets.
    /// </summary>
    public static void Augs(PrintedPage page) =>
        page.Heading("ui_aug_guide_look_title")
            .Figures("ui_aug_guide_tells", Tell("seam"), Tell("lens"), Tell("port"))
            .Figures("ui_aug_guide_more_tells", Tell("diodes"), Tell("barcode"), Tell("tear"))
            .Prose("ui_aug_guide_look")
            .Heading("ui_aug_guide_watch_title")
            .Prose("ui_aug_guide_watch")
            .Heading("ui_aug_guide_listen_title")
            .Prose("ui_aug_guide_listen")
            .SmallPrint("ui_aug_guide_footer");

    private static Sprite Tell(string name) => SpriteSheets.Get("Guides/augment_tells", name);
}
