/*
 * Describes a store event by its negotiation entries, lockdown flag and optional client action.
 */
namespace Norvane.Days;

public partial class StoreEvent
{
    public List<NegociationData> negociationDatas = [];

    public bool IsItemAffectedByThisEvent(GameItem item) => false;

    public bool isLockDown;

    public string? addClientFromEventActionId;
}
