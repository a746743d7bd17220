/*
 * Gives an auto butcher its settings, its place in a host and its link to dropped creatures.
 * Settings live as tags on the machine item, described per tab by a PageSpec, so InitSettings,
 * CopySettings and PasteSettings all work from the same two specs. A cage or tank calls
 * SetupHostSlot once to restrict its slot and wire the button that starts a manual run, while
 * GetHost goes the other way, from a machine to the cage or tank holding it. InitDropOnButcher
 * makes a creature droppable on a butcher whose drop setting is on. The copied settings are static
 * and shared by all butchers until ResetProcessState clears them.
 */
using static Norvane.Settings.LocHelper;

namespace Norvane.Livestock;

/// <summary>
/// Culls and butchers a cage's animals or a tank's fish by its settings, every night and on demand, and keeps the
/// products in its tray. All its settings are tags, so the same butcher behaves the same wherever it works.
/// </summary>
public static partial class MachineAutoButcher
{
    public const string IDENTIFIER = "auto_butcher";
    public const string ATLAS = Sheet.Tools2;
    public const string SPRITE = "gibber";
    public const string AUTO_BUTCHER_TAG = "AUTO_BUTCHER_TAG";
    public const string DROP_TO_BUTCHER_TAG = "AUTO_BUTCHER_DROP_TO_BUTCHER_BOOL";
    public const string KILL_STORE_ONLY_TAG = "AUTO_BUTCHER_KILL_STORE_ONLY_BOOL";
    public const string LAST_COUNT_TAG = "AUTO_BUTCHER_LAST_COUNT_INT";
    public const string LAST_ROE_TAG = "AUTO_BUTCHER_LAST_ROE_INT";
    public const int OUTPUT_WIDTH = 10;
    public const int OUTPUT_HEIGHT = 10;
    public const int KEEP_MAX = 10;
    /// <summary>
    /// These four values are also positions in HARVEST_CAPTION_KEYS, and the chosen one is stored
    /// in a page's harvestTag, so renumbering them would change the meaning of settings already
    /// stored.
    /// </summary>
    public const int HARVEST_OFF = 0;
    public const int HARVEST_CARCASSES = 1;
    public const int HARVEST_WEIGHT = 2;
    public const int HARVEST_AGE = 3;
    public const int HARVEST_DEFAULT = 0;
    public const int SLIDER_WIDTH = 60;
    public const int CONTROL_BUTTON_WIDTH = 72;
    public const string COUNT_PROTECTED_LINK_ID = "auto_butcher_count_protected";
    public const string COUNT_PROTECTED_INFO_KEY = "mech_auto_butcher_info_count_protected";
    /// <summary>
    /// Position of the cuts-to-dispenser entry in TankPage.toggleTags, counted from zero. It must
    /// follow that entry if the list is reordered.
    /// </summary>
    public const int TANK_CUTS_TO_DISPENSER_INDEX = 2;

    /// <summary>
    /// Ordered by harvest mode: entry 0 is the caption for HARVEST_OFF and entry 3 the one for
    /// HARVEST_AGE. HarvestModeCount is taken from this list, so a new mode needs its caption here.
    /// </summary>
    public static readonly IReadOnlyList<string> HARVEST_CAPTION_KEYS =
    [
        "mech_auto_butcher_harvest_off",
        "mech_auto_butcher_harvest_carcasses",
        "mech_auto_butcher_harvest_weight",
        "mech_auto_butcher_harvest_age",
    ];

    public static int HarvestModeCount => HARVEST_CAPTION_KEYS.Count;

    /// <summary>
    /// True for HARVEST_WEIGHT (2) and HARVEST_AGE (3), false for off (0) and carcasses (1). The
    /// test relies on numeric order, so a new mode that spares live creatures can't simply be added
    /// at the end.
    /// </summary>
    public static bool HarvestsLive(int mode) => mode > 1;

    /// <summary>One tab of settings: the tags it writes and the ranges of its sliders.</summary>
    public sealed record PageSpec(
        string captionKey,
        string harvestTag,
        string weightMinTag,
        string weightMaxTag,
        string ageMinTag,
        string ageMaxTag,
        string keepFemalesTag,
        string keepMalesTag,
        string countProtectedTag,
        IReadOnlyList<string> toggleTags,
        IReadOnlyList<string> toggleCaptionKeys,
        IReadOnlyList<bool> toggleDefaults,
        int weightMin,
        int weightMax,
        int weightStep,
        int weightDefault,
        int ageMin,
        int ageMax,
        int ageDefault,
        int keepFemalesDefault = 2,
        int keepMalesDefault = 1
    );

    // The tag names are stored in saved games.
    public static readonly PageSpec CagePage = new(
        "mech_auto_butcher_tab_cage",
        "AUTO_BUTCHER_CAGE_HARVEST_INT",
        "AUTO_BUTCHER_CAGE_WEIGHT_MIN_INT",
        "AUTO_BUTCHER_CAGE_WEIGHT_MAX_INT",
        "AUTO_BUTCHER_CAGE_AGE_MIN_INT",
        "AUTO_BUTCHER_CAGE_AGE_MAX_INT",
        "AUTO_BUTCHER_CAGE_KEEP_FEMALES_INT",
        "AUTO_BUTCHER_CAGE_KEEP_MALES_INT",
        "AUTO_BUTCHER_CAGE_COUNT_PROTECTED_BOOL",
        [
            "AUTO_BUTCHER_CAGE_SPARE_PREGNANT_BOOL",
            "AUTO_BUTCHER_CAGE_CULL_SICK_BOOL",
            "AUTO_BUTCHER_CAGE_CULL_PRION_BOOL",
        ],
        [
            "mech_auto_butcher_toggle_spare_pregnant",
            "mech_auto_butcher_toggle_cull_sick",
            "mech_auto_butcher_toggle_cull_prion",
        ],
        [true, true, true],
        weightMin: 100,
        weightMax: 1000,
        weightStep: 50,
        weightDefault: 400,
        ageMin: 1,
        ageMax: 30,
        ageDefault: 10
    );

    /// <summary>
    /// The three toggle lists are matched by position, so an entry added, removed or moved in one
    /// needs the same change in the other two. Here the first two toggles start on and the last two
    /// off.
    /// </summary>
    public static readonly PageSpec TankPage = new(
        "mech_auto_butcher_tab_tank",
        "AUTO_BUTCHER_TANK_HARVEST_INT",
        "AUTO_BUTCHER_TANK_WEIGHT_MIN_INT",
        "AUTO_BUTCHER_TANK_WEIGHT_MAX_INT",
        "AUTO_BUTCHER_TANK_AGE_MIN_INT",
        "AUTO_BUTCHER_TANK_AGE_MAX_INT",
        "AUTO_BUTCHER_TANK_KEEP_FEMALES_INT",
        "AUTO_BUTCHER_TANK_KEEP_MALES_INT",
        "AUTO_BUTCHER_TANK_COUNT_PROTECTED_BOOL",
        [
            "AUTO_BUTCHER_TANK_SPARE_EGG_LAYERS_BOOL",
            "AUTO_BUTCHER_TANK_FILLET_CARCASSES_BOOL",
            "AUTO_BUTCHER_TANK_CUTS_TO_DISPENSER_BOOL",
            "AUTO_BUTCHER_TANK_COLLECT_ROE_BOOL",
        ],
        [
            "mech_auto_butcher_toggle_spare_egg_layers",
            "mech_auto_butcher_toggle_fillet_carcasses",
            "mech_auto_butcher_toggle_cuts_to_dispenser",
            "mech_auto_butcher_toggle_collect_roe",
        ],
        [true, true, false, false],
        weightMin: 100,
        weightMax: 5000,
        weightStep: 100,
        weightDefault: 600,
        ageMin: 1,
        ageMax: 100,
        ageDefault: 20
    );

    public static readonly IReadOnlyList<PageSpec> Pages = [CagePage, TankPage];

    /// <summary>
    /// Both dictionaries are keyed by tag name and are filled and cleared together, which is why
    /// HasClipboard needs to look at only one of them. They are static, so they outlast any single
    /// machine.
    /// </summary>
    private static Dictionary<string, int>? clipboardInts;
    private static Dictionary<string, bool>? clipboardBools;

    public static bool HasClipboard => clipboardInts is not null;

    /// <summary>Forgets what an earlier run copied.</summary>
    public static void ResetProcessState() => (clipboardInts, clipboardBools, fitCheckItem) = (null, null, null);

    /// <summary>
    /// Writes the starting values for one page, overwriting what the machine had. The drop and
    /// kill-only tags belong to no page and are not touched here.
    /// </summary>
    public static void InitSettings(GameItem machine, PageSpec spec)
    {
        machine.SetTag(spec.harvestTag, HARVEST_DEFAULT);
        // The lower bound starts at the spec's default and the upper one at the slider's end, so a
        // cage page begins with weights 400 to 1000 and ages 10 to 30, a tank page with 600 to
        // 5000 and 20 to 100.
        machine.SetTag(spec.weightMinTag, spec.weightDefault).SetTag(spec.weightMaxTag, spec.weightMax);
        machine.SetTag(spec.ageMinTag, spec.ageDefault).SetTag(spec.ageMaxTag, spec.ageMax);
        // Neither page passes its own numbers, so both start from the record's defaults of two
        // females and one male.
        machine.SetTag(spec.keepFemalesTag, spec.keepFemalesDefault).SetTag(spec.keepMalesTag, spec.keepMalesDefault);
        machine.SetTag(spec.countProtectedTag, true);
        // Zip stops at the end of the shorter list, so a toggle without a matching default would
        // get no tag at all.
        foreach (var (tag, on) in spec.toggleTags.Zip(spec.toggleDefaults))
            machine.SetTag(tag, on);
    }

    public static bool IsKillAndStoreOnly(GameItem machine) => machine.GetTagBool(KILL_STORE_ONLY_TAG);

    /// <summary>
    /// The tray is the first storage in the machine's body. The result is null when that storage is
    /// absent or is not a grid.
    /// </summary>
    public static GameGridInventory? GetOutputGrid(GameItem? machine) =>
        MachineHelper.GetBodyStorage(machine, 0) as GameGridInventory;

    /// <summary>
    /// Returns the slot's item only if it carries the butcher tag; a null slot, an empty one or one
    /// holding something else gives null.
    /// </summary>
    public static GameItem? ButcherIn(GameSlotInventory? slot) =>
        slot?.currentItem is { } item && item.IsTag(AUTO_BUTCHER_TAG) ? item : null;

    /// <summary>
    /// Climbs from the machine to the inventory holding it and on to that inventory's parent item.
    /// Being somewhere inside a cage or tank isn't enough: the inventory must be the very one the
    /// host names as its butcher slot, otherwise the result is null.
    /// </summary>
    public static GameItem? GetHost(GameItem? machine)
    {
        if (machine?.parentInventory is not { } slot || slot.GetParentItem() is not { } host)
            return null;
        if (host.IsTag(AnimalCage.CAGE_TAG) && AnimalCage.GetButcherSlot(host) == slot)
            return host;
        if (host.IsTag(MachineRAS.RAS_TAG) && MachineRAS.GetButcherSlot(host) == slot)
            return host;
        return null;
    }

    /// <summary>
    /// Replaces an earlier copy with fresh dictionaries. Both pages are read whatever the host, so
    /// settings copied from a cage's butcher also carry its tank values. The last-run counts are
    /// results rather than settings and stay out.
    /// </summary>
    public static void CopySettings(GameItem machine)
    {
        (clipboardInts, clipboardBools) = ([], []);
        foreach (var page in Pages)
        {
            foreach (var tag in IntTags(page))
                clipboardInts[tag] = machine.GetTagInt(tag);
            foreach (var tag in page.toggleTags.Append(page.countProtectedTag))
                clipboardBools[tag] = machine.GetTagBool(tag);
        }
        clipboardBools[DROP_TO_BUTCHER_TAG] = machine.GetTagBool(DROP_TO_BUTCHER_TAG);
        clipboardBools[KILL_STORE_ONLY_TAG] = IsKillAndStoreOnly(machine);
    }

    /// <summary>
    /// Returns false and leaves the machine unchanged when nothing has been copied. Otherwise every
    /// copied tag overwrites the machine's own, and the copy is kept for further pastes.
    /// </summary>
    public static bool PasteSettings(GameItem machine)
    {
        if (clipboardInts is null || clipboardBools is null)
            return false;
        foreach (var (tag, value) in clipboardInts)
            machine.SetTag(tag, value);
        foreach (var (tag, value) in clipboardBools)
            machine.SetTag(tag, value);
        return true;
    }

    public static void SetupHostSlot(GameItem host, GameSlotInventory butcherSlot, MachineryButton butcherButton)
    {
        butcherSlot.mayInventoryAddItemFunc = (item, _) =>
            Recipe.Owned(host) && Recipe.Owned(item) && item.IsTag(AUTO_BUTCHER_TAG);
        // Null for an item that is a butcher, since the text only explains that the slot wants
        // one. Such an item can still be refused by the ownership test above.
        butcherSlot.refusalWords = item =>
            item.IsTag(AUTO_BUTCHER_TAG)
                ? null
                : LocHelper.GetLocalizedMechanic("mech_drag_butcher_slot", RichTextGenerator.NameOf(item));
        butcherSlot.SetBackgroundFadeSprite(ATLAS, SPRITE, 0.5f, 0.5f);
        // The butcher is looked up at the click, not when the button is wired, so one swapped in
        // later is the one that runs.
        butcherButton.SetCallback(() =>
        {
            if (ButcherIn(butcherSlot) is { } butcher)
                Run(butcher, manual: true);
        });
        // The button shows only while a butcher is slotted. Adding, removing and loading can each
        // change that, so each one calls this, and the direct call at the end sets the state of a
        // newly made host.
        void Refresh() => butcherButton.rectangle.SetActive(ButcherIn(butcherSlot) is not null);
        butcherSlot.onSlotAddItemEndFunc += (_, _, _) => Refresh();
        butcherSlot.onSlotRemoveItemEndFunc += (_, _, _) => Refresh();
        host.OnLoaded(_ => Refresh());
        Refresh();
    }

    /// <summary>An animal or fish can be dropped on a butcher that asks for it.</summary>
    public static void InitDropOnButcher(GameItem creature)
    {
        bool Fits(GameItem self, GameItem? target) =>
            target is not null && Recipe.Owned(self) && Recipe.Owned(target) && IsDropTarget(target);
        creature.mayThisTargetItemFunc += Fits;
        creature.canThisTargetItemFunc += (self, target) =>
            Fits(self, target) && !(self is GameItemElement element && element.IsDestroyed());
        // The fit is tested again at the drop, because ownership or the drop setting is read live
        // from the items. It also proves the target isn't null before ButcherDropped receives it.
        creature.onThisTargetItemFunc += (self, target) =>
        {
            if (Fits(self, target))
                ButcherDropped(target!, self);
        };
    }

    public static bool IsDropTarget(GameItem? target) =>
        target is not null && target.IsTag(AUTO_BUTCHER_TAG) && target.GetTagBool(DROP_TO_BUTCHER_TAG);

    /// <summary>The tray takes what a butcher makes; a live creature only while its fit is being tried.</summary>
    public static bool IsTrayItem(GameItem item)
    {
        // Must come first: a live animal on trial would otherwise be turned away by the
        // dead-or-alive test below.
        if (item == fitCheckItem)
            return true;
        if (item.IsTag(AquacultureHelper.MEAT_TYPE_TAG) || FoodItemHelper.IsMeatFood(item))
            return true;
        // An item with the animal tag is settled here by whether it is dead, and doesn't reach the
        // fish tests.
        if (item.IsTag(HusbandryHelper.ANIMAL_ITEM_TAG))
            return HusbandryHelper.IsAnimalDead(item);
        return AquacultureHelper.IsCarcass(item)
            || item.IsID(AquacultureItems.SKIN_GRAFT)
            || item.IsTag(AquacultureHelper.FISH_ROE_TAG);
    }

    public static string GetLastRunText(GameItem machine)
    {
        // With 3 butchered and 0 roe the short text is used; with 3 and 2 the longer one names
        // both numbers.
        var (count, roe) = (machine.GetTagInt(LAST_COUNT_TAG), machine.GetTagInt(LAST_ROE_TAG));
        return roe < 1
            ? GetLocalizedMechanic("mech_auto_butcher_tooltip_last_run", count)
            : GetLocalizedMechanic("mech_auto_butcher_tooltip_last_run_roe", count, roe);
    }

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(AUTO_BUTCHER_TAG))
            return;
        builder.AddLine(" ");
        builder.AddLine(GetLastRunText(item), color: ColorPalette.LightGreen);
    }

    /// <summary>
    /// The integer settings of a page, as CopySettings saves them. A new integer tag in PageSpec
    /// has to be listed here too, or copying would leave it behind.
    /// </summary>
    private static IEnumerable<string> IntTags(PageSpec page) =>
        [
            page.harvestTag,
            page.weightMinTag,
            page.weightMaxTag,
            page.ageMinTag,
            page.ageMaxTag,
            page.keepFemalesTag,
            page.keepMalesTag,
        ];
}
