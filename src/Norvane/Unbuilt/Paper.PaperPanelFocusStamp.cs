namespace Norvane.Paper;

public sealed partial class PaperPanelFocusStamp : Component
{
    public void Bump() { }
}
