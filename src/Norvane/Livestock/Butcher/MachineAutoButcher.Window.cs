/*
 * Builds the butcher item together with its settings window and keeps the two in step.
 * CreateAutoButcher first makes the pages, when there is no machine yet, then the item, then its
 * default tags, and only after that connects the buttons and the item's events. BuildPage lays out
 * one page from its PageSpec, and WireHandlers sends each widget's change to the matching tag. In
 * the other direction SyncPage fills the widgets from the tags, and RefreshEnabled greys out the
 * rows that the chosen mode does not use. Runs start from the button or at the end of a cycle.
 */
using System.Globalization;
using static Norvane.Settings.LocHelper;

namespace Norvane.Livestock;

// The settings window: a tab for cages and one for tanks, and the tray with its buttons. The widgets keep no state of
// their own; every change goes straight into the butcher's tags, and SyncAll reads them back.
public static partial class MachineAutoButcher
{
    private const int CaptionSize = 6;
    private const int TrayPriority = 2;
    /// <summary>
    /// Tab numbers follow the order of Pages, since CreateAutoButcher adds one tab for each spec in
    /// turn.
    /// </summary>
    private const int CageTab = 0;
    private const int TankTab = 1;

    /// <summary>
    /// The widget fields start as null and are filled by BuildPage, so a page is usable only once
    /// that has returned.
    /// </summary>
    public sealed class PageControls(PageSpec spec, Func<GameItem?> machine)
    {
        public readonly PageSpec spec = spec;
        /// <summary>
        /// A delegate rather than the item itself, because pages are built before the butcher
        /// exists; until then it returns null.
        /// </summary>
        public readonly Func<GameItem?> machine = machine;
        public MachineryStack root = null!;
        public MachineryRadioList harvest = null!;
        public MachineryRangeSlider weight = null!;
        public MachineryText weightValue = null!;
        public MachineryRangeSlider age = null!;
        public MachineryText ageValue = null!;
        public MachineryText keepFemalesLabel = null!;
        public MachineryText keepMalesLabel = null!;
        public MachineryRadioButton countProtected = null!;
        public MachineryText countProtectedInfo = null!;
        public MachinerySlider keepFemales = null!;
        public MachineryText keepFemalesValue = null!;
        public MachinerySlider keepMales = null!;
        public MachineryText keepMalesValue = null!;
        public List<MachineryRadioButton> toggles = [];
    }

    private sealed record Window(
        PageControls[] pages,
        MachineryTabs tabs,
        MachineryButton paste,
        MachineryRadioButton drop,
        MachineryRadioButton killStore
    );

    public static GameItem CreateAutoButcher()
    {
        var tray = new GameGridInventory(OUTPUT_WIDTH, OUTPUT_HEIGHT) { slotPriorityFunc = (_, _, _) => TrayPriority };
        // Captured by the pages' delegates while still null. The assignment further down makes the
        // same delegates return the finished item.
        GameItem? butcher = null;
        var pages = Pages.Select(spec => BuildPage(spec, () => butcher)).ToArray();
        var tabs = new MachineryTabs();
        foreach (var page in pages)
            tabs.AddTab(GetLocalizedMechanic(page.spec.captionKey), page.root);
        tabs.Select(CageTab);
        var (now, content, copy, paste) = (
            Control("butcher_now"),
            Control("butcher_content"),
            Control("copy"),
            Control("paste")
        );
        var drop = new MachineryRadioButton(GetLocalizedMechanic("mech_auto_butcher_toggle_drop"), on: true);
        var killStore = new MachineryRadioButton(GetLocalizedMechanic("mech_auto_butcher_toggle_kill_store"));
        var window = MachineHelper.CreateMachineryWindow(
            canMove: true,
            MachineHelper.Panel(GetLocalizedMechanic("mech_auto_butcher_label_settings"), tabs, "settings"),
            MachineHelper.Panel(
                GetLocalizedMechanic("mech_auto_butcher_label_output"),
                MachineryStack.Vertical(MachineHelper.WrapInIntake(tray), now, content, copy, paste, drop, killStore),
                "output",
                styleInventories: false
            )
        );
        butcher = Recipe
            .Plain(GetLocalizedItem("item_auto_butcher_name"), ATLAS, SPRITE, value: 400)
            .DescribedAs(GetLocalizedItem("item_auto_butcher_desc"))
            .FlavouredAs(GetLocalizedItem("item_auto_butcher_flavor"))
            .SetContentWindow(window)
            .Tagged(AUTO_BUTCHER_TAG)
            .OfTypes(TypeHelper.MACHINE);
        // Defaults have to be in the tags before SyncAll runs at the end, as that call overwrites
        // every widget's starting value with what the tags hold.
        foreach (var spec in Pages)
            InitSettings(butcher, spec);
        butcher.SetTag(LAST_COUNT_TAG, 0).SetTag(LAST_ROE_TAG, 0);
        butcher.SetTag(DROP_TO_BUTCHER_TAG, true).SetTag(KILL_STORE_ONLY_TAG, false);
        AudioHelper.InitMetalMachine(butcher);
        // Set only after the butcher exists, because the rule asks whether the machine itself is
        // owned as well as the item.
        tray.mayInventoryAddItemFunc = (item, _) => Recipe.Owned(butcher) && Recipe.Owned(item) && IsTrayItem(item);

        var parts = new Window(pages, tabs, paste, drop, killStore);
        // A manual run is followed by a full sync, while the run at the end of a cycle leaves the
        // widgets alone.
        now.SetCallback(() =>
        {
            Run(butcher, manual: true);
            SyncAll(butcher, parts);
        });
        content.SetCallback(() =>
        {
            if (ButcherContent(butcher))
                AudioManager.Instance.Play3(AudioHelper.BLENDER);
        });
        copy.SetCallback(() =>
        {
            CopySettings(butcher);
            AudioManager.Instance.Play3(AudioHelper.CLICK_VINTAGE);
            SyncAll(butcher, parts);
        });
        // PasteSettings returning false ends the click without a sound or a sync.
        paste.SetCallback(() =>
        {
            if (!PasteSettings(butcher))
                return;
            AudioManager.Instance.Play3(AudioHelper.CLICK_VINTAGE);
            SyncAll(butcher, parts);
        });
        drop.onChanged = on => butcher.SetTag(DROP_TO_BUTCHER_TAG, on);
        // The tag is written first because RefreshEnabled reads it back to decide whether the
        // dispenser toggle on the tank page is available.
        killStore.onChanged = on =>
        {
            butcher.SetTag(KILL_STORE_ONLY_TAG, on);
            foreach (var page in pages)
                RefreshEnabled(page);
        };
        // Loading brings back tags, not widget positions, so the window has to be filled from them
        // again.
        butcher.OnLoaded(self => SyncAll(self, parts));
        butcher.onOneSecondItemFunc = ChemicalHelper.ToItself((_, _, _) => SyncStatus(parts));
        // The tab follows the host both when the butcher is put into a slot and when the window
        // opens. The handlers are added with += so that those already attached keep working.
        butcher.onSlotAddItemFunc += (self, _, _) => SelectHostTab(self, tabs);
        window.openCallback += () => SelectHostTab(butcher, tabs);
        butcher.onCycleEndLateSlotItemFunc = (self, _, _) => Run(self, manual: false);
        SyncAll(butcher, parts);
        return butcher;
    }

    /// <summary>
    /// Widgets start from the defaults in the spec, and the machine's own values arrive later
    /// through SyncPage. Handlers are wired last because they refer to widgets that must exist by
    /// then.
    /// </summary>
    public static PageControls BuildPage(PageSpec spec, Func<GameItem?> machine)
    {
        var page = new PageControls(spec, machine);
        // The row number is stored as the harvest mode, so the caption keys must follow the order
        // of the HARVEST constants.
        page.harvest = new MachineryRadioList(HARVEST_CAPTION_KEYS.Select(key => GetLocalizedMechanic(key)));
        page.weightValue = Value(WeightCaption(spec.weightDefault, spec.weightMax, spec));
        page.weight = new MachineryRangeSlider(spec.weightDefault, spec.weightMax).SetRange(
            spec.weightMin,
            spec.weightMax,
            spec.weightStep
        );
        page.ageValue = Value(AgeCaption(spec.ageDefault, spec.ageMax, spec));
        page.age = new MachineryRangeSlider(spec.ageDefault, spec.ageMax).SetRange(spec.ageMin, spec.ageMax, 1);
        page.countProtected = new MachineryRadioButton(
            GetLocalizedMechanic("mech_auto_butcher_toggle_count_protected"),
            on: true
        );
        page.countProtectedInfo = Label("")
            .WithInfoLink(COUNT_PROTECTED_LINK_ID, () => GetLocalizedMechanic(COUNT_PROTECTED_INFO_KEY));
        page.keepFemalesLabel = Label(GetLocalizedMechanic("mech_auto_butcher_keep_females"));
        page.keepFemales = Keep(spec.keepFemalesDefault);
        page.keepFemalesValue = Value(spec.keepFemalesDefault.ToString(CultureInfo.InvariantCulture));
        page.keepMalesLabel = Label(GetLocalizedMechanic("mech_auto_butcher_keep_males"));
        page.keepMales = Keep(spec.keepMalesDefault);
        page.keepMalesValue = Value(spec.keepMalesDefault.ToString(CultureInfo.InvariantCulture));
        // Captions, defaults and tags of a spec are matched by position, and Zip drops the surplus
        // of a longer list without an error. RunCage and RunTank read the same tags by fixed
        // index, so a new toggle belongs at the end.
        page.toggles =
        [
            .. spec.toggleCaptionKeys.Zip(spec.toggleDefaults, (key, on) =>
                new MachineryRadioButton(GetLocalizedMechanic(key), on)
            ),
        ];
        page.root = MachineryStack
            .Vertical([
                Label(GetLocalizedMechanic("mech_auto_butcher_label_harvest")),
                page.harvest,
                page.weightValue,
                page.weight,
                page.ageValue,
                page.age,
                Label(GetLocalizedMechanic("mech_auto_butcher_label_keep")),
                MachineryStack.Horizontal(page.countProtected, page.countProtectedInfo),
                MachineryStack.Horizontal(page.keepFemalesLabel, page.keepFemales, page.keepFemalesValue),
                MachineryStack.Horizontal(page.keepMalesLabel, page.keepMales, page.keepMalesValue),
                .. page.toggles,
            ])
            .SetAlign(MachineryStack.Align.Start);
        WireHandlers(page);
        return page;
    }

    /// <summary>
    /// A high end at the slider's maximum is shown as a minimum only, because ReadRange treats it
    /// as unlimited. If the maximum were 100, 20 to 80 would show both numbers and 20 to 100 only
    /// the 20.
    /// </summary>
    public static string WeightCaption(int low, int high, PageSpec spec) =>
        high < spec.weightMax
            ? GetLocalizedMechanic("mech_auto_butcher_weight_range", low, high)
            : GetLocalizedMechanic("mech_auto_butcher_weight_min", low);

    public static string AgeCaption(int low, int high, PageSpec spec) =>
        high < spec.ageMax
            ? GetLocalizedMechanic("mech_auto_butcher_age_range", low, high)
            : GetLocalizedMechanic("mech_auto_butcher_age_min", low);

    public static void SyncPage(GameItem machine, PageControls page)
    {
        var spec = page.spec;
        // Keeps a stored mode beyond the list from selecting a row that is not there.
        var mode = Math.Clamp(machine.GetTagInt(spec.harvestTag), 0, HarvestModeCount - 1);
        if (page.harvest.selected != mode)
            page.harvest.Select(mode);
        // The captions are taken from the slider after it is set, not from the tags, so the text
        // agrees with the positions shown.
        page.weight.SetInts(machine.GetTagInt(spec.weightMinTag), machine.GetTagInt(spec.weightMaxTag));
        page.weightValue.SetText(WeightCaption(page.weight.GetLowInt(), page.weight.GetHighInt(), spec));
        page.age.SetInts(machine.GetTagInt(spec.ageMinTag), machine.GetTagInt(spec.ageMaxTag));
        page.ageValue.SetText(AgeCaption(page.age.GetLowInt(), page.age.GetHighInt(), spec));
        SyncKeep(page.keepFemales, page.keepFemalesValue, machine.GetTagInt(spec.keepFemalesTag));
        SyncKeep(page.keepMales, page.keepMalesValue, machine.GetTagInt(spec.keepMalesTag));
        foreach (var (toggle, tag) in page.toggles.Zip(spec.toggleTags))
            toggle.SetOn(machine.GetTagBool(tag));
        page.countProtected.SetOn(machine.GetTagBool(spec.countProtectedTag));
        // Comes last because it goes by the harvest row selected above.
        RefreshEnabled(page);
    }

    /// <summary>
    /// Changes only how the rows look and whether they respond; the tags behind a disabled row keep
    /// their values and return when the mode is switched back.
    /// </summary>
    public static void RefreshEnabled(PageControls page)
    {
        var mode = page.harvest.selected;
        SetRangeRowEnabled(page.weight, page.weightValue, mode == HARVEST_WEIGHT);
        SetRangeRowEnabled(page.age, page.ageValue, mode == HARVEST_AGE);
        SetRowEnabled(page.keepFemalesLabel, page.keepFemales, page.keepFemalesValue, HarvestsLive(mode));
        SetRowEnabled(page.keepMalesLabel, page.keepMales, page.keepMalesValue, HarvestsLive(mode));
        page.countProtected.SetDisabled(mode < HARVEST_WEIGHT);
        // Store-only mode makes no cuts for a dispenser, so that toggle is disabled meanwhile.
        // Before the butcher exists the pattern fails and the toggle stays enabled.
        if (page.spec == TankPage && page.toggles.Count > TANK_CUTS_TO_DISPENSER_INDEX)
            page.toggles[TANK_CUTS_TO_DISPENSER_INDEX]
                .SetDisabled(page.machine() is { } butcher && IsKillAndStoreOnly(butcher));
    }

    public static void SetRowEnabled(MachineryText? label, MachinerySlider slider, MachineryText value, bool enabled)
    {
        slider.SetDisabled(!enabled);
        label?.SetColor(RowColour(enabled));
        value.SetColor(RowColour(enabled));
    }

    public static void SetRangeRowEnabled(MachineryRangeSlider slider, MachineryText value, bool enabled)
    {
        slider.SetDisabled(!enabled);
        value.SetColor(RowColour(enabled));
    }

    /// <summary>
    /// Call this after any change to the tags that did not come from the widgets themselves, such
    /// as loading or pasting.
    /// </summary>
    private static void SyncAll(GameItem machine, Window parts)
    {
        foreach (var page in parts.pages)
            SyncPage(machine, page);
        parts.drop.SetOn(machine.GetTagBool(DROP_TO_BUTCHER_TAG));
        parts.killStore.SetOn(IsKillAndStoreOnly(machine));
        foreach (var page in parts.pages)
            RefreshEnabled(page);
        SyncStatus(parts);
    }

    /// <summary>A copy made at another butcher shows this one's paste button within a second.</summary>
    private static void SyncStatus(Window parts)
    {
        // Runs every second, so the button is touched only when its visibility has to change.
        if (parts.paste.rectangle.ActiveSelf != HasClipboard)
            parts.paste.rectangle.SetActive(HasClipboard);
    }

    /// <summary>
    /// Without a host the tab the player last chose stays open. A host that is not a cage gets the
    /// tank tab, with the number held within the tabs that exist.
    /// </summary>
    private static void SelectHostTab(GameItem machine, MachineryTabs tabs)
    {
        if (GetHost(machine) is not { } host)
            return;
        tabs.Select(host.IsTag(AnimalCage.CAGE_TAG) ? CageTab : Math.Min(tabs.count - 1, TankTab));
    }

    private static void WireHandlers(PageControls page)
    {
        var spec = page.spec;
        // Skips the write while there is no butcher, so a widget that changes during construction
        // does no harm.
        void Write(Action<GameItem> write)
        {
            if (page.machine() is { } butcher)
                write(butcher);
        }
        // The rows are refreshed even when nothing could be written, because they depend on the
        // selected row and not on the tag.
        page.harvest.group.onChanged = index =>
        {
            Write(butcher => butcher.SetTag(spec.harvestTag, index));
            RefreshEnabled(page);
        };
        page.weight.onChanged = (low, high) =>
            Write(butcher =>
            {
                // Sliders report floats but the tags hold whole numbers. Tags and caption use the
                // same rounded pair, so the text shows exactly what a run will read.
                var (from, to) = (Whole(low), Whole(high));
                butcher.SetTag(spec.weightMinTag, from).SetTag(spec.weightMaxTag, to);
                page.weightValue.SetText(WeightCaption(from, to, spec));
            });
        page.age.onChanged = (low, high) =>
            Write(butcher =>
            {
                var (from, to) = (Whole(low), Whole(high));
                butcher.SetTag(spec.ageMinTag, from).SetTag(spec.ageMaxTag, to);
                page.ageValue.SetText(AgeCaption(from, to, spec));
            });
        page.keepFemales.onChanged = value =>
            Write(butcher => WriteKeep(butcher, spec.keepFemalesTag, page.keepFemalesValue, value));
        page.keepMales.onChanged = value =>
            Write(butcher => WriteKeep(butcher, spec.keepMalesTag, page.keepMalesValue, value));
        page.countProtected.onChanged = on => Write(butcher => butcher.SetTag(spec.countProtectedTag, on));
        // Each pass has its own toggle and tag, so every handler keeps writing to the tag it was
        // paired with.
        foreach (var (toggle, tag) in page.toggles.Zip(spec.toggleTags))
            toggle.onChanged = on => Write(butcher => butcher.SetTag(tag, on));
    }

    private static void WriteKeep(GameItem butcher, string tag, MachineryText value, float raw)
    {
        var keep = Whole(raw);
        butcher.SetTag(tag, keep);
        value.SetText(keep.ToString(CultureInfo.InvariantCulture));
    }

    private static void SyncKeep(MachinerySlider slider, MachineryText value, int keep)
    {
        slider.SetInt(keep);
        value.SetText(keep.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    private static int Whole(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    private static Color RowColour(bool enabled) =>
        enabled ? MachineryStyle.BODY_TEXT : MachineryStyle.BUTTON_TEXT_DISABLED;

    private static MachineryButton Control(string name) =>
        new MachineryButton(
            GetLocalizedMechanic($"mech_auto_butcher_btn_{name}"),
            width: CONTROL_BUTTON_WIDTH
        ).SetFillWidth(false);

    /// <summary>
    /// Starting the range at 0 allows a quota of no breeders at all, in which case only protected
    /// and spared creatures are kept.
    /// </summary>
    private static MachinerySlider Keep(int start) => new MachinerySlider(start, SLIDER_WIDTH).SetRange(0, KEEP_MAX, 1);

    private static MachineryText Label(string text) =>
        new MachineryText(text, CaptionSize, Alignment.MiddleLeft, uppercase: true);

    private static MachineryText Value(string text) =>
        new MachineryText(text, CaptionSize, Alignment.MiddleLeft, uppercase: false);
}
