/*
 * Runs the scenario screen. Open builds the frame on first use, then redraws the strip and the
 * details from one index, selected, so both show the same scenario. A slot click changes that
 * index and calls Open again, while a page turn redraws only the strip. The continue button hands
 * the scenario to the main menu, which decides what follows.
 */
using static Norvane.Menu.NewGameStyle;
using static Norvane.Menu.NewGameUIElements;
using static Norvane.Ui.FontLoader;

namespace Norvane.Menu;

/// <summary>The first step toward a new run: which trade to start in.</summary>
public static class NewGameSpecializationUI
{
    public const string WINDOW_ID = "new_game_specialization";

    private static readonly PanelWindow<NewGameSpecializationFrame> window = new(
        WINDOW_ID,
        nameof(NewGameSpecializationUI),
        "new game screen",
        kit => kit.newGameSpecializationTemplate
    );
    private static List<StartingScenario> scenarios = [];
    /// <summary>
    /// An index into the whole scenarios list, not the page, so turning pages does not change the
    /// choice.
    /// </summary>
    private static int selected;

    public static bool IsOpen => window.IsOpen;

    /// <summary>
    /// Null without a frame, even though the list and index still hold their last values, and null
    /// when the list is empty.
    /// </summary>
    public static StartingScenario? Selected => window.Frame is null ? null : scenarios.ElementAtOrDefault(selected);

    public static void Open()
    {
        // Create runs only when there is no frame, so reopening keeps the choice and does not
        // subscribe handlers twice.
        if ((window.Frame ?? Create()) is not { } frame)
            return;

        BuildStrip(frame);
        ShowScenario(frame);
        window.Show();
    }

    public static void Close() => window.Close();

    public static void Hide() => window.Hide();

    private static NewGameSpecializationFrame? Create()
    {
        if (window.Create() is not { } frame)
            return null;

        scenarios = StartingScenario.Offered();
        var chosen = StartingScenario.GetChosen();
        // FindIndex gives -1 when the chosen scenario is not on offer, and Max turns that into 0,
        // the first one.
        selected = Math.Max(0, scenarios.FindIndex(scenario => scenario == chosen));
        // Done before Turned has a handler; Open builds the strip right after Create returns.
        frame.pager.Reveal(selected);
        frame.pager.Turned += () => BuildStrip(frame);
        // Selected is read at the moment of the click, so later choices count. Without a menu the
        // click does nothing.
        frame.continueButton.button.Clicked += () => MainMenuUIController.InstanceOrNull?.OnScenarioContinue(Selected);
        return frame;
    }

    private static void BuildStrip(NewGameSpecializationFrame frame)
    {
        ClearChildren(frame.stripSlots);
        foreach (var (place, scenario) in frame.pager.Show(scenarios).Index())
        {
            // When the chosen scenario is on another page, no slot here gets the selected plate.
            var plate = scenario == Selected ? frame.slotSelected : frame.slotNormal;
            var slot = NewImage(
                frame.stripSlots,
                $"slot_{scenario.id}",
                place * SLOT_STEP,
                0,
                SLOT_SIZE,
                SLOT_SIZE,
                plate,
                Color.White
            ).Node;
            var icon = NewImage(
                slot,
                "icon",
                SLOT_ICON_INSET,
                SLOT_ICON_INSET,
                SLOT_ICON_SIZE,
                SLOT_ICON_SIZE,
                ResolveIcon(frame, scenario),
                Color.White
            );
            FitPixelArt(icon, 0, 0, SLOT_SIZE, SLOT_ICON_SIZE);
            Relay(slot, onClick: () => OnSlotClicked(scenario));
        }
    }

    /// <summary>
    /// Tries sources in order and stops at the first sprite: the provider by id, the sheet by
    /// iconKey, the custom sprites by iconKey, the sheet by id, then the apprentice icon. The
    /// custom lookup is skipped for a null or empty key. The result is null only if the last lookup
    /// fails too.
    /// </summary>
    private static Sprite? ResolveIcon(NewGameSpecializationFrame frame, StartingScenario scenario) =>
        IconProvider.InstanceOrNull?.GetIcon(scenario.id)
        ?? frame.FindIcon(scenario.iconKey)
        ?? (string.IsNullOrEmpty(scenario.iconKey) ? null : CustomUIManager.Instance.GetSprite(scenario.iconKey))
        ?? frame.FindIcon($"icons_{scenario.id}")
        ?? frame.FindIcon("icons_apprentice");

    private static void OnSlotClicked(StartingScenario scenario)
    {
        PlayClick();
        selected = scenarios.IndexOf(scenario);
        // Redraws the strip and the details together, so the marked slot and the text below it
        // cannot disagree.
        Open();
    }

    private static void ShowScenario(NewGameSpecializationFrame frame)
    {
        // With no scenario the texts become empty, the bullets are cleared and the button is
        // disabled, so nothing from an earlier one remains.
        var scenario = Selected;
        frame.title.Text = NewGameData.OneLineName(scenario?.GetTitle() ?? "");
        frame.tag.Text = scenario?.GetTag() ?? "";
        frame.tag.Color = TagColor(scenario?.tagTone ?? default);
        frame.description.Text = scenario?.GetDescription() ?? "";
        frame.warning.Text = scenario is { skipIntro: true }
            ? LocHelper.GetLocalizedMainMenu("new_intro_unavailable")
            : "";
        frame.continueButton.SetInteractable(scenario?.CanStart() ?? false);

        ClearChildren(frame.bulletsHost);
        // A null list counts as empty. Rows are stacked by place: with a height of 20 and a gap of
        // 4, place 2 starts at 48.
        foreach (var (place, line) in (scenario?.GetStartWith() ?? []).Index())
        {
            var row = NewRect(
                frame.bulletsHost,
                "row",
                0,
                place * (BULLET_ROW_H + BULLET_ROW_GAP),
                BULLETS_W,
                BULLET_ROW_H
            );
            NewBullet(row, 0, BULLET_DOT_Y);
            NewText(
                    row,
                    "text",
                    BULLET_TEXT_X,
                    0,
                    BULLETS_W - BULLET_TEXT_X,
                    BULLET_ROW_H,
                    FontRole.Noto_Sans_Normal,
                    BULLET_TEXT_SIZE,
                    BULLET_TEXT
                )
                .DownTo(BULLET_TEXT_SIZE_MIN)
                .Text = line;
        }
    }
}
