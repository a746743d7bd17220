using System.Text.RegularExpressions;

namespace Norvane.Run;

// What the screen's buttons do. While a name is being typed they do nothing.
public static partial class LoadGameUI
{
    /// <summary>Saves of earlier versions load, but their runs have missed the beginnings of some stories.</summary>
    private const int FirstFullVersion = 100;

    private static Plate? renamingPlate;

    [GeneratedRegex(@"\d+")]
    private static partial Regex Number { get; }

    private static bool AcceptClick()
    {
        if (renamingPlate is not null)
            return false;

        NewGameUIElements.PlayClick();
        return true;
    }

    private static void ToggleExpanded(Plate plate)
    {
        if (!AcceptClick())
            return;

        if (plate.index == expandedIndex)
            Collapse();
        else
            Expand(plate.index);
    }

    /// <param name="file">An earlier day, or nothing for the latest save.</param>
    private static void OnLoadClicked(int slotId, string? file, string? version)
    {
        if (!AcceptClick())
            return;

        if (!Disk.Exists(file ?? SaveFiles.Slot(slotId)))
        {
            var notice = file is null
                ? SaveUIManager.DealWithMissingSave(slotId)
                : LocHelper.GetLocalizedMainMenu("load_save_missing");
            // Another slot's earlier days stay open; this slot's are no longer what the box shows.
            if (file is not null || ExpandedSlot == slotId)
                Collapse();
            RebuildList();
            Tell(notice);
            return;
        }

        var preview = SaveUIManager.GetPreview(slotId);
        if (IsEarlyVersion(version ?? preview?.version))
            Ask(LocHelper.GetLocalizedMainMenu("load_demo_save_warning"), CheckLocale);
        else
            CheckLocale();

        void CheckLocale()
        {
            if (SaveUIManager.LocaleWarning(preview?.startLocale) is { } warning)
                Ask(warning, () => LoadSlot(slotId, file));
            else
                LoadSlot(slotId, file);
        }
    }

    private static bool IsEarlyVersion(string? version) =>
        int.TryParse(Number.Match(version ?? "").Value, out var number) && number < FirstFullVersion;

    private static void LoadSlot(int slotId, string? file)
    {
        (NewGameData.Instance.saveSlot, NewGameData.Instance.saveFile) = (slotId, file);
        Close();
        MainMenuUIController.Instance.StartNewGameClick();
    }

    // Copying and deleting change the player's saves: once mods' code runs, only the player's own click on the plate's
    // button, or on the question's yes, does either.
    private static void OnDuplicateClicked(int slotId, Node? button)
    {
        if (!AcceptClick() || !ModLoader.ByThePlayer($"Copying save slot {slotId}", button))
            return;

        var name = LocHelper.GetLocalizedMainMenu(
            "load_copy_name",
            SaveUIManager.GetPreview(slotId)?.GetDisplayName() ?? ""
        );
        if (SaveFiles.DuplicateSlot(slotId, name) >= 0)
            RebuildList();
        else
            Tell(LocHelper.GetLocalizedMainMenu("load_duplicate_failed"));
    }

    private static void OnDeleteClicked(int slotId)
    {
        if (AcceptClick())
            ShowDialog(
                LocHelper.GetLocalizedMainMenu("load_delete_title"),
                LocHelper.GetLocalizedUI("ui_delete_save"),
                () => Delete(slotId),
                showCancel: true
            );
    }

    private static void Delete(int slotId)
    {
        if (!ModLoader.ByThePlayer($"Deleting save slot {slotId}", frame?.dialog.Yes.Node))
            return;
        try
        {
            SaveFiles.DeleteSlot(slotId);
        }
        catch (IOException failure)
        {
            Debug.LogError($"[LoadGameUI] Slot {slotId} could not be deleted: {failure.Message}");
            Tell(LocHelper.GetLocalizedMainMenu("load_delete_failed"));
        }

        RebuildList();
    }

    private static void OnDiscoverClicked()
    {
        if (!AcceptClick() || !ModLoader.ByThePlayer("Discovering save files", frame?.discoverButton.Node))
            return;

        var found = SaveFiles.ScanAndRegisterOrphans().Count;
        Debug.Log($"[LoadGameUI] Discover registered {found} save file(s)");
        RebuildList();
        Tell(
            found > 0
                ? LocHelper.GetLocalizedMainMenu("load_discover_found", found)
                : LocHelper.GetLocalizedMainMenu("load_discover_none")
        );
    }

    // A name the player gives a save is written to the save index: only the player's own click on the name starts the
    // edit, and only the player's own key or click ends it with a new name.
    private static void BeginRename(Plate plate)
    {
        if (
            plate.data is null
            || !AcceptClick()
            || !ModLoader.ByThePlayer($"Renaming save slot {plate.slotId}", plate.TitleNode)
        )
            return;

        renamingPlate = plate;
        plate.StartEditing();
    }

    private static void EndRename(bool cancel)
    {
        if (renamingPlate is not { data: { } data } plate)
            return;

        renamingPlate = null;
        var name = plate.TypedName.Trim();
        if (
            !cancel
            && name != data.GetDisplayName()
            && ModLoader.ByThePlayersHand($"Renaming save slot {plate.slotId}")
        )
        {
            var isStartsOwn = name == NewGameData.GetStartDisplayName(data.startType, data.startScenarioId);
            SaveFiles.RenameSlot(plate.slotId, isStartsOwn ? null : name);
            plate.data = SaveUIManager.GetPreview(plate.slotId) ?? data;
        }

        plate.StopEditing();
    }
}
