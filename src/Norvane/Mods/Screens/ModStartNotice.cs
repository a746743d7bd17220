namespace Norvane.Mods;

/// <summary>
/// Tells the player on the title screen which mod kept the last start from finishing and was left off for it, with
/// the choice of turning it back on for the next start.
/// </summary>
public static class ModStartNotice
{
    public const float PANEL_WIDTH = 760;
    public const float BUTTON_WIDTH = 260;

    static Node? notice;

    public static bool IsOpen => notice is { IsDestroyed: false };

    public static void ShowIfNeeded()
    {
        if (IsOpen || ModStartWatch.StoppedLastStart is not var (id, label))
            return;
        if (CustomUIManager.InstanceOrNull is not { } kit)
        {
            Debug.LogWarning("[ModUI] Cannot tell which mod stopped the last start: no CustomUIManager");
            return;
        }

        notice = Widgets.CreateCanvas("Mod start notice", KitLayers.DialogOrder);
        var content = new Node("content", notice)
            .Pin(Anchor.Top, new Vector2(220, -120), new Vector2(PANEL_WIDTH, 0))
            .Fitted();
        kit.BuildInto(content, useMetaTemplates: true, "mod_start_notice")!
            .BeginPanel(PANEL_WIDTH, -1, Alignment.UpperLeft, padding: 24, spacing: 12, id: "frame")
            .AddHeader(LocHelper.GetLocalizedUIOrDefault("ui_mods_start_title", "A mod was turned off"), "title")
            .AddWarning(
                LocHelper.GetLocalizedUIOrDefault(
                    "ui_mods_start_stopped",
                    "The game did not finish starting last time: it was still starting {0}. That mod has been turned off.",
                    ModLoader.Plain(label)
                ),
                "body"
            )
            .BeginRow(12, Alignment.MiddleCenter)
            .AddFlexibleSpace()
            .AddButton(
                LocHelper.GetLocalizedUIOrDefault("ui_mods_start_turn_on", "Turn it back on"),
                () => TurnBackOn(id),
                "turn_on"
            )
            .FixLastWidth(BUTTON_WIDTH)
            .AddButton(LocHelper.GetLocalizedUIOrDefault("ui_mods_start_leave_off", "Leave it off"), Close, "leave_off")
            .FixLastWidth(BUTTON_WIDTH)
            .AddFlexibleSpace()
            .End()
            .End();
    }

    /// <summary>It starts again with the next start, as every change on the mod screen does.</summary>
    static void TurnBackOn(string id)
    {
        ModLoader.TurnBackOn(id);
        Close();
    }

    public static void Close()
    {
        if (notice is { IsDestroyed: false })
            notice.Destroy();
        notice = null;
    }
}
