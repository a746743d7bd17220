/*
 * Lays out one row per barter when constructed, then shows or hides the promotional rows at each
 * opening. The rows come from the lists of a fresh ExchangeManager, while the week's choice is
 * read from the player's own one; the two are matched by barter identifier alone.
 */
namespace Norvane.Trade;

/// <summary>The janitor's list of what the exchange takes and what it leaves.</summary>
public sealed class ExchangeUIManager : SceneService<ExchangeUIManager>
{
    public const string PictureSheet = "Ui/exchange";

    private const float SheetWidth = 880;

    public readonly Node panel;
    public readonly Node promotionalSection;

    private readonly List<ExchangeElement> exchangeElements;

    public ExchangeUIManager()
    {
        (panel, var title, _) = StorePanels.Paper("Exchange sheet", "exchange_ui", SheetWidth, ClosePanel);
        title.Localized("UI", "ui_exchange_title");
        panel.AddPrint(Theme.BodyText).Localized("UI", "ui_exchange_intro");

        // Serves only as a catalogue: its constructor fills both lists, but its list of drawn
        // promotions stays empty, so OpenPanel must ask the player's manager.
        var offers = new ExchangeManager();
        AddSection("ui_exchange_standing", offers.activeBarter);
        promotionalSection = AddSection("ui_exchange_promotions", offers.promotionalBarter);
        // Only promotional rows are collected, so the standing ones stay visible whatever the
        // week.
        exchangeElements = [.. promotionalSection.GetAllInChildren<ExchangeElement>(includeInactive: true)];
    }

    /// <summary>
    /// An identifier "seed" with the side "takes" gives "ui_exchange_seed_takes".
    /// </summary>
    public static string TextKey(ExchangeBarter barter, string side) => $"ui_exchange_{barter.identifier}_{side}";

    public void OpenPanel(GameItem? item = null)
    {
        PaperUIManager.InstanceOrNull?.audioSourcePickup?.Play();
        StorePanels.Show(panel);
        // Read at each opening, as the draw can change after the rows were built. With nothing
        // drawn yet, no promotional row shows.
        var thisWeek = PlayerStore.Instance.exchangeManager.activePromotionalBarterIds;
        foreach (var entry in exchangeElements)
            entry.Node.SetActive(thisWeek.Contains(entry.identifier));
    }

    public void ClosePanel()
    {
        // Hiding the sheet brings the store back here.
        if (!panel.ActiveSelf)
            return;
        PaperUIManager.InstanceOrNull?.audioSourceDrop?.Play();
        panel.SetActive(false);
    }

    private Node AddSection(string headingKey, List<ExchangeBarter> barters)
    {
        panel.AddPrint(Theme.LargeText).Localized("UI", headingKey).InRole(FontLoader.FontRole.Noto_Serif_Bold).Color =
            StorePanels.RedInk;
        var section = panel.AddColumn(Theme.SmallGap);
        foreach (var barter in barters)
        {
            var entry = section
                .AddFill(barter.identifier, StorePanels.PaperInk.WithAlpha(0.08f))
                .Node.AsRow(12)
                .Padded(new Insets(Theme.Gap, 2));
            // Carries the identifier by which OpenPanel later finds the row.
            entry.Add(new ExchangeElement { identifier = barter.identifier });
            // The barter's identifier doubles as the sprite name, so a new barter needs a picture
            // of that name as well as its "takes" and "gives" texts.
            entry.AddPicture("goods", SpriteSheets.Get(PictureSheet, barter.identifier));
            entry
                .AddPrint(Theme.BodyText, Alignment.MiddleLeft)
                .Localized("UI", TextKey(barter, "takes"))
                .Node.Sized(width: 270);
            entry.AddPicture("arrow", SpriteSheets.Get(PictureSheet, "arrow"));
            entry
                .AddPrint(Theme.BodyText, Alignment.MiddleLeft)
                .Localized("UI", TextKey(barter, "gives"))
                .Node.Sized(width: 0)
                .Flexible(width: 1);
        }
        return section;
    }
}
