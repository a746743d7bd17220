/*
 * Shares one sprite dictionary keyed by string; readonly fixes the reference, not the contents.
 */
namespace Norvane.Menu;

public partial class StartingPerkIconLoader
{
    public static readonly Dictionary<string, Sprite> perkIcons = [];
}
