namespace Norvane.Run;

/// <summary>Tells the player of trouble with their saves. A notice stays over any scene until it is answered.</summary>
public static class SaveNotice
{
    private const string NodeName = "Save notice";
    private const int Order = 2000;

    /// <summary>
    /// A save that failed: the disk is named only where the failure was the disk's or the file's, never for an error in
    /// the game's own writing.
    /// </summary>
    public static void SaveFailed(Exception failure) =>
        Show(
            LocHelper.GetLocalizedUI(
                failure switch
                {
                    DiskFullException => "ui_save_disk_full",
                    IOException => "ui_save_failed",
                    _ => "ui_save_broken",
                }
            )
        );

    /// <summary>A mod's code broke the saving: the disk and the save are sound.</summary>
    public static void SaveFailedWhileModOn(string mod) => Show(LocHelper.GetLocalizedUI("ui_save_mod_failed", mod));

    /// <summary>
    /// A save longer than a save may be: the mods whose share of the run shows that their code grew it are named, the
    /// one when there is one; with none shown, no mod is.
    /// </summary>
    public static void SaveTooLarge(IReadOnlyList<string> modsOn) =>
        Show(
            modsOn switch
            {
                [] => LocHelper.GetLocalizedUI("ui_save_too_large"),
                [var one] => LocHelper.GetLocalizedUI("ui_save_too_large_mod", one),
                _ => LocHelper.GetLocalizedUI("ui_save_too_large_mods", string.Join(", ", modsOn)),
            }
        );

    public static void SettingsReset(string keptAs) => Show(LocHelper.GetLocalizedUI("ui_settings_reset", keptAs));

    public static void SaveMissing() => Show(LocHelper.GetLocalizedMainMenu("load_save_missing"));

    public static void IndexRebuilt() => Show(LocHelper.GetLocalizedUI("ui_save_index_rebuilt"));

    public static void LoadFailed(bool isLocked) =>
        Show(isLocked ? LocHelper.GetLocalizedUI("ui_load_locked") : LocHelper.GetLocalizedUI("ui_load_damaged"));

    /// <summary>A mod's code broke the loading: the save itself may be sound.</summary>
    public static void LoadFailedWhileModOn(string mod) => Show(LocHelper.GetLocalizedUI("ui_load_mod_failed", mod));

    private static void Show(string text)
    {
        Stage.Find(NodeName)?.Destroy();
        var canvas = Widgets.CreateCanvas(NodeName, Order);
        canvas.KeepAcrossScenes();
        canvas.AddBackdrop();

        var box = QuestionBox.Build(canvas, Skin.Meta);
        box.Body.Text = text;
        box.YesText.Text = LocHelper.GetLocalizedUI("ui_save_notice_dismiss");
        box.Yes.Clicked += canvas.Destroy;
        box.No.Node.SetActive(false);
    }
}
