/*
 * Component that holds the normal perk slot sprite, which may be null.
 */
namespace Norvane.Menu;

public partial class NewGamePerksFrame : Component
{
    public Sprite? perkSlotNormal;
}
