namespace Norvane.Run;

/// <summary>The plain list of slots that the menu had before <see cref="LoadGameUI"/>. No button opens it now.</summary>
public sealed partial class SaveUIManager : Component
{
    public required Node scrollViewContent;
    public required ConfirmPanelUIManager confirmPanel;

    public static SaveUIManager Create(ConfirmPanelUIManager confirmPanel)
    {
        var canvas = Widgets.CreateCanvas("Save slots", KitLayers.MenuOrder);
        var window = canvas.AddWindow(Skin.Meta, new Vector2(960, 800));
        window.titleText!.Localized("MainMenu", "load_game");
        var list = window.contentRoot!.AddScroll(Skin.Meta);
        list.Node.Flexible(width: 1, height: 1);

        var screen = canvas.Add(new SaveUIManager { scrollViewContent = list.Content, confirmPanel = confirmPanel });
        window.contentRoot!.AddButton(Skin.Meta, LocHelper.GetLocalizedMainMenu("load_discover"), screen.DiscoverSaves);
        window.closeButton!.Clicked += screen.CloseUI;
        canvas.SetActive(false);
        return screen;
    }

    /// <summary>The picture of a run's start. A mod's start may have its own among the kit's sprites.</summary>
    public static Sprite? ResolveIcon(SavePreviewData data) =>
        IconProvider.InstanceOrNull?.GetIcon(data.startType, data.startScenarioId)
        ?? (
            data.startType == NewGameData.StartType.MODDED
            && StartingScenario.Lookup(data.startScenarioId) is { iconKey: { Length: > 0 } key }
                ? CustomUIManager.InstanceOrNull?.GetSprite(key)
                : null
        );

    /// <summary>What to ask before loading a run that began in another language, if it did.</summary>
    public static string? LocaleWarning(string? startLocale) =>
        string.IsNullOrEmpty(startLocale) || startLocale == LocHelper.GetCurrentLocaleCode()
            ? null
            : LocHelper.GetLocalizedMainMenu(
                "load_locale_mismatch_warning",
                startLocale,
                LocHelper.GetCurrentLocaleCode()
            );

    /// <summary>Saves what can be saved of a slot whose latest file has vanished, and answers what to tell the player.</summary>
    public static string DealWithMissingSave(int slotId) =>
        SaveFiles.TryFinishCommit(slotId) ? LocHelper.GetLocalizedMainMenu("load_save_finished")
        : SaveFiles.RecoverLatest(slotId) ? LocHelper.GetLocalizedMainMenu("load_save_recovered")
        : SaveFiles.ForgetIfGone(slotId) ? LocHelper.GetLocalizedMainMenu("load_save_missing")
        : LocHelper.GetLocalizedUI("ui_load_locked");

    public void OpenUI()
    {
        Reset();
        Node.SetActive(true);
        PopulateSlots();
    }

    public void CloseUI()
    {
        Node.SetActive(false);
        NewGameUIElements.PlayClick();
        MainMenuUIController.InstanceOrNull?.darknessOverlay.SetActive(false);
    }

    public void DiscoverSaves()
    {
        var found = SaveFiles.ScanAndRegisterOrphans().Count;
        Debug.Log($"[SaveUIManager] DiscoverSaves registered {found} save file(s)");
        if (found > 0)
            OpenUI();
    }

    public void Reset() => scrollViewContent.Children.ToList().ForEach(row => row.Destroy());

    public void PopulateSlots()
    {
        foreach (var slotId in GetOrderedSlotIds())
            SaveSlotElement.Create(this, slotId, s_cachedPreviews[slotId]);
    }
}
