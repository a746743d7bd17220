/*
 * Offers SaveGame as a call that returns at once and writes nothing.
 */
namespace Norvane.Store;

public sealed partial class PlayerStore
{
    public void SaveGame() { }
}
