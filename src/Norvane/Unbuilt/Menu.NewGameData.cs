/*
 * Offers a static call for the initial item that has no effect.
 */
namespace Norvane.Menu;

public sealed partial class NewGameData
{
    public static void HandleInitialItem() { }
}
