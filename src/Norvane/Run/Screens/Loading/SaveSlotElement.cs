/*
 * Shows one save slot as a row with its name, money, date and version, and handles its load and
 * delete buttons. Create builds the row with plain text and then tries to improve it with
 * localized text and an icon. A load click leads to LoadSlot directly, through a language warning,
 * or to a recovery message if the slot's file is gone. After a recovery or a deletion the screen's
 * OpenUI destroys the rows and builds them again, this one included.
 */
namespace Norvane.Run;

/// <summary>One row of the <see cref="SaveUIManager"/>.</summary>
public sealed class SaveSlotElement(SaveUIManager screen, int slotId, string startLocale) : Component
{
    public static void Create(SaveUIManager screen, int slotId, SavePreviewData preview)
    {
        var row = screen
            .scrollViewContent.AddPlate($"Slot {slotId}", Skin.Meta.Panel)
            .Node.AsRow(Theme.WideGap)
            .Padded(Theme.WideGap);
        var element = row.Add(new SaveSlotElement(screen, slotId, preview.startLocale));
        var icon = row.AddPicture("icon", null);
        // Starts hidden and is shown below only once a sprite has been found.
        icon.Node.Sized(48, 48).SetActive(false);

        var run = row.AddColumn().Flexible(width: 1);
        // A name kept by an older save may be a mod's start's name as its code gave it.
        var startName = NewGameData.OneLineName(preview.startName);
        var titleText = run.AddHeading(Skin.Meta, startName);
        var infoText = run.AddLabel($"{preview.credit}");
        var save = row.AddColumn().Sized(width: 200).Flexible(width: 0);
        save.AddLabel($"{preview.lastSaveDateTime:dd/MM/yyyy HH:mm:ss}", Theme.SmallText, Theme.MutedInk);
        save.AddLabel(preview.version, Theme.SmallText, Theme.MutedInk);
        ModLoader.MarkDoor(
            row.AddButton(Skin.Meta, LocHelper.GetLocalizedMainMenu("load_button"), element.OnLoadClick).Node,
            MainMenuUIController.RunDoor
        );
        row.AddButton(Skin.Meta, LocHelper.GetLocalizedMainMenu("load_delete_title"), element.OnDeleteClick);

        // The buttons and plain texts exist by now, so a failure here still leaves a row that can
        // load or delete its slot, and the rows after it are still made.
        try
        {
            titleText.Text = $"{startName} ({LocHelper.GetLocalizedMechanic("mech_day_label", preview.dayCount)})";
            infoText.Text = LocHelper.GetLocalizedUI("network_ui_cost", preview.credit);
            icon.Sprite = SaveUIManager.ResolveIcon(preview);
            icon.Node.SetActive(icon.Sprite is not null);
        }
        catch (Exception failure)
        {
            Debug.LogError(
                $"[SaveUIManager] Slot {slotId} row could not be fully filled, showing it with plain text: {failure}"
            );
        }
    }

    public void OnLoadClick()
    {
        NewGameUIElements.PlayClick();
        // Checked at the click, since the file may have vanished after the row was built.
        if (!Disk.Exists(SaveFiles.Slot(slotId)))
        {
            // The argument is worked out first, so the recovery is done before the panel opens.
            // OpenUI then lists the slots as the recovery left them.
            screen.confirmPanel.OpenPanel(SaveUIManager.DealWithMissingSave(slotId), hideNoButton: true);
            screen.OpenUI();
        }
        else if (SaveUIManager.LocaleWarning(startLocale) is { } warning)
        {
            // The shared panel's yes button is marked here because, in this branch, it leads into
            // the run.
            ModLoader.MarkDoor(screen.confirmPanel.yesButton, MainMenuUIController.RunDoor);
            screen.confirmPanel.OpenPanel(warning, LoadSlot);
        }
        else
        {
            LoadSlot();
        }
    }

    public void OnDeleteClick()
    {
        NewGameUIElements.PlayClick();
        screen.confirmPanel.OpenPanel(LocHelper.GetLocalizedUI("ui_delete_save"), () =>
        {
            // A confirmation that ByThePlayer turns down leaves the slot and the list as they are.
            if (!ModLoader.ByThePlayer($"Deleting save slot {slotId}", screen.confirmPanel.yesButton))
                return;
            // Deleted before OpenUI, which reads the slots again to build the rows.
            SaveFiles.DeleteSlot(slotId);
            screen.OpenUI();
            NewGameUIElements.PlayClick();
        });
    }

    public void LoadSlot()
    {
        // The slot is chosen before StartNewGameClick is called, so that the start finds it set.
        NewGameData.Instance.saveSlot = slotId;
        screen.CloseUI();
        MainMenuUIController.Instance.StartNewGameClick();
    }
}
