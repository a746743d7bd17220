/*
 * Builds the full-screen summary and switches between its pages. Open clears what an earlier
 * summary left, checks that one can be shown, then runs Build and selects the first page. Build
 * lays out the header, the tabs with their pages, and the footer buttons, and fills each page at
 * once, so that SelectPage merely shows one and hides the others. The static root, pages and tabs
 * are the state of the one summary that can be up, and Close resets them together.
 */
namespace Norvane.Run;

/// <summary>Six pages of figures about a run that has ended, as they stood when the summary was opened.</summary>
public static partial class RunSummaryUI
{
    /// <summary>
    /// A page and its tab share an index in these two lists, which SelectPage relies on.
    /// </summary>
    private static readonly List<Node> pages = [];
    private static readonly List<CustomUIElement> tabs = [];
    private static Node? root;

    /// <summary>
    /// The node may be destroyed without Close being called, which leaves this field set, so a null
    /// check alone would not do.
    /// </summary>
    public static bool IsOpen => root is { IsDestroyed: false };

    private static CustomUIManager Kit => CustomUIManager.Instance;

    /// <summary>
    /// Build uses both the panel template and the store without checking them again.
    /// </summary>
    public static bool CanOpen() =>
        CustomUIManager.InstanceOrNull?.metaPanelTemplate is not null && PlayerStore.HasInstance;

    /// <returns>False when there is no summary to show, and the caller should go on without.</returns>
    public static bool Open(string? endingId, bool canKeepPlaying, Action? onMainMenu, Action? onKeepPlaying)
    {
        // Runs before the check, so an earlier summary is gone even when this call returns false.
        Close();
        if (!CanOpen())
            return false;

        try
        {
            Build(endingId, canKeepPlaying, onMainMenu, onKeepPlaying);
            SelectPage(0);
            return true;
        }
        catch (Exception error)
        {
            Debug.LogError($"[RunSummary] Building the run summary failed: {error}");
            // Build sets root before it adds anything, so Close can remove a half-built summary
            // and its black backdrop.
            Close();
            return false;
        }
    }

    public static void Close()
    {
        root?.Destroy();
        root = null;
        pages.Clear();
        tabs.Clear();
    }

    /// <summary>
    /// An index outside the list doesn't throw: it hides the pages and leaves the tabs clickable.
    /// </summary>
    public static void SelectPage(int index)
    {
        foreach (var (position, page) in pages.Index())
            page.SetActive(position == index);
        foreach (var (position, tab) in tabs.Index())
            StyleTab(tab, isActive: position == index);
    }

    private static void StyleTab(CustomUIElement tab, bool isActive)
    {
        if (tab.button is not { } button)
            return;

        // The selected tab is made non-interactable and so draws its disabled sprite. Using the
        // pressed one there makes it look held down instead of greyed out.
        button.Sprites = button.Sprites with { Disabled = button.Sprites.Pressed };
        button.Interactable = !isActive;
        // Switched off on the selected tab, whose text colour is set directly on the next line.
        button.Node.GetInChildren<ButtonTextColor>(includeInactive: true)?.Enabled = !isActive;
        tab.SetTextColor(isActive ? TEAL_DARK : TEAL);
    }

    private static void Build(string? endingId, bool canKeepPlaying, Action? onMainMenu, Action? onKeepPlaying)
    {
        // Read once and captured by the page lambdas below, so the pages draw on the same store
        // and stats.
        var (store, stats) = (PlayerStore.Instance, RunStats.Current!);

        root = new Node("RunSummary", Kit.OverlayRoot).Stretch();
        root.Add(new Image { Color = Color.Black });
        var panel = Kit.metaPanelTemplate!.Instantiate(root, "panel")
            .Pin(Anchor.Center, size: new Vector2(PANEL_W, PANEL_H));
        var content = new Node("content", panel).Stretch(new Insets(PAD_X, PAD_Y)).AsColumn(spacing: 16);
        var b = Kit.BuildInto(content, useMetaTemplates: true, "run_summary")!;

        BuildHeader(b, store, endingId);
        b.AddSeparator();
        // The order here sets both the tabs from left to right and the index that SelectPage
        // takes; Open starts on the first.
        BuildPages(
            b,
            (T("ui_run_summary_tab_overview", "Overview"), page => BuildOverview(page, store, stats)),
            (LocHelper.GetLocalizedMechanic("mech_credits"), page => BuildMoney(page, stats)),
            (T("ui_run_summary_tab_expenses", "Expenses"), page => BuildExpenses(page, store, stats)),
            (T("ui_run_summary_tab_station", "Station"), page => BuildStation(page, store, stats)),
            (T("ui_run_summary_tab_nights", "Nights Out"), page => BuildNightsOut(page, store, stats)),
            (LocHelper.GetLocalizedUI("inte_security"), page => BuildCrime(page, store, stats))
        );

        b.BeginRow(16, Alignment.MiddleLeft);
        Label(b, PlayTimeText(store), 18, GREY);
        b.AddFlexibleSpace();
        if (canKeepPlaying)
            b.AddButton(LocHelper.GetLocalizedMainMenu("new_continue"), () => Leave(onKeepPlaying));
        b.AddButton(LocHelper.GetLocalizedUI("esc_main_menu"), () => Leave(onMainMenu)).End();
    }

    private static void BuildHeader(CustomUIBuilder b, PlayerStore store, string? endingId)
    {
        var scenario = StartingScenario.Lookup(StartingScenario.ResolveId(store.startType, store.startScenarioId));
        b.BeginRow(24, Alignment.MiddleLeft);
        AddScenarioIcon(b.CurrentParent, ResolveScenarioIcon(scenario));

        // The flexible column takes the width left over, which moves the difficulty panel to the
        // row's right end.
        b.BeginColumn(8, Alignment.MiddleLeft).CurrentParent.Flexible(width: 1);
        Label(
            b,
            scenario is null
                ? NewGameData.GetStartDisplayName(store.startType)
                : NewGameData.OneLineName(scenario.GetTitle()),
            52,
            WHITE,
            role: FontLoader.FontRole.Lubrifont
        );
        Label(b, EndingTitle(endingId), 24, CREAM, bold: true);
        b.End();

        var difficulty = Difficulty.OfRun;
        b.BeginPanel(width: 300, height: 96, spacing: 8);
        Label(b, difficulty.GetTitle(), 32, WHITE, role: FontLoader.FontRole.Lubrifont).Style = TextStyle.Capitals;
        Label(b, difficulty.GetSubtitle(), 16, SUBTITLE).OneLine();
        b.End().End();
    }

    private static void BuildPages(CustomUIBuilder b, params (string Title, Action<CustomUIBuilder> Fill)[] contents)
    {
        b.BeginRow(12, Alignment.MiddleLeft);
        // Each pass of the loop has its own index, so each button's lambda keeps the number of its
        // own page.
        foreach (var (index, content) in contents.Index())
            tabs.Add(b.AddButton(content.Title, () => SelectPage(index)).Last!);
        b.End();

        // Takes the height left over by the header, tabs and footer.
        var host = b.CurrentParent.AddColumn(spacing: 0).Flexible(width: 1, height: 1);
        foreach (var (_, fill) in contents)
        {
            // Added before it is filled, so a page that fails still holds its place and the later
            // tabs keep matching their pages.
            pages.Add(new Node("page", host).AsColumn(spacing: 18));
            try
            {
                // A page gets its own builder, so one that throws with rows still open doesn't
                // disturb the nesting of b. The error stops here: that page keeps what it had so
                // far, the rest are still filled, and Open can still return true.
                fill(new CustomUIBuilder(Kit, b.Handle, pages[^1]));
            }
            catch (Exception error)
            {
                Debug.LogError($"[RunSummary] A page of the run summary failed: {error}");
            }
        }
    }

    private static void Leave(Action? then)
    {
        // Closing comes first, so the callback runs with IsOpen already false. A null callback
        // just closes the summary.
        Close();
        then?.Invoke();
    }
}
