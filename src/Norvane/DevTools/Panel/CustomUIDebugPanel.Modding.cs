namespace Norvane.DevTools;

// For those who write books and mods.
public static partial class CustomUIDebugPanel
{
    private static void RegisterModding()
    {
        Add("Modding", BackLabel, () => BackToMain(MODDING_PANEL));
        Add("Modding", "Paper Editor", PaperEditor.ToggleWindow, tall: true);
        Add("Modding", "Reload Mod Books", () =>
            Log.Info($"[PaperUI] Reload: {PaperBookRegistry.ReloadAll()} book(s) changed")
        );
        Add("Modding", "Close Paper Books", PaperBookRegistry.CloseAll);
        Add("Modding", "Open Mods Folder", OpenModsFolder);
        modsFolder = entries[^1];
        Add("Modding", "Sprite Viewer", CustomUIDebugWindows.OpenSpriteDictViewer);
        Add("Modding", "Paper Sprite Picker", OpenPaperSpritePicker);
    }

    // What the function's buttons are marked with.
    private static Entry? modsFolder;

    // Starts the system's file browser: only for the player's own click on one of the function's buttons, however the
    // action itself is reached, as the buttons' entry keeps to that.
    private static void OpenModsFolder()
    {
        if (modsFolder is not null && ModLoader.GrantedByThePlayerAt("Debug function 'Open Mods Folder'", modsFolder))
            App.Host.OpenLink(new Uri(Directory.CreateDirectory(ModLoader.ModsPath).FullName).AbsoluteUri);
    }

    private static void OpenPaperSpritePicker() =>
        PaperEditorSpritePicker.Open(
            forModId: null,
            "Vanilla paper sprites (click copies the key)",
            CopySpriteKey,
            groups: null,
            includeItems: false
        );

    private static void CopySpriteKey(string key)
    {
        App.Host.Clipboard = key;
        Log.Info($"[PaperUI] Copied sprite key '{Norvane.Mods.ModLoader.OneLine(key)}'");
    }
}
