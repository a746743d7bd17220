/*
 * Records a sale's client sprite and faction id, either possibly null.
 */
namespace Norvane.Store;

public partial class SoldItem
{
    public string? clientSprite;
    public string? factionId;
}
