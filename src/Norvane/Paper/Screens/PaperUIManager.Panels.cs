/*
 * Builds in one constructor the papers this manager holds up: the note, slips, documents, guides,
 * callers' cards and the book reader. Stationery and BusinessCard make most of the windows, each
 * given its close callback here, and the labels whose text changes are kept in fields. Keep enters
 * a panel in paperUIGroup; Leaflet adds the common guide width to that, and Card adds the panel to
 * the cards set. PaperScreens runs this constructor before it makes the other readers, whose
 * panels join the same group.
 */
using static Norvane.Counter.StorePhoneClient;

namespace Norvane.Paper;

public sealed partial class PaperUIManager
{
    public readonly Image panelImage;
    public readonly Sprite paperBack1 = SpriteSheets.Get(Stationery.Sheet, "notepaper");
    public readonly Sprite paperBack2 = SpriteSheets.Get(Stationery.Sheet, "scrap");

    public readonly Label title;
    public readonly Label body;
    public readonly Label signature;
    public readonly Label procurementHeader;
    public readonly Label procurementClient;
    public readonly Label procurementBody;
    public readonly Label procurementDueDate;
    public readonly Label generalSlipTitle;
    public readonly Label generalSlipBody;

    /// <summary>
    /// The constructor passes each of these nodes through Keep, directly or by way of Leaflet or
    /// Card. A panel added without that would be missing from paperUIGroup.
    /// </summary>
    public readonly Node panel;
    public readonly Node slipPanel;
    public readonly Node generalSlipPanel;
    public readonly Node secSlip;
    public readonly Node ZozIzivBusinessCard;
    public readonly Node cardRev;
    public readonly Node contractPanel;
    public readonly Node deedPanel;
    public readonly Node cigaretteGuidePanel;
    public readonly Node cigaretteColorPanel;
    public readonly Node foodStampGuidePanel;
    public readonly Node injectorGuidePanel;
    public readonly Node augIdGuide;
    public readonly Node lotteryInfo;
    public readonly Node wantedPanel;
    public readonly Node codeBookPanel;
    public readonly Node secCardPanel;
    public readonly Node cardBrewer;
    public readonly Node cardMining;
    public readonly Node cardChem;
    public readonly Node cardPharma;

    public PaperUIManager(Node node)
    {
        (audioSourcePickup, audioSourceDrop) = (node.Add<Voice>(), node.Add<Voice>());

        // Narrow enough to lie beside the glass on a pack, to the left of it, at 1280 x 720 too.
        (panel, title, body, signature) = Stationery.Handwritten(
            "Mentor's note",
            "mentor_note",
            width: 600,
            CloseUI,
            "notepaper"
        );
        // Keep returns the node it was given, so a panel can be registered in the same expression
        // that goes on using it.
        panelImage = Keep(panel).Get<Image>()!;

        (slipPanel, procurementHeader, _) = Stationery.Form("Procurement slip", width: 520, CloseSlipUI, "docket");
        procurementClient = Keep(slipPanel).AddPrint(alignment: Alignment.UpperCenter);
        procurementBody = slipPanel.AddPrint();
        procurementDueDate = slipPanel.AddPrint(Theme.TitleText, Alignment.UpperRight);
        procurementDueDate.Color = StorePanels.RedInk;

        (generalSlipPanel, generalSlipTitle, _) = Stationery.Form("Slip", width: 560, CloseGeneralSlipUI, "docket");
        generalSlipBody = Keep(generalSlipPanel).AddPrint();
        // Closed by name through CloseCard, as card_rev is, where most other papers have a close
        // method of their own.
        secSlip = Keep(SecuritySlip.Create(() => CloseCard("sec_slip")).Node);
        // This panel is taken from WantedUIManager rather than built here. It is the same node
        // that LayTheWantedSheet moves and resizes, so a change to it shows in both managers.
        wantedPanel = Keep(WantedUIManager.Instance.panel);

        contractPanel = Keep(
            Stationery.Document("Contract", "", "ui_contract_title", CloseContract, Leaflets.Contract)
        );
        deedPanel = Keep(Stationery.Document("Deed", "", "ui_deed_title", CloseDeed, Leaflets.Deed));
        codeBookPanel = Keep(
            Stationery.Document("Codebook", "", "ui_codebook_title", CloseCodeBook, Leaflets.Codes, "leaflet")
        );

        // Made with the Leaflet helper, which registers the panel and gives it GuideWidth. The
        // color chart after it calls Stationery.Leaflet itself, because it needs its own width and
        // place, and so has to call Keep too.
        cigaretteGuidePanel = Leaflet(
            "Cigarette guide",
            "cig_guide",
            "ui_cig_guide_title",
            CloseCigaretteGuide,
            Leaflets.Cigarettes
        );
        // Read with the guide and the pack under the glass, all three at once.
        cigaretteColorPanel = Keep(
            Stationery.Leaflet(
                "Color chart",
                "",
                "ui_cig_color_title",
                CloseCigaretteColor,
                Leaflets.CigaretteColors,
                width: 560,
                place: Stationery.UnderTheTablet
            )
        );
        foodStampGuidePanel = Leaflet(
            "Stamp guide",
            "stamp_guide",
            "ui_stamp_guide_title",
            CloseStampGuide,
            Leaflets.Stamps
        );
        injectorGuidePanel = Leaflet(
            "Injector guide",
            "injector_guide",
            "ui_injector_guide_title",
            CloseInjectorGuide,
            Leaflets.Injectors
        );
        augIdGuide = Leaflet("Aug guide", "aug_guide", "ui_aug_guide_name", CloseAugIdGuide, Leaflets.Augs);
        lotteryInfo = Leaflet("Lottery leaflet", "", "ui_lottery_info_title", CloseLotteryInfo, Leaflets.Lottery);

        // This card's close callback is a toggle, so ToggleZovCard has to put the card away when
        // it is called while the card is up.
        ZozIzivBusinessCard = Card(
            "zoza",
            "ui_card_zoza_name",
            "ui_card_zoza_pitch",
            ZOZA_CLIENT_NUMBER,
            ToggleZovCard
        );
        // BusinessCard.Create takes no identifier, so this card's is set on its StoreUI
        // afterwards. The card must therefore carry a StoreUI, or this line throws.
        ZozIzivBusinessCard.Get<StoreUI>()!.identifier = ZOV_CARD_UI_ID;
        cardBrewer = Card("brewer", "ui_card_brewer_name", "ui_card_brewer_pitch", RED_IMP_REP_NUMBER, CloseBrewerCard);
        cardMining = Card("mining", "ui_card_mining_name", "ui_card_mining_pitch", MINING_NUMBER, CloseMiningCard);
        cardPharma = Card("pharma", "ui_card_pharma_name", "ui_card_pharma_pitch", PHARMA_NUMBER, ClosePharmaCard);
        cardChem = Card("chem", "ui_card_chem_name", "ui_card_chem_pitch", CHEM_NUMBER, CloseChemCard);
        cardRev = Card("rev", "ui_card_rev_name", "ui_card_rev_pitch", REV_MERCHANT_NUMBER, () =>
            CloseCard("card_rev")
        );
        secCardPanel = Card("security", "ui_card_security_name", "ui_card_security_pitch", number: null, CloseSecCard);

        // The size, and the margin below, are shared with the bound guides, so changing them there
        // changes this book too. Both are static, and can be read here although PaperScreens makes
        // the MultiPageUIManager only later.
        bookPanel = Keep(
            Stationery.Blank("Book", "", MultiPageUIManager.BookSize, Stationery.Aside, CloseBook, "book")
        );
        // The panel is made a column first, and the title, subtitle, body and index group then
        // follow in the order they are added. The index group shares the column with the page
        // text, which is why OpenIndex blanks the subtitle and body.
        bookPanel.AsColumn(12).Padded(MultiPageUIManager.PageMargin);
        bookTitle = bookPanel.AddPrint(34, Alignment.UpperCenter);
        bookSubtitle = bookPanel.AddPrint(Theme.TitleText);
        bookBody = bookPanel.AddPrint();
        indexGroup = bookPanel.AddColumn();
        (leftButton, bookPage, rightButton) = Stationery.AddPager(bookPanel, BookLeftClick, BookRightClick);
    }

    // A guide read in the corner beside the till: at three quarters of a full page's width it took the edge off the
    // send-off button.
    private Node Leaflet(string name, string identifier, string titleKey, Action onClose, Action<PrintedPage> print) =>
        Keep(Stationery.Leaflet(name, identifier, titleKey, onClose, print, GuideWidth));

    /// <summary>
    /// Used by the Leaflet helper alone, so a change here resizes the guides made through it and
    /// leaves the color chart at its own 560.
    /// </summary>
    private const float GuideWidth = Stationery.DocumentWidth - 12;

    private Node Card(string trade, string nameKey, string pitchKey, long? number, Action onClose)
    {
        var card = Keep(BusinessCard.Create(trade, nameKey, pitchKey, number, onClose));
        // Field initializers run before the constructor's body, so the set exists by now even
        // though it is declared further down.
        cards.Add(card);
        return card;
    }

    // The callers' cards, glanced at for a name and a number rather than read as a note is.
    private readonly HashSet<Node> cards = [];

    /// <summary>
    /// Registers a paper and hands the same node back. Panels enter the group in the order of these
    /// calls, starting with the mentor's note.
    /// </summary>
    private Node Keep(Node paper)
    {
        paperUIGroup.Add(paper);
        return paper;
    }
}
