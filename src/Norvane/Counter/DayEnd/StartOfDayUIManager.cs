/*
 * Builds the morning report and shows it in the calendar if there is one, or else in a window of
 * its own. OpenUI is the way in: it fires the early hook, shows the report, checks achievements
 * and fires the late hook. InitPanel does the filling: it uses up the store's nightLogs and
 * nightlyAction, emptying both, so whatever belongs in the report must be in nightLogs before it
 * runs. The line sizes are evened out a frame later.
 */
namespace Norvane.Counter;

/// <summary>The morning report: what happened overnight, and what falls due.</summary>
public sealed class StartOfDayUIManager : SceneService<StartOfDayUIManager>
{
    public const float LOG_LINE_MIN_FONT_SIZE = 11;

    private const float LineSize = 22;
    /// <summary>
    /// Seven times the line size, 154, is the height above which LevelSizes makes a line shrink.
    /// </summary>
    private const float TallestLine = 7 * LineSize;
    private const int DaysInWeek = 7;

    /// <summary>The report's own window, for a store that has no calendar to show it in.</summary>
    public readonly Node UIPanel;

    /// <summary>The lines and the reminders. The calendar takes this into its own column.</summary>
    public readonly Node report;
    public readonly Node contentGroupObject;
    public readonly Node displayCaseReminder;
    public readonly Node rentReminder;

    private readonly Label rentReminderText;

    public StartOfDayUIManager()
    {
        var window = StorePanels.Window("Morning report", "", new Vector2(720, 680), new Vector2(0, 60), HideUI);
        window.Title.Localized("UI", "ui_startofday_title");
        UIPanel = window.Panel;

        report = window.Content.AddColumn().Flexible(height: 1);

        // The night log's colours are inks, and need paper under them.
        var paper = report.AddPlate("Night log", SpriteSheets.Get(StorePanels.Sheet, "sheet")).Node;
        var scroll = paper.AsColumn().Padded(Theme.Margin).Flexible(height: 1).AddScroll(Skin.Game);
        scroll.Node.Flexible(height: 1);
        contentGroupObject = scroll.Content;
        // Until the first morning, so that the calendar's tab does not look broken; the first report replaces it.
        contentGroupObject
            .AddLabel(
                size: LineSize,
                color: StorePanels.PaperInk with
                {
                    A = 0.65f,
                },
                alignment: Alignment.UpperLeft,
                name: "Before the first night"
            )
            .Localized("UI", "ui_startofday_empty");

        displayCaseReminder = report.AddPanel(Skin.Game, "Display case reminder", padding: 12);
        displayCaseReminder.AddLabel(color: Theme.MutedInk).Localized("UI", "ui_startofday_display_case");
        rentReminder = report.AddPanel(Skin.Game, "Rent reminder", padding: 12);
        rentReminderText = rentReminder.AddLabel(size: LineSize, color: Theme.Caution);
        displayCaseReminder.SetActive(false);
        rentReminder.SetActive(false);
        window.Content.AddTextButton("ui_startofday_start", OnStartDayButtonClicked);
    }

    private static PlayerStore Store => PlayerStore.Instance;

    public void OpenUI()
    {
        // Fires before InitPanel reads nightLogs, so a line added here still reaches this
        // morning's report. The late hook comes after the list has been emptied.
        ModHook.FireOnWakingUpEarly();
        ShowMorningReport();
        if (AchievementTracker.InstanceOrNull is { } achievements)
        {
            achievements.CheckSettled();
            achievements.CheckRich();
            achievements.CheckIndustrious();
            achievements.CheckShiny();
        }
        ModHook.FireOnWakingUpLate();
    }

    public void ShowMorningReport()
    {
        // Block goes on whichever panel was opened, because the room is released by that panel's
        // OnDisable.
        if (AdvCalendarUIManager.InstanceOrNull is { } calendar)
        {
            calendar.OpenUIFromNightlyReport();
            calendar.UIPanel.GetOrAdd<BlocksTheRoom>().Block();
        }
        else
        {
            StorePanels.Show(UIPanel);
            UIPanel.GetOrAdd<BlocksTheRoom>().Block();
        }
        InitPanel();
        NorvaneAudioPlayer.Instance.Play();

        // RunNight normally leaves the state at MORNING. It can still be CLOSED if the night broke
        // off early, for instance if closing the shutter threw before the first MakeItMorning.
        if (Store.storeState != PlayerStore.StoreState.CLOSED)
            return;
        Debug.Log("***Extra check in case of bug, Triggered***");
        EndOfDayUIManager.MakeItMorning();
    }

    public void InitPanel()
    {
        contentGroupObject.DestroyChildren();
        // ConvertAll makes every label at once, so the list can be cleared below while LevelSizes
        // still holds the labels for the next frame. LevelSizes takes a minimum, which an empty
        // list does not have, hence the check on the count.
        var lines = Store.nightLogs.ConvertAll(AddLine);
        if (lines.Count > 0)
            After(Wait.NextFrame, () => LevelSizes(lines));
        Store.nightLogs.Clear();

        displayCaseReminder.SetActive(Store.isDisplayCaseIntroduced);
        rentReminderText.Text = RentDue() ?? "";
        rentReminder.SetActive(rentReminderText.Text.Length > 0);

        // The count is read again on each pass, so an action that adds another to the list gets
        // that one run too; a foreach would throw on the changed list.
        for (var index = 0; index < Store.nightlyAction.Count; index++)
            Store.nightlyAction[index]();
        Store.nightlyAction.Clear();
    }

    public void HideUI()
    {
        NorvaneAudioPlayer.Instance.audioButton2.Play();
        // Switching the panel off also sets off BlocksTheRoom.OnDisable, which frees the room. The
        // calendar's panel is not touched here.
        UIPanel.SetActive(false);
    }

    public void OnStartDayButtonClicked()
    {
        HideUI();
        NorvaneAudioPlayer.Instance.Play();
    }

    private static string? RentDue()
    {
        if (Store.IsPropertyPaid)
            return null;

        // At first debt and collector hold localisation keys; the next statement replaces them
        // with the words themselves.
        var (amount, debt, collector) = Store.isPayingMortgage
            ? (Store.mortgageWeeklyPayment, "ui_startofday_mortgage_keyword", "ui_startofday_mortgage_collector")
            : (Store.rentValue, "ui_startofday_rent_keyword", "ui_startofday_rent_collector");
        (debt, collector) = (LocHelper.GetLocalizedUI(debt), LocHelper.GetLocalizedUI(collector));
        // Payment falls on every seventh day. Day 5 gives 2, day 6 gives 1, and day 7 gives 7,
        // which the outer remainder turns into 0; day 8 gives 6, too far off for a reminder.
        var days = (DaysInWeek - StoreStation.Instance.dayCounter % DaysInWeek) % DaysInWeek;
        return days switch
        {
            // Whoever collects it is queued after the day's other clients, and a keeper waited through ten for him.
            0 => LocHelper.GetLocalizedUI("ui_startofday_due_today", amount, debt, collector),
            1 => LocHelper.GetLocalizedUI("ui_startofday_due_tomorrow", amount, debt),
            2 => LocHelper.GetLocalizedUI("ui_startofday_due_in_days", amount, debt, days),
            _ => null,
        };
    }

    /// <summary>An overlong line has to shrink, and the rest shrink with it so that the page looks even.</summary>
    private void LevelSizes(List<Label> lines)
    {
        // The order matters: the first rebuilds give the heights compared with TallestLine, and
        // the one after the capping lets the fitted sizes answer to the new heights. If the lines
        // then fit at 22, 22 and 15, all are set to 15, with auto-sizing off so that none drifts
        // from it.
        Layout.Rebuild(report.Parent!);
        Layout.Rebuild(contentGroupObject);
        foreach (var line in lines.Where(line => line.Node.Height > TallestLine))
            line.Node.Sized(height: TallestLine);
        Layout.Rebuild(contentGroupObject);

        var smallest = lines.Min(line => line.FittedFontSize);
        foreach (var line in lines)
            (line.AutoSize, line.FontSize) = (false, smallest);
    }

    private Label AddLine(string text)
    {
        // Each line starts at 22 and may shrink to 11 until LevelSizes fixes one size for the
        // page.
        var line = contentGroupObject.AddLabel(
            LocHelper.BulletLine(text),
            LineSize,
            StorePanels.PaperInk,
            Alignment.UpperLeft
        );
        (line.AutoSize, line.MinFontSize) = (true, LOG_LINE_MIN_FONT_SIZE);
        line.Node.Add<TextIconHover>();
        return line;
    }
}
