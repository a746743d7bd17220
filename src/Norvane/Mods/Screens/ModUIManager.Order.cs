namespace Norvane.Mods;

// The order of the active list, which is the load order at the next start.
public sealed partial class ModUIManager
{
    /// <summary>Puts a row at the end of the other list, and shows what changed.</summary>
    public void MoveRow(Row? row, bool active)
    {
        if (row?.element is not { IsDestroyed: false } element)
            return;
        if ((active ? activeModLayoutObject : inactiveModLayoutObject) is { } list)
        {
            element.Node.SetParent(list);
            element.Node.SetAsLastSibling();
        }
        RefreshNotes();
        RefreshRowIssues();
        ShowMod(row.mod);
    }

    /// <summary>Saves the active list's order, as a dragged row has left it, for the next start.</summary>
    public void OnModOrderChanged()
    {
        if (activeModLayoutObject is null || !ModLoader.ByThePlayersHand("Reordering the mods"))
            return;
        var order = activeModLayoutObject
            .Children.Select(child => child.Get<ModElement>())
            .OfType<ModElement>()
            .Where(element => ModLoader.IsModEnabled(element.ModID))
            .Select(element => element.ModID)
            .ToList();
        ModLoader.ReorderMods(order);
        RefreshNotes();
    }

    // The load order is the player's to change, by a click of theirs on the button or on the yes of the question it asks.
    const string Sorting = "Sorting the mods by prerequisites";

    public void ConfirmAutoSort()
    {
        if (MainMenuUIController.InstanceOrNull?.confirmPanelUIManager is { } confirm)
            confirm.OpenPanel(
                Ui("ui_mods_autosort_confirm"),
                () =>
                {
                    if (ModLoader.ByThePlayer(Sorting, confirm.yesButton))
                        SortActiveMods();
                },
                null
            );
        else
            AutoSortActiveMods();
    }

    /// <summary>Puts every active mod after the active mods it needs; otherwise the present order stands.</summary>
    public void AutoSortActiveMods()
    {
        if (ModLoader.ByThePlayer(Sorting, Element("autosort")?.Rect))
            SortActiveMods();
    }

    void SortActiveMods()
    {
        var sorted = ModLoader.AfterWhatTheyNeed([.. ModLoader.Mods.Where(IsActive)]);
        for (var i = 0; i < sorted.Count; i++)
        {
            if (FindRow(sorted[i].Id) is { element.IsDestroyed: false } row)
                row.element.Node.SiblingIndex = i;
        }
        ModLoader.ReorderMods(sorted.Select(mod => mod.Id));
        RefreshNotes();
    }
}
