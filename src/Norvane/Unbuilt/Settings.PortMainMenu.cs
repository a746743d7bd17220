/*
 * Receives a created window's root node and leaves it as it is.
 */
namespace Norvane.Settings;

public partial class PortMainMenu
{
    public static void OnWindowCreated(Node root) { }
}
