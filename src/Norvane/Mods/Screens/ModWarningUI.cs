/*
 * Lays a warning panel over a canvas and records in the save index which version of its text the
 * player has accepted. ShowIfNeeded builds the panel unless one is open or the stored version is
 * high enough. The toggle only changes a static flag; Confirm reads that flag, saves the version
 * if it is set, and then closes. Confirming without the tick stores nothing, so a later
 * ShowIfNeeded can show the warning again.
 */
namespace Norvane.Mods;

/// <summary>The warning laid over the mod manager until the player says they have read it and need not see it again.</summary>
public static class ModWarningUI
{
    /// <summary>
    /// IsAccepted compares this with the stored number, where a missing entry counts as 0. Raising
    /// it to 3 would make a stored 2 fail the test, so players who accepted the earlier text would
    /// be asked again.
    /// </summary>
    public const int TEXT_VERSION = 2;
    public const string ACCEPTED_VERSION_KEY = "modUiWarningAcceptedVersion";
    public const float PANEL_WIDTH = 760;
    public const float BUTTON_WIDTH = 260;
    public static readonly Color BACKDROP_COLOR = new(0, 0, 0, 0.7f);

    static Node? backdrop;
    static bool dontShowAgain;

    public static bool IsAccepted => SaveFiles.IndexLoad(ACCEPTED_VERSION_KEY, 0) >= TEXT_VERSION;

    /// <summary>
    /// A node destroyed by something other than Close leaves the field set, so the reference alone
    /// does not prove that the panel is up.
    /// </summary>
    public static bool IsOpen => backdrop is { IsDestroyed: false };

    /// <summary>The warning as a whole, while it is up.</summary>
    internal static Node? Shown => IsOpen ? backdrop : null;

    public static void ShowIfNeeded(Node? canvasRoot)
    {
        if (IsOpen || IsAccepted)
            return;
        if (CustomUIManager.InstanceOrNull is not { } kit || canvasRoot is null)
        {
            Debug.LogWarning("[ModWarningUI] Cannot show the mod disclaimer: no CustomUIManager or canvas");
            return;
        }

        // The flag is static and outlives a panel. Without this reset, a tick left from an earlier
        // showing would still count while the new toggle starts unticked.
        dontShowAgain = false;
        backdrop = new Node("mod_warning_backdrop", canvasRoot).Stretch();
        backdrop.Add(new Image { Color = BACKDROP_COLOR });
        backdrop.SetAsLastSibling();
        var content = new Node("content", backdrop).Pin(Anchor.Center, size: new Vector2(PANEL_WIDTH, 0)).Fitted();

        kit.BuildInto(content, KitRecipes.Meta, "mod_warning")!
            .BeginPanel(PANEL_WIDTH, -1, Alignment.UpperLeft, padding: 24, spacing: 12, id: "frame")
            .AddHeader(LocHelper.GetShippedUIOrDefault("ui_mods_warning_title", "WARNING"), "title")
            .AddWarning(LocHelper.GetShippedUI("ui_mods_dll_warning"), "body")
            .AddSpace(8)
            .AddToggle(
                LocHelper.GetShippedUIOrDefault("ui_mods_warning_dont_show", "Don't show this again"),
                false,
                ticked => dontShowAgain = ticked,
                "dont_show"
            )
            .BeginRow(0, Alignment.MiddleCenter)
            .AddFlexibleSpace()
            .AddButton(LocHelper.GetShippedUIOrDefault("ui_mods_warning_confirm", "I understand"), Confirm, "confirm")
            .FixLastWidth(BUTTON_WIDTH)
            .AddFlexibleSpace()
            .End()
            .End();
    }

    public static void Confirm()
    {
        if (dontShowAgain)
            SaveFiles.IndexSave(ACCEPTED_VERSION_KEY, TEXT_VERSION);
        Close();
    }

    public static void Close()
    {
        if (backdrop is { IsDestroyed: false })
            backdrop.Destroy();
        backdrop = null;
    }
}
