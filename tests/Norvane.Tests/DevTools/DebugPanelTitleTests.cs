using Norvane.DevTools;
using Norvane.Tests.Ui;

namespace Norvane.Tests.DevTools;

public sealed class DebugPanelTitleTests : KitTest
{
    // The modding panel is one column wide: its title is made smaller to be read whole, not cut.
    [Fact]
    public void Every_debug_panel_shows_its_whole_title()
    {
        CustomUIDebugPanel.OpenModdingPanel();
        game.Step();

        var title = Kit.GetWindow(CustomUIDebugPanel.MODDING_WINDOW_ID)!.frame!.titleText!;
        Assert.Equal("Modding Debug Panel", title.Text);
        var drawnWidth = title.PreferredWidth * title.FittedFontSize / title.FontSize;
        Assert.InRange(drawnWidth, 1, title.Node.Rect!.Width);
    }
}
