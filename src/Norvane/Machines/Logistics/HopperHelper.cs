/*
 * Defines the two hopper items and the tags on the intake that hold its settings. CreateCommon
 * sets up look, selection and linking; CreateIntake adds the settings window and the triggers for
 * day runs, and CreateOutlet lets an activation run the linked intakes. The numeric getters clamp
 * what they read while the setters store what they are given, so other code should read through
 * the getters. The filter list is kept as one joined string, which is split on reading.
 */
namespace Norvane.Machines;

/// <summary>
/// A pair of hoppers moves goods between two containers of the store: an intake lies among the goods to be moved and
/// is linked to an outlet lying in the container they go to. All settings sit on the intake.
/// </summary>
public static partial class HopperHelper
{
    public const string INTAKE_ID = "intake_hopper";
    public const string OUTLET_ID = "outlet_hopper";
    public const string SPRITE_INTAKE = "hopper_in";
    public const string SPRITE_OUTLET = "hopper_out";
    public const string ATLAS = Sheet.Tools;
    public const int VALUE = 300;

    /// <summary>
    /// The kind of hopper is told by this tag and its counterpart, not by the item's identifier.
    /// </summary>
    public const string INTAKE_TAG = "HOPPER_INTAKE_TAG";
    public const string OUTLET_TAG = "HOPPER_OUTLET_TAG";
    public const string LINK_INT = "HOPPER_LINK_INT";
    public const string ORDER_INT = "HOPPER_ORDER_INT";
    public const string FILTER_MODE_INT = "HOPPER_FILTER_MODE_INT";
    public const string FILTER_STRING = "HOPPER_FILTER_STRING";
    public const string KEEP_INT = "HOPPER_KEEP_INT";
    public const string ON_ADD_BOOL = "HOPPER_ON_ADD_BOOL";
    public const string ON_MOVE_BOOL = "HOPPER_ON_MOVE_BOOL";
    /// <summary>
    /// Sits on a container, not on a hopper: a container carrying it keeps its own rules even for
    /// owned hoppers.
    /// </summary>
    public const string NO_HOPPER_INVENTORY_TAG = "NO_HOPPER_INVENTORY_TAG";

    public const int ORDER_MIN = 1;
    public const int ORDER_MAX = 15;
    /// <summary>
    /// The lowest order that falls into window 2.
    /// </summary>
    public const int ORDER_DEFAULT = 6;
    public const int KEEP_MAX = 20;

    public const int FILTER_ALL = 0;
    public const int FILTER_ALLOW = 1;
    public const int FILTER_BLOCK = 2;
    /// <summary>
    /// One past the last mode. The loops over the modes and the clamp in GetFilterMode rely on the
    /// modes running from 0 without gaps.
    /// </summary>
    public const int FILTER_MODE_COUNT = 3;

    /// <summary>
    /// Must not occur inside an identifier, which would otherwise come back from GetFilterList as
    /// two entries.
    /// </summary>
    private const char FilterSeparator = ';';

    /// <summary>
    /// A null item yields false, so callers need no check of their own.
    /// </summary>
    public static bool IsIntake(GameItem? item) => item?.IsTag(INTAKE_TAG) == true;

    public static bool IsOutlet(GameItem? item) => item?.IsTag(OUTLET_TAG) == true;

    public static bool IsHopper(GameItem? item) => IsIntake(item) || IsOutlet(item);

    /// <summary>An owned hopper may lie in any container but a module bay, whatever the container's own rules say.</summary>
    public static bool MayBypassGridRules(GameItem item, GameInventory? inventory) =>
        IsHopper(item) && Owned(item) && inventory?.IsTag(NO_HOPPER_INVENTORY_TAG) != true;

    public static GameItem CreateIntake()
    {
        var intake = CreateCommon(SPRITE_INTAKE, "item_intake_hopper_name", "item_intake_hopper_desc");
        intake.Tagged(INTAKE_TAG);
        intake.SetTag(LINK_INT, 0).SetTag(ORDER_INT, ORDER_DEFAULT).SetTag(FILTER_MODE_INT, FILTER_ALL);
        intake.SetTag(FILTER_STRING, "").SetTag(KEEP_INT, 0).SetTag(ON_ADD_BOOL, false).SetTag(ON_MOVE_BOOL, false);
        intake.mayActivateSlotItemFunc = (self, _, _) => Owned(self);
        intake.canActivateSlotItemFunc = (self, _, _) => Owned(self);
        intake.onActivateSlotItemFunc = (self, _, _) => OpenWindow(self);
        intake.onSlotAddItemFunc += (self, inventory, _) =>
        {
            // Registered during loading too, so that an intake placed by a save reacts to goods
            // arriving later.
            Watch(self, inventory);
            // Items put in place while a save is being decoded do not count as moved, so loading
            // starts no runs.
            if (!SaveManager.IsDecoding && IsOnMove(self))
                Schedule(self);
        };
        return intake;
    }

    public static GameItem CreateOutlet()
    {
        var outlet = CreateCommon(SPRITE_OUTLET, "item_outlet_hopper_name", "item_outlet_hopper_desc");
        outlet.Tagged(OUTLET_TAG);
        outlet.mayActivateSlotItemFunc = (self, _, _) => Owned(self);
        // An outlet without a linked intake has nothing to run and so can't be activated.
        outlet.canActivateSlotItemFunc = (self, _, _) => Owned(self) && FindIntakesOf(self).Count > 0;
        outlet.onActivateSlotItemFunc = (self, _, _) => RunIntakesOf(self);
        return outlet;
    }

    public static GameItem CreateCommon(string sprite, string name, string description)
    {
        var hopper = ItemDirectory
            .CreateEmptyItem()
            .SetSpriteAndShape(ATLAS, sprite)
            .SetName(LocHelper.GetLocalizedItem(name))
            .DescribedAs(LocHelper.GetLocalizedItem(description))
            .SetValue(VALUE)
            .Important()
            .With(AudioHelper.InitSmallMachine);
        hopper.maySelectSlotItemFunc = (_, _, _) => true;
        hopper.canSelectSlotItemFunc = (self, _, _) => Owned(self);
        // The targeting hooks are added on both kinds, so CanLinkPair and LinkTargeted are reached
        // whichever hopper is the one doing the targeting.
        hopper.mayThisTargetItemFunc += CanLinkPair;
        hopper.canThisTargetItemFunc += CanLinkPair;
        hopper.onThisTargetItemFunc += LinkTargeted;
        hopper.onSlotAddItemFunc += (self, _, _) => EnsureLabel(self);
        return hopper;
    }

    /// <summary>
    /// Values out of range are pulled in on reading: a stored 0 counts as 1 and a stored 40 as 15.
    /// The tag itself is not changed.
    /// </summary>
    public static int GetOrder(GameItem intake) => Math.Clamp(Read(intake, ORDER_INT), ORDER_MIN, ORDER_MAX);

    public static int GetKeep(GameItem intake) => Math.Clamp(Read(intake, KEEP_INT), 0, KEEP_MAX);

    public static int GetFilterMode(GameItem intake) =>
        Math.Clamp(Read(intake, FILTER_MODE_INT), FILTER_ALL, FILTER_MODE_COUNT - 1);

    public static bool IsOnAdd(GameItem intake) => intake.GetTagReadonly(ON_ADD_BOOL).valueBool;

    public static bool IsOnMove(GameItem intake) => intake.GetTagReadonly(ON_MOVE_BOOL).valueBool;

    /// <summary>
    /// Splits the orders into three equal groups: 1 to 5 give window 1, 6 to 10 give 2, and 11 to
    /// 15 give 3.
    /// </summary>
    public static int WindowOf(int order) =>
        order < 6 ? 1
        : order > 10 ? 3
        : 2;

    /// <summary>
    /// Builds a new list on each call, so callers may change it freely. Empty parts are dropped, so
    /// a blank setting gives an empty list and not one blank identifier.
    /// </summary>
    public static List<string> GetFilterList(GameItem intake) =>
        [
            .. intake
                .GetTagReadonly(FILTER_STRING)
                .valueString.Split(FilterSeparator, StringSplitOptions.RemoveEmptyEntries),
        ];

    /// <summary>
    /// Repeats are dropped and the first occurrence keeps its place: a, b, a is stored as "a;b".
    /// </summary>
    public static void SetFilterList(GameItem intake, IEnumerable<string> identifiers) =>
        intake.SetTag(FILTER_STRING, string.Join(FilterSeparator, identifiers.Distinct()));

    /// <summary>
    /// With an empty set FILTER_ALLOW lets nothing through, while the last arm, for FILTER_BLOCK,
    /// lets everything through.
    /// </summary>
    public static bool Passes(int mode, IReadOnlySet<string> set, GameItem item) =>
        mode switch
        {
            FILTER_ALL => true,
            FILTER_ALLOW => set.Contains(item.identifier),
            _ => !set.Contains(item.identifier),
        };

    /// <summary>
    /// Stores the number unclamped; the slider handler clamps before calling, and GetOrder does so
    /// on reading.
    /// </summary>
    public static void SetOrder(GameItem intake, int order) => intake.SetTag(ORDER_INT, order);

    public static void SetKeep(GameItem intake, int keep) => intake.SetTag(KEEP_INT, keep);

    public static void SetFilterMode(GameItem intake, int mode) => intake.SetTag(FILTER_MODE_INT, mode);

    public static void SetOnAdd(GameItem intake, bool on) => intake.SetTag(ON_ADD_BOOL, on);

    public static void SetOnMove(GameItem intake, bool on) => intake.SetTag(ON_MOVE_BOOL, on);

    private static int Read(GameItem intake, string key) => intake.GetTagReadonly(key).valueInt;

    private static bool Owned(GameItem item) => GeneralHelper.IsItemOwned(item);
}
