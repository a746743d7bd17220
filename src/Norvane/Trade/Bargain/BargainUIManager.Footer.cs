/*
 * Draws the line of trade multipliers in the panel's footer and keeps an info icon beside its
 * text. BuildFooter must run first, since it creates the label and icon that UpdateRepGainText
 * fills and moves. SetRepPreview and ClearRepPreview merely store which bargain to preview, so the
 * line changes at the next UpdateRepGainText.
 */
using static Norvane.Settings.LocHelper;
using static Norvane.Ui.TabletStyle;
using static Norvane.Ui.TabletUI;

namespace Norvane.Trade;

// The standing that trading with this client earns now, or would earn after the bargain under the pointer.
public sealed partial class BargainUIManager
{
    public const string REP_COLOR_DEFAULT = "#CC7755";
    public const string REP_COLOR_PREVIEW_GAIN = "#7ab053";
    public const string REP_COLOR_PREVIEW_LOSS = "#853737";

    private const float RepIconGap = 4;
    /// <summary>
    /// Room for the icon and its gap is held back from the full width, so the longest line still
    /// leaves space for them.
    /// </summary>
    private const float RepLineWidth = BARGAIN_INNER_W - TAG_ICON_SIZE - RepIconGap;

    public Label? repLine;
    public Image? repIcon;

    private bool repPreviewActive;
    private BargainType repPreviewType;
    private int repPreviewPercent;

    public static string BuildRepGainLine(string label, double mult, double repPer1000, bool highlighted)
    {
        // A highlighted figure of exactly zero takes the loss colour, as it does after a threat.
        var color =
            !highlighted ? REP_COLOR_DEFAULT
            : repPer1000 > 0 ? REP_COLOR_PREVIEW_GAIN
            : REP_COLOR_PREVIEW_LOSS;
        return $"<color={color}>{label}: x{mult:F2} [{repPer1000:F2}]</color>";
    }

    public void SetRepPreview(BargainType type, int percent) =>
        (repPreviewActive, repPreviewType, repPreviewPercent) = (true, type, percent);

    public void ClearRepPreview() => repPreviewActive = false;

    public void UpdateRepGainText()
    {
        // Without a label or a client the old text is left in place.
        if (repLine is null || Client is not { } client)
            return;

        // A bargain that cannot be offered is not previewed, and the current figures are shown
        // instead.
        var isPreview = repPreviewActive && CanOffer(repPreviewType);
        var (sell, buy) = isPreview
            ? ComputePreviewMultipliers(repPreviewType, repPreviewPercent)
            : (client.GetTradeRepMultiplier(isPlayerSold: true), client.GetTradeRepMultiplier(isPlayerSold: false));

        // The tablet's two titles, but from the player's side.
        List<string> sides = [];
        // The client buys what the player sells, so a buying client brings up the player's selling
        // side, and the reverse below.
        if (client.IsClientBuying())
            sides.Add(Side(GetLocalizedUI("ui_nego_title_selling"), sell, BargainAffectsSellSide(repPreviewType)));
        if (client.IsClientSelling())
            sides.Add(Side(GetLocalizedUI("ui_nego_title_buying"), buy, BargainAffectsBuySide(repPreviewType)));

        // The joined text reaches the label through this call alone, so it does more here than
        // measure. The cap keeps an overlong line from pushing the icon out.
        var width = Math.Min(MeasureWidth(repLine, string.Join("   ", sides)), RepLineWidth);
        repIcon?.Enabled = sides.Count > 0;
        // Centred text of width w in a box of width W ends at (w + W) / 2. With 100 in 200 it ends
        // at 150, and the icon stands one gap further on.
        repIcon?.Node.AnchoredPosition = repIcon.Node.AnchoredPosition with
        {
            X = (width + RepLineWidth) / 2 + RepIconGap,
        };

        string Side(string label, double multiplier, bool isAffected) =>
            BuildRepGainLine(
                label,
                multiplier,
                ComputeRepPer1000Credits(multiplier, client.clientFaction),
                isPreview && isAffected
            );
    }

    private void BuildFooter(BargainPanelFrame panel)
    {
        // The same sum finds the end of the centred title.
        var titleEnd = (MeasureWidth(panel.repHeader, GetLocalizedUI("bargain_ui_rep_mult")) + BARGAIN_INNER_W) / 2;
        var iconY = (BARGAIN_GROUP_HEADER_H - TAG_ICON_SIZE) / 2;
        InfoIcon(panel.footer, titleEnd + BARGAIN_GROUP_HEADER_ICON_GAP, iconY, panel.infoCream, () =>
            GetLocalizedUI("bargain_ui_rep_mult_info")
        );

        var box = new Rect(0, 0, RepLineWidth, BARGAIN_REP_LINE_H);
        repLine = Line(
            panel,
            panel.repLineHost,
            "Line",
            "",
            box,
            BARGAIN_REP_LINE_SIZE,
            BARGAIN_RED,
            Alignment.MiddleCenter
        );
        // The icon's 0 is provisional: UpdateRepGainText sets its place once the text is known.
        repIcon = InfoIcon(panel.repLineHost, 0, (box.Height - TAG_ICON_SIZE) / 2, panel.infoRed, () =>
            GetLocalizedUI("bargain_ui_rep_mult_info2")
        );
    }
}
