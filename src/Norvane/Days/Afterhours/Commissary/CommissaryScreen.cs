/*
 * Builds the commissary's node tree in code and hands back the manager that runs it. Build lays
 * out a shade, a panel with its header, one row for each line of CommissaryData.VanillaLines, and
 * a footer. Each row carries a CommissaryElement that registers itself from its Start, and from
 * then on the manager fills in its figures. The tree is returned inactive, so OpenUI has to be
 * called before the board shows.
 */
namespace Norvane.Days;

/// <summary>The commissary's board: a row for each rationed good, the tokens in hand, and the two redeeming buttons.</summary>
public static class CommissaryScreen
{
    private const float Width = 760;
    private const float PictureSize = 48;
    private const float NameWidth = 300;
    private const float FigureWidth = 120;

    public static CommissaryUIManager Build(Node layer)
    {
        var shade = layer.AddBackdrop("Commissary counter");
        var panel = shade.AddPanel(Skin.Meta).Fitted();
        panel.Pin(Anchor.Center, Vector2.Zero, new Vector2(Width, 0));

        var header = panel.AddRow(Theme.WideGap);
        header.AddHeading(Skin.Meta, size: Theme.TitleText).OneLine().Localized("UI", "commissary_title");
        header.AddSpring();
        var credit = header.AddLabel(color: Skin.Meta.Accent, alignment: Alignment.MiddleRight).OneLine();
        header.AddCloseButton(Skin.Meta, () => CommissaryUIManager.InstanceOrNull?.CloseUI());
        panel.AddRule(Skin.Meta);

        // Made between header and footer because it needs the credit label, and the footer's
        // buttons need its methods. It is given the shade, not the inner panel, so closing hides
        // the backdrop too.
        var manager = shade.Add(new CommissaryUIManager(shade, credit));
        foreach (var line in CommissaryData.VanillaLines())
            AddGood(panel, line.identifier);

        panel.AddRule(Skin.Meta);
        var footer = panel.AddRow(Theme.Gap);
        footer.AddMetaButton("commissary_redeem_stamps", manager.OnRedeemAllButtonClick, "Redeem stamps");
        footer.AddSpring();
        footer.AddMetaButton("commissary_redeem_lottery", manager.OnRedeemAllLottery, "Redeem lottery");
        shade.SetActive(false);
        return manager;
    }

    /// <summary>
    /// The order of calls is the order of columns. The name label is made inside the initializer,
    /// after the picture and ahead of the price, and the button comes last because it calls back
    /// into the finished element.
    /// </summary>
    private static void AddGood(Node panel, string identifier)
    {
        var row = panel.AddRow(Theme.WideGap);
        row.Name = "Good " + identifier;
        var picture = row.AddPicture("picture", sprite: null);
        picture.Node.Sized(PictureSize, PictureSize);
        var element = row.Add(
            new CommissaryElement
            {
                id = identifier,
                picture = picture,
                productName = row.AddLabel().OneLine(),
            }
        );
        element.productName.Node.Sized(width: NameWidth);
        element.price = row.AddLabel(color: Skin.Meta.Accent).OneLine();
        element.price.Node.Sized(width: FigureWidth);
        element.stock = row.AddLabel(color: Theme.MutedInk).OneLine();
        element.stock.Node.Sized(width: FigureWidth);
        row.AddSpring();
        element.buyButton = row.AddMetaButton("commissary_buy", element.OnBuyClick, "Buy");
    }
}
