/*
 * Shows a location in two layers, a stage behind and a panel in front, and takes them down again.
 * In each layer the location's own node wins when it has one; otherwise the stage uses one shared
 * sprite node and the panel is a window built through CustomUIManager. Both opening methods first
 * clear their own layer, so the active fields name only what is up now. UpdateScavUI stands apart
 * and refreshes the scavenging readouts from ScavHelper.
 */
namespace Norvane.Days;

// What the player sees of a place: its set, or the shared stage with its picture, and its panel, or one built for it.
public sealed partial class MapUIManager
{
    private const float ReturnButtonGap = 8;

    public void ShowStage(AfterhourLocation location)
    {
        HideStage();
        if (location.StageObject is { } set)
        {
            set.SetActive(true);
            activeStageObject = set;
            return;
        }

        // Made on first need and then reused: HideStage only switches the node off.
        stage ??= new Node("AfterhourStage", Node).Add(new WorldSprite());
        var key = location.BackgroundKey;
        // An empty key, a missing CustomUIManager and an unknown sprite all end as null, which
        // keeps the node hidden and logs the warning below.
        stage.Sprite = string.IsNullOrEmpty(key) ? null : CustomUIManager.InstanceOrNull?.GetSprite(key, quiet: true);
        stage.SortingOrder = location.BackgroundSortingOrder;
        stage.Node.SetActive(stage.Sprite is not null);
        if (stage.Sprite is null)
            Debug.LogWarning(
                $"[MapUIManager] No background sprite for '{Norvane.Mods.ModLoader.OneLine(key)}' (location '{Norvane.Mods.ModLoader.OneLine(location.Id)}')"
            );
    }

    public void HideStage()
    {
        activeStageObject?.SetActive(false);
        activeStageObject = null;
        stage?.Node.SetActive(false);
    }

    public void OpenLocationPanel(AfterhourLocation location)
    {
        CloseLocationPanel();
        if (location.PanelObject is { } panel)
        {
            panel.SetActive(true);
            activePanelObject = panel;
            return;
        }
        if (CustomUIManager.InstanceOrNull is not { } kit)
            return;

        var title = Guard(location, "GetPanelTitle", location.GetPanelTitle, location.Id);
        var builder = kit.CreateWindow(PANEL_WINDOW_ID, title, CustomUIManager.LAYER_META);
        // A throw in BuildPanel is logged by Guard and goes no further, so the return button is
        // still added and the player has a way home.
        Guard(location, "BuildPanel", () => location.BuildPanel(builder));
        builder
            .AddSpace(ReturnButtonGap)
            .AddButton(LocHelper.GetLocalizedUI("afterhour_return_action"), Return)
            .SetPosition(panelPosition);
        locationPanel = builder.GetWindow();
        locationPanel.Show();
    }

    public void CloseLocationPanel()
    {
        activePanelObject?.SetActive(false);
        activePanelObject = null;
        // The window may already be gone by other means, so it is closed only while alive, but the
        // field is cleared either way.
        if (locationPanel is { IsAlive: true })
            locationPanel.Close();
        locationPanel = null;
    }

    /// <summary>The scavenging panel's three lines, each written only when it changes.</summary>
    public void UpdateScavUI()
    {
        if (scavAttemptsText is null)
            return;
        SetIfChanged(scavAttemptsText, ScavHelper.AttemptsLine());
        SetIfChanged(scavMinorWoundText, ScavHelper.MinorWoundLine());
        SetIfChanged(scavMajorWoundText, ScavHelper.MajorWoundLine());
        ShowSearchesLeft();
    }

    // The heap's button fades as the transit's own does when there is nowhere to go.
    private void ShowSearchesLeft()
    {
        var canSearch = ScavHelper.CanScavenge();
        // Comparing with the button's present state means the alpha is written only when the
        // answer flips.
        if (scavengeButton is not { } button || button.Interactable == canSearch)
            return;
        button.Interactable = canSearch;
        button.Node.GetOrAdd<FadeGroup>().Alpha = canSearch ? 1 : TransitStyle.BUTTON_DISABLED_ALPHA;
    }

    private static void SetIfChanged(Label? line, string text)
    {
        if (line is not null && line.Text != text)
            line.Text = text;
    }
}
