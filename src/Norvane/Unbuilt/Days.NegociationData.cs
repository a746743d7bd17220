/*
 * Records one price influence: item type, value, identifier and reason.
 */
namespace Norvane.Days;

public partial class NegociationData
{
    public string itemType = "";

    public int value;

    public string identifier = "";

    public string reason = "";
}
