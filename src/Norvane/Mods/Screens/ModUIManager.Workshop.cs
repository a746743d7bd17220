namespace Norvane.Mods;

// The chosen mod's workshop item: its page, and giving it up. A local copy that stands in for an item leads to it too.
public sealed partial class ModUIManager
{
    public void OpenSelectedModPage()
    {
        if (SubscriptionId(Find(selectedModID)) is var id and not 0)
            ModWorkshop.OpenItemPage(id);
    }

    public void ConfirmUnsubscribe()
    {
        if (Find(selectedModID) is not { } mod || SubscriptionId(mod) == 0 || !ModWorkshop.IsAvailable)
            return;
        var prompt = IsWorkshopMod(mod)
            ? Ui("ui_mods_unsubscribe_confirm", Label(mod))
            : Ui("ui_mods_unsubscribe_shadowed_confirm", Label(mod));
        if (MainMenuUIController.InstanceOrNull?.confirmPanelUIManager is { } confirm)
            confirm.OpenPanel(prompt, () => UnsubscribeMod(mod, confirm.yesButton), null);
        else
            UnsubscribeMod(mod, Element("unsubscribe")?.Rect);
    }

    // Giving an item up removes its files: once mods run, only the player's own click on the button, or on the yes of
    // its question, does that.
    void UnsubscribeMod(LoadedMod mod, Node? control)
    {
        var id = mod.Id;
        if (!ModLoader.ByThePlayer($"Unsubscribing from '{id}'", control))
            return;
        if (IsWorkshopMod(mod))
            ModWorkshop.Unsubscribe(mod.WorkshopId, done =>
            {
                if (done && !IsDestroyed)
                    ForgetUnsubscribed(id);
            });
        else
            ModWorkshop.Unsubscribe(mod.ShadowedWorkshopId, done =>
            {
                if (!done || IsDestroyed)
                    return;
                mod.ShadowedWorkshopId = 0;
                if (selectedModID == id)
                    ShowMod(mod);
            });
    }

    // The platform takes the files away; the game only stops listing and loading the mod.
    void ForgetUnsubscribed(string id)
    {
        ModLoader.ForgetMod(id);
        if (FindRow(id) is { } row)
        {
            row.element.Node.Destroy();
            rows.Remove(row);
        }
        if (selectedModID == id)
            SelectMod(null);
        RefreshRowIssues();
        RefreshNotes();
    }
}
