/*
 * Holds an icon array that starts empty; FindIcon returns null for any key.
 */
namespace Norvane.Menu;

public partial class NewGameSpecializationFrame : Component
{
    public Sprite[] icons = [];

    public Sprite? FindIcon(string key) => null;
}
