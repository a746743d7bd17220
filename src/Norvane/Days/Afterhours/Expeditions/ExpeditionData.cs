namespace Norvane.Days;

/// <summary>The store's hirelings and their outings, which run at night and are reported in the morning.</summary>
public sealed class ExpeditionData
{
    public List<Hireling> hirelings = [];
    public List<ExpeditionLocation> expeditionLocations = [ExpeditionLocationList.DumpingGrounds()];
    public List<Expedition> ongoingExpeditions = [];
    public bool isExpeditionUnlocked;

    /// <summary>Once a run: the first hireling, and the sign that calls them to the counter.</summary>
    public void UnlockExpedition()
    {
        if (isExpeditionUnlocked)
            return;
        isExpeditionUnlocked = true;
        MintHireling(HirelingListUnique.Zevu());
        GraphUtils.NorvaneTryAdd(DirectoryMaster.Item("sign_expedition", isOwned: true));
    }

    public void MintHireling(Hireling hireling)
    {
        hirelings.Add(hireling);
        ExpeditionHelper.MintHirelingEquipment(hireling.id);
    }

    public void CreateExpedition(Hireling hireling, ExpeditionLocation location)
    {
        ongoingExpeditions.Add(new Expedition { hireling = hireling, expeditionLocation = location });
        hireling.Hire(location.id);
        ExpeditionHelper.RemoveHirelingEquipmentFromStore(hireling.id);
    }

    public void DeleteExpedition(Expedition expedition) => ongoingExpeditions.Remove(expedition);

    /// <summary>
    /// A save writes each hireling out twice, in the list and in its outing, and reads back two strangers. The outing
    /// is given the listed one again, or a wound taken on a later night would never reach the hireling who reports.
    /// </summary>
    public void RejoinHirelings()
    {
        foreach (var expedition in ongoingExpeditions)
        {
            if (hirelings.Find(hireling => hireling.id == expedition.hireling?.id) is { } listed)
                expedition.hireling = listed;
        }
    }

    /// <summary>An expedition runs every night until its hireling has reported.</summary>
    public void OnDayEnd()
    {
        if (!isExpeditionUnlocked)
            return;
        foreach (var expedition in ongoingExpeditions.ToList())
            expedition.ExecuteExpedition();
    }
}
