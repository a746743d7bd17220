/*
 * Gives panels a focus stamp, which reads 0 even after a bump.
 */
namespace Norvane.Paper;

public sealed partial class PaperPanelFocusStamp : Component
{
    public void Bump() { }

    public static long GetStamp(Node panel) => 0;

    public static void BumpPanel(Node panel) { }
}
