using static Norvane.Ui.TabletStyle;

namespace Norvane.Counter;

/// <summary>The tablet on which the player picks the night's services and ends the day.</summary>
public sealed partial class EndOfDayUIManager : SceneService<EndOfDayUIManager>
{
    public const string WINDOW_ID = "end_of_day_tablet";

    private const float RowWidth = 502;
    private const float LineHeight = 28;

    // The night's notes start where the services' boxes do.
    private const float NoteX = 4;
    private const float NameWidth = 360;
    private const float SmallestText = 10;

    // Above and below a note broken onto two lines.
    private const float LinePadding = 6;

    public readonly List<(StoreService Service, TabletCheckbox Checkbox)> rows = [];
    public Template? tabletTemplate = TabletWindows.TemplateOf("end of day", root => new EndOfDayTabletFrame(root));
    public Node? UI;
    public CustomUIWindow? window;
    public EndOfDayTabletFrame? frame;
    public TabletButton? endDayButton;
    public TabletUI.FooterRow fundsRow;
    public TabletUI.FooterRow totalRow;

    public bool IsOpen => UI is { ActiveSelf: true };

    public bool HasToggleableService => rows.Exists(row => IsOptional(row.Service));

    private static PlayerStore Store => PlayerStore.Instance;

    public void CreateWindow()
    {
        (window, frame) = TabletWindows.Create<EndOfDayTabletFrame>(
            this,
            "end-of-day tablet",
            WINDOW_ID,
            tabletTemplate,
            draggable: false
        );
        if (frame is null)
            return;

        UI = frame.Node;
        UI.Name = "EndOfDayTablet";
        frame.closeButton.Clicked += OnCloseButtonClick;
        UI.SetActive(false);
    }

    public void OpenUI()
    {
        if (UI is null)
            return;
        StorePanels.Show(UI);
        InitUI();
        StoreUIManager.Instance.EnableBackingBlock();
        TutorialUIManager.InstanceOrNull?.OnEndOfDayOpen();
    }

    public void CloseUI()
    {
        TutorialUIManager.InstanceOrNull?.DisableNightlyServiceTutorial();
        UI?.SetActive(false);
        StoreUIManager.Instance.DisableBackingBlock();
    }

    public void OnCloseButtonClick()
    {
        NorvaneAudioPlayer.Instance.audioButton2.Play();
        CloseUI();
    }

    public void InitUI()
    {
        if (frame is null)
            return;

        frame.sectionHeader.Text = $"{LocHelper.GetLocalizedUI("ui_end_of_day")} {StoreStation.Instance.dayCounter}";
        frame.infoLine.Text = LocHelper.GetLocalizedUI("ui_endofday_info");
        frame.content.DestroyChildren();
        frame.footer.DestroyChildren();
        frame.buttonHost.DestroyChildren();
        rows.Clear();
        keptMarks.Clear();
        newMarks.Clear();

        StoreService.GetDebrisRemovalService()?.UpdateCost();
        RememberLastNightsTicks();
        foreach (var service in Store.storeService.Where(IsOnOffer))
            BuildServiceRow(service);
        // A purifier loaded at bedtime had no word here, so the player could not tell whether it was set to run.
        // A service first offered today stood unticked among the others, and a keeper who had not caught the visitor
        // saying so learnt from the morning's report that it is done only when ticked.
        var newcomers = Store.storeService.Where(IsOnOffer).Where(IsNewTonight).ToList();
        var notes = newcomers.Select(SayNewTonight).Concat(PremiumMoved()).Concat(MachinesTonight()).ToList();
        // Set in under the last service, the furnace's line read as a note on insurance: the night's words stand
        // under a heading of their own, out at the boxes' edge.
        if (notes.Count > 0)
            NoteRow(
                "Overnight",
                $"<b>{LocHelper.GetLocalizedUI("ui_endofday_overnight")}</b>",
                18,
                INK,
                withSeparator: false
            );
        // Shrunk to fit one row, a furnace's line on a blast module's batch was set at 10, half the size of the lines
        // above it: a note too long for its row is broken onto the next, at the size of the others.
        var lines = notes
            .Select(word => NoteRow("Machine", word.Text, 16, word.Idle ? RED : INK, wrapped: true))
            .ToList();
        newcomerLines.Clear();
        newcomerLines.AddRange(newcomers.Zip(lines));

        fundsRow = TabletUI.FooterLine(frame, frame.footer, y: 0, LocHelper.GetLocalizedUI("ui_nego_your_funds"), "");
        totalRow = TabletUI.FooterLine(frame, frame.footer, y: 35, LocHelper.GetLocalizedUI("ui_nego_total"), "");
        var caption = LocHelper.GetLocalizedUI("ui_end_day");
        endDayButton = TabletUI.BigButton(
            frame,
            frame.buttonHost,
            x: 153,
            y: 0,
            caption,
            OnEndDayButtonClick,
            width: 256
        );

        TabletUI.LayoutSection(frame, END_INFO_H, withSeparator: true, END_BODY_BOTTOM);
        RefreshUI();
        TabletUI.ScrollToTop(frame.scroll);
    }

    public void BuildServiceRow(StoreService service)
    {
        if (frame is null)
            return;

        var isResting = service.currentCooldown != 0;
        service.isUsing = !isResting && (service.isUsing || service.isMandatory);

        var row = TabletUI.RowRoot(frame.content, "Service", ROW_TOTAL_H);
        var visuals = TabletUI.NewRect(row, "Visuals", 0, 0, RowWidth, ROW_TOTAL_H);
        if (isResting)
            visuals.Add(new FadeGroup { Alpha = 0.3f });

        // The box is small, and a click on the service's name beside it did nothing: the whole line ticks it.
        var line = TabletUI.NewRect(visuals, "Line", 0, 0, RowWidth, LineHeight).CatchPointer();
        var checkbox = TabletUI.Checkbox(frame, visuals, x: 4, y: 4, service.isUsing, on => OnToggled(service, on));
        checkbox.SetInteractable(IsOptional(service));
        TabletUI.PlainButton(line, checkbox.Toggle);
        // A tick stays from one night to the next, and a click meant to tick it took it off: the line says which it is.
        if (IsOptional(service))
            TabletUI.AddTooltip(line, () => TickTooltipOf(service), about: visuals);

        var name = AddText("Name", END_ROW_NAME_X, NameWidth, size: 18, Alignment.MiddleLeft);
        var nameWidth = TabletUI.MeasureWidth(name, ServiceElement.TitleOf(service));
        var after = Math.Min(nameWidth, NameWidth) + 36;
        if (service.tooltip is { Length: > 0 })
        {
            TabletUI.InfoIcon(
                visuals,
                after,
                y: 7,
                frame.infoDark,
                () => StoreServiceSheet.TooltipOf(service),
                about: visuals
            );
            after += 26;
        }
        else
            // With no info icon between them, the mark ran into the name: "Seller Referralticked last night".
            after += 10;
        if (service.isUsing && tickedLastNight.Contains(service.id))
        {
            var mark = AddText("Kept", after - 4, 368 - after, size: 16, Alignment.MiddleLeft);
            mark.Text = LocHelper.GetLocalizedUI("ui_endofday_ticked_last_night");
            keptMarks[service.id] = mark;
        }
        else if (IsNewTonight(service))
        {
            var mark = AddText("New", after - 4, 368 - after, size: 16, Alignment.MiddleLeft);
            newMarks[service.id] = mark;
        }
        AddText("Cost", x: 368, width: 130, size: 20, Alignment.MiddleRight).Text = TabletUI.Credits(service.cost);
        TabletUI.NewFlat(visuals, "Separator", 0, LineHeight, RowWidth, SEPARATOR_H, ROW_SEPARATOR);
        rows.Add((service, checkbox));

        Label AddText(string part, float x, float width, float size, Alignment alignment)
        {
            var text = TabletUI.NewText(
                frame,
                visuals,
                part,
                x,
                0,
                width,
                LineHeight,
                FontLoader.FontRole.Noto_Sans,
                size,
                INK,
                alignment
            );
            TabletUI.AutoSize(text, SmallestText);
            return text;
        }
    }

    // The header's word that ticks are kept was read past, and a keeper who clicked the janitor to tick him took
    // last night's tick off: a service still ticked from the night before says so on its own line, until it is clicked.
    private readonly HashSet<string> tickedLastNight = [];
    private int ticksRememberedOn = -1;
    private readonly Dictionary<string, Label> keptMarks = [];

    // A service first offered tonight comes unticked, and its grey word under the list was missed among the machines':
    // its row is marked new, and its word stands red, saying it is not done tonight, until it is ticked.
    private readonly Dictionary<string, Label> newMarks = [];
    private readonly List<(StoreService Service, Label Line)> newcomerLines = [];

    private void MarkTheNewcomers()
    {
        foreach (var (service, line) in newcomerLines)
            (line.Text, line.Color) = (SayNewTonight(service).Text, service.isUsing ? INK : RED);
        foreach (var (id, mark) in newMarks)
        {
            var ticked = Store.storeService.Find(service => service.id == id) is { isUsing: true };
            mark.Text = LocHelper.GetLocalizedUI(ticked ? "ui_endofday_new_tonight" : "ui_endofday_new_unticked");
            mark.Color = ticked ? INK : RED;
        }
    }

    private void RememberLastNightsTicks()
    {
        if (ticksRememberedOn == StoreStation.GetDayCounter())
            return;
        ticksRememberedOn = StoreStation.GetDayCounter();
        tickedLastNight.Clear();
        // On the first evening nothing was ticked the night before: the power comes ticked.
        if (ticksRememberedOn > 1)
            tickedLastNight.UnionWith(
                Store
                    .storeService.Where(service => IsOptional(service) && service.isUsing)
                    .Select(service => service.id)
            );
    }

    /// <summary>The bedtime word on each owned machine that works overnight: whether it works tonight, and why not.</summary>
    private static bool IsNewTonight(StoreService service) =>
        IsOptional(service) && service.offeredOnDay == StoreStation.GetDayCounter();

    // Insurance does no work overnight, as the janitor does: it covers the night.
    private static (string Text, bool Idle) SayNewTonight(StoreService service) =>
        (
            LocHelper.GetLocalizedUI(
                (service.id == StoreService.INSURANCE_SERVICE, service.isUsing) switch
                {
                    (true, true) => "ui_endofday_service_new_cover",
                    (true, false) => "ui_endofday_service_new_cover_unticked",
                    (false, true) => "ui_endofday_service_new",
                    (false, false) => "ui_endofday_service_new_unticked",
                },
                ServiceElement.TitleOf(service)
            ),
            !service.isUsing
        );

    // The insurance premium rose a credit a night over the first fortnight with no word why: where it is not what the
    // tablet showed on an earlier evening, the night's words say from what, and what it is worked out from.
    private (int Day, int Cost)? premiumBefore;
    private (int Day, int Cost)? premiumTonight;

    private IEnumerable<(string Text, bool Idle)> PremiumMoved()
    {
        if (StoreService.GetInsuranceService() is not { } insurance || !IsOnOffer(insurance))
            yield break;
        var day = StoreStation.GetDayCounter();
        if (premiumTonight is { } seen && seen.Day != day)
            premiumBefore = seen;
        premiumTonight = (day, insurance.cost);
        if (premiumBefore is not { } before || before.Cost == insurance.cost)
            yield break;
        var key = insurance.cost > before.Cost ? "ui_endofday_premium_up" : "ui_endofday_premium_down";
        yield return (
            LocHelper.GetLocalizedUI(
                key,
                ServiceElement.TitleOf(insurance),
                insurance.cost,
                before.Cost,
                Store.GetTotalEstimatedValue()
            ),
            false
        );
    }

    private static IEnumerable<(string Text, bool Idle)> MachinesTonight() =>
        (NorvaneEntry.InstanceOrNull?.GetAllOwnedItems(false, true).Distinct() ?? [])
            .Select(machine =>
                OvernightWork.SayTonight(machine) is var (text, idle)
                    ? (Said(machine, text), idle)
                    : ((string, bool)?)null
            )
            .OfType<(string, bool)>();

    // The water machines name their container in a sentence of their own; the others are named before their word.
    private static string Said(GameItem machine, string text) =>
        WaterMachine.SayTonight(machine) is not null
            ? text
            : LocHelper.GetLocalizedUI("ui_endofday_machine_says", machine.GetDisplayName(), text);

    private Label NoteRow(
        string name,
        string text,
        float size,
        Color ink,
        bool withSeparator = true,
        bool wrapped = false
    )
    {
        var row = TabletUI.RowRoot(frame!.content, name, ROW_TOTAL_H);
        var visuals = TabletUI.NewRect(row, "Visuals", 0, 0, RowWidth, ROW_TOTAL_H);
        var line = TabletUI.NewText(
            frame,
            visuals,
            "Name",
            NoteX,
            0,
            RowWidth - NoteX,
            LineHeight,
            FontLoader.FontRole.Noto_Sans,
            size,
            ink,
            Alignment.MiddleLeft,
            wrap: wrapped
        );
        line.Text = text;
        var height = LineHeight;
        if (wrapped && line.PreferredHeight > LineHeight)
        {
            height = MathF.Ceiling(line.PreferredHeight) + LinePadding;
            line.Node.Place(NoteX, 0, RowWidth - NoteX, height);
            visuals.Place(0, 0, RowWidth, height + ROW_TOTAL_H - LineHeight);
            row.Place(0, 0, BODY_ROW_W, height + ROW_TOTAL_H - LineHeight)
                .Sized(height: height + ROW_TOTAL_H - LineHeight);
        }
        else if (!wrapped)
            TabletUI.AutoSize(line, SmallestText);
        if (withSeparator)
            TabletUI.NewFlat(visuals, "Separator", 0, height, RowWidth, SEPARATOR_H, ROW_SEPARATOR);
        return line;
    }

    public void RefreshUI()
    {
        if (endDayButton is null)
            return;

        var total = Store
            .storeService.Where(service => service.unlocked && service.isUsing)
            .Sum(service => service.cost);
        var isAffordable = total < 1 || Store.playerCash >= total;
        fundsRow.value.Text = TabletUI.Credits(Store.playerCash);
        totalRow.value.Text = TabletUI.Credits(total);
        totalRow.value.Color = isAffordable ? INK : RED;
        endDayButton.SetInteractable(isAffordable);
        MarkTheNewcomers();
    }

    public void OnToggled(StoreService service, bool on)
    {
        TutorialUIManager.InstanceOrNull?.DisableNightlyServiceTutorial();
        NorvaneAudioPlayer.Instance.Play();
        service.isUsing = on;
        if (tickedLastNight.Remove(service.id) && keptMarks.Remove(service.id, out var mark))
            mark.Node.SetActive(false);
        RefreshUI();
        if (
            rows.Find(row => row.Service == service)
                .Checkbox?.Node.Parent?.FindDeep("Line")
                ?.Get<TabletTooltipTrigger>()
                is { } tip
            && TooltipManager.InstanceOrNull is { } tooltips
            && tooltips.IsShownBy(tip)
        )
            tooltips.SetAndShowTooltip(TickTooltipOf(service), tip);
    }

    public static string TickTooltipOf(StoreService service) =>
        LocHelper.GetLocalizedUI(service.isUsing ? "ui_endofday_ticked" : "ui_endofday_unticked");

    protected override void Start() => CreateWindow();

    private static bool IsOptional(StoreService service) => !service.isMandatory && service.currentCooldown == 0;

    private static bool IsOnOffer(StoreService service) =>
        service.unlocked && !(service.id == "POWER_SERVICE" && NetworkUpgrade.IsPowerHijackUnlocked());
}
