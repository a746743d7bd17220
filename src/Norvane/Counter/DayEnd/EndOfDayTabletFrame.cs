using static Norvane.Ui.TabletStyle;

namespace Norvane.Counter;

/// <summary>The tablet as it looks at bedtime: no client, and one line of explanation above the list.</summary>
public sealed class EndOfDayTabletFrame : TabletFrame
{
    public readonly Label infoLine;

    public EndOfDayTabletFrame(Node root)
        : base(root, roomForClient: false)
    {
        infoLine = TabletUI.NewText(
            this,
            infoHost,
            "InfoLine",
            0,
            0,
            INNER_W,
            END_INFO_H,
            FontLoader.FontRole.Noto_Sans,
            END_INFO_SIZE,
            INK,
            Alignment.MiddleCenter
        );
        TabletUI.AutoSize(infoLine, TEXT_SIZE_MIN);
        // Its last click, on End Day, leaves the pointer on the stock, where the morning's report comes up.
        panel.Add<LeavesGoodsQuiet>();
    }
}
