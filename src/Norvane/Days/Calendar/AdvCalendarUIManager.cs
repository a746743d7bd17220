namespace Norvane.Days;

/// <summary>The calendar taken off the wall: two weeks of events, last night's report, and how the store stands.</summary>
public sealed partial class AdvCalendarUIManager : SceneService<AdvCalendarUIManager>
{
    public const int METER_MAX_ATTRACTIVENESS = 1000;

    private const int DaysShown = 2 * Week.Length;

    public readonly List<CalendarDayElement> dayElements = [];
    public bool isInit;

    private static PlayerStore Store => PlayerStore.Instance;

    private static int Today => StoreStation.Instance.dayCounter;

    /// <param name="which">0 for the next such weekday after today, 1 for the one after that.</param>
    public static int GetNextDay(int today, int targetWeekday, int which) =>
        today + Week.DaysUntilNext((DayOfWeek)targetWeekday, today) + Week.Length * which;

    public static string GetFormattedDayDisplay(int day) =>
        day switch
        {
            0 => LocHelper.GetLocalizedMechanic("mech_rent_day_today"),
            1 => LocHelper.GetLocalizedMechanic("mech_rent_day_tomorrow"),
            _ => LocHelper.GetLocalizedMechanic("mech_rent_day_in_days", day),
        };

    public void OpenUI()
    {
        // Put in the middle for the morning report and not moved since, it goes back beside the shutter for the day.
        if (centredForTheMorning && UIPanel.AnchoredPosition == Vector2.Zero)
            UIPanel.AnchoredPosition = BesideTheShutter;
        centredForTheMorning = false;
        ShowDetails(null);
        HandleInnateEvent();
        FillDays();
        StorePanels.Show(UIPanel);
        NorvaneAudioPlayer.InstanceOrNull?.audioButton1.Play();
        OnCalendarButtonClicked();
    }

    /// <summary>
    /// The morning report holds the room still until it is put away, so nothing behind it is to be reached: it stands
    /// in the middle of the screen, where it stood off to the left, and goes back beside the shutter for the day.
    /// </summary>
    public void OpenUIFromNightlyReport()
    {
        var moved = !centredForTheMorning && UIPanel.AnchoredPosition != BesideTheShutter;
        OpenUI();
        OnNightlyReportButtonClicked();
        if (moved)
            return;
        UIPanel.AnchoredPosition = Vector2.Zero;
        centredForTheMorning = true;
    }

    private bool centredForTheMorning;

    public void CloseUI()
    {
        UIPanel.SetActive(false);
        NorvaneAudioPlayer.InstanceOrNull?.audioButton1.Play();
        StartingPerkElement.showTooltip = false;
        PerkUIController.InstanceOrNull?.HideTooltip();
    }

    public void ToggleUI()
    {
        if (UIPanel.ActiveSelf)
            CloseUI();
        else
            OpenUI();
    }

    public void ShowDetails(StoreEvent? clicked)
    {
        detailNameText.Text = clicked?.GetDisplayName() ?? "";
        // In red whatever was clicked, a fall in prices read as a rise: the name takes its bar's colour.
        detailNameText.Color = clicked is null ? CalendarLook.Red : CalendarEventElement.InkOf(clicked);
        detailDescriptionText.Text = clicked?.GetEventPriceEffect() ?? "";
        detailHint.Node.SetActive(clicked is null);
    }

    public void OnAnySectionButtonClicked()
    {
        foreach (var tab in new[] { calendarButton, nightlyReportButton, statusButton })
            tab.TargetGraphic!.Color = normalColor;
        foreach (var section in new[] { calendarSection, nightlyReportSection, statusSection })
            section.SetActive(false);
        activePerksContainer.DestroyChildren();
    }

    public void OnCalendarButtonClicked()
    {
        TurnTo(calendarButton, calendarSection);
        landlordNoticeBox.SetActive(!Store.IsPropertyPaid);
        mentorNoticeBox.SetActive(!Store.IsPropertyPaid);
        landlordText.Text = Store.IsPropertyPaid ? "" : WhatIsOwed();
        if (!Store.IsPropertyPaid)
            mentorText.Text = LocHelper.GetLocalizedMechanic("mech_rent_property_value", Store.GetStoreBuyPrice());
    }

    public void OnNightlyReportButtonClicked()
    {
        TurnTo(nightlyReportButton, nightlyReportSection);
        UpdateAttractivenessSubsection();
    }

    public void OnStatusButtonClicked()
    {
        TurnTo(statusButton, statusSection);
        totalWealthText.Text = InCredits(Store.GetTotalEstimatedValue());
        currentCreditText.Text = InCredits(Store.playerCash);
        redeemedTokenBox.SetActive(Store.isStampIntroduced);
        redeemedTokenText.Text = LocHelper.GetLocalizedMechanic(
            "mech_commissary_token",
            Store.commissaryData.redeemedCredit
        );
        noPerksText.Node.SetActive(Store.startingPerks.Count == 0);
        foreach (var perk in Store.startingPerks)
            StartingPerkElement.Create(activePerksContainer, perk).background.Sprite = highlightPerkBackground;
    }

    /// <summary>The meter reads from the left: the store itself, what the projector adds, what the rubbish costs.</summary>
    public void UpdateAttractivenessSubsection()
    {
        var attractiveness = Store.GetCurrentStoreAttractiveness();
        var filled = Math.Clamp(attractiveness, 0, METER_MAX_ATTRACTIVENESS);
        var projected = Math.Min(Store.projectorAttractivenessBonus, filled);
        var lost = Math.Min(Math.Abs(Store.GetTrashAttPenalty()), METER_MAX_ATTRACTIVENESS - filled);

        baseMeter.Node.Sized(width: filled - projected);
        projectorMeter.Node.Sized(width: projected).SetActive(projected != 0);
        trashMeter.Node.Sized(width: lost).SetActive(lost != 0);
        storeAttractivenessText.Text =
            $"{LocHelper.GetLocalizedMechanic("mech_store_attractiveness")}: {attractiveness}"
            + StorePanels.InfoMark("ui_info_store_attractiveness");
    }

    private static string InCredits(int amount) => $"{amount} {LocHelper.GetLocalizedMechanic("mech_credits")}";

    private static string WhatIsOwed()
    {
        var due = GetFormattedDayDisplay(Store.dayUntilRent);
        if (Store.isPayingMortgage)
            return LocHelper.GetLocalizedMechanic("mech_rent_loan_shark", Store.mortgageWeeklyPayment, due);
        return Store.temporaryRent != 0
            ? LocHelper.GetLocalizedMechanic("mech_rent_landlord_missed", Store.rentValue, Store.temporaryRent, due)
            : LocHelper.GetLocalizedMechanic("mech_rent_landlord", Store.rentValue, due);
    }

    private void TurnTo(Button tab, Node section)
    {
        OnAnySectionButtonClicked();
        tab.TargetGraphic!.Color = selectedColor;
        section.SetActive(true);
        foreach (var button in startDayButtons)
            button.Node.SetActive(Store.storeState == PlayerStore.StoreState.MORNING);
    }

    private void FillDays()
    {
        if (!isInit)
            dayElements.AddRange(
                Enumerable.Range(0, DaysShown).Select(_ => CalendarDayElement.Create(gridLayoutGroup))
            );
        isInit = true;

        CalendarDayElement? before = null;
        foreach (var (place, cell) in dayElements.Index())
        {
            var day = Week.StartOf(Today) + place;
            var events = StoreEventManager.Current.GetActiveEventOnDay(
                day,
                excludeCosmetic: true,
                excludeUnknown: true
            );
            cell.isFirstOnCalendar = place == 0;
            cell.SetElement(day, events, before);
            before = cell;
        }
    }
}
