namespace Norvane.Mods;

// The order of the active list, which is the load order at the next start.
public sealed partial class ModUIManager
{
    public void ConfirmAutoSort()
    {
        if (MainMenuUIController.InstanceOrNull?.confirmPanelUIManager is { } confirm)
            confirm.OpenPanel(Ui("ui_mods_autosort_confirm"), AutoSortActiveMods, null);
        else
            AutoSortActiveMods();
    }

    /// <summary>Puts every active mod after the active mods it needs; otherwise the present order stands.</summary>
    public void AutoSortActiveMods()
    {
        var active = ModLoader.Mods.Where(IsActive).ToList();
        var sorted = new List<LoadedMod>();
        HashSet<string> done = new(StringComparer.Ordinal),
            visiting = new(StringComparer.Ordinal);

        void Visit(LoadedMod mod)
        {
            var id = mod.Manifest.ID;
            if (done.Contains(id) || !visiting.Add(id))
                return;
            foreach (var needed in mod.Manifest.Prerequisites)
            {
                if (active.FirstOrDefault(other => other.Manifest.ID == needed) is { } first)
                    Visit(first);
            }
            visiting.Remove(id);
            done.Add(id);
            sorted.Add(mod);
        }

        active.ForEach(Visit);
        for (var i = 0; i < sorted.Count; i++)
        {
            if (FindRow(sorted[i].Manifest.ID) is { element.IsDestroyed: false } row)
                row.element.Node.SiblingIndex = i;
        }
        ModLoader.ReorderMods(sorted.Select(mod => mod.Manifest.ID));
        RefreshNotes();
    }
}
