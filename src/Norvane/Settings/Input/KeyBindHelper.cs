/*
 * Keeps the table of shortcut ids with their default keys, and the keys currently bound to them.
 * The first Get or Set loads the stored keys through EnsureLoaded, and GetKeyDown and GetKey look
 * the id up before asking GameInput. Set and ResetToDefaults change only the keys in memory; Save
 * writes them to the settings file.
 */
namespace Norvane.Settings;

/// <summary>The shortcuts a player can rebind. The game asks for them by id and never by key.</summary>
public static partial class KeyBindHelper
{
    public const string ROTATE_CW = "rotate_cw";
    public const string ROTATE_CCW = "rotate_ccw";
    public const string FLIP_ITEM = "flip_item";
    public const string RESET_ORIENTATION = "reset_orientation";
    public const string TRASH_ITEM = "trash_item";
    public const string SORT_MENU = "sort_menu";
    public const string QUICK_MOVE_INVENTORY = "quick_move_inventory";
    public const string QUICK_MOVE_SHOWCASE = "quick_move_showcase";
    public const string QUICK_MOVE_STORAGE = "quick_move_storage";
    public const string PIN_MODE = "pin_mode";
    public const string OPEN_OPTIONS = "open_options";
    public const string CONTROL_HINTS = "control_hints";
    public const string ADVANCE_DIALOGUE = "advance_dialogue";
    public const string TOOLBOX_SLOT_PREFIX = "toolbox_slot_";
    /// <summary>
    /// Goes before the id in the settings file, as in "keybind_rotate_cw", so changing this or an
    /// id loses touch with keys already stored.
    /// </summary>
    public const string SAVE_KEY_PREFIX = "keybind_";

    // Asked for every frame, so made once.
    static readonly string[] toolboxSlots = [.. Enumerable.Range(1, 9).Select(slot => TOOLBOX_SLOT_PREFIX + slot)];

    static readonly Dictionary<string, Key> bound = [];
    static bool loaded;

    // The game's own shortcuts: whoever holds the list (a mod's code among them) reads it, and none can empty it.
    static readonly List<Binding> bindings =
    [
        Define(ROTATE_CW, Key.E),
        Define(ROTATE_CCW, Key.Q),
        Define(FLIP_ITEM, Key.F),
        Define(RESET_ORIENTATION, Key.R),
        Define(TRASH_ITEM, Key.Delete),
        Define(SORT_MENU, Key.S),
        Define(QUICK_MOVE_INVENTORY, Key.LeftControl),
        Define(QUICK_MOVE_SHOWCASE, Key.LeftShift),
        Define(QUICK_MOVE_STORAGE, Key.LeftAlt),
        Define(PIN_MODE, Key.P),
        Define(OPEN_OPTIONS, Key.K),
        Define(CONTROL_HINTS, Key.O),
        Define(ADVANCE_DIALOGUE, Key.Space),
        .. Enumerable.Range(0, 9).Select(DefineToolboxSlot),
    ];

    /// <summary>Every shortcut the player can rebind, in the order the options show them.</summary>
    public static IReadOnlyList<Binding> Bindings { get; } = bindings.AsReadOnly();

    /// <summary>
    /// Indexes start at 0 and ids at 1: index 0 gives "toolbox_slot_1". The cast turns a negative
    /// index into a huge number, so it too builds its id instead of reading outside the array.
    /// </summary>
    public static string ToolboxSlot(int slotIndex) =>
        (uint)slotIndex < toolboxSlots.Length ? toolboxSlots[slotIndex] : TOOLBOX_SLOT_PREFIX + (slotIndex + 1);

    public static Binding? Find(string id) => bindings.Find(binding => binding.id == id);

    /// <summary>
    /// An id that is neither bound nor in the table gives Key.None.
    /// </summary>
    public static Key Get(string id)
    {
        EnsureLoaded();
        return bound.TryGetValue(id, out var key) ? key : GetDefault(id);
    }

    public static Key GetDefault(string id) => Find(id)?.defaultKey ?? Key.None;

    /// <summary>Binds a key until the game ends; applying the settings makes it last.</summary>
    public static void Set(string id, Key key)
    {
        // Loading must come first, or a later load would overwrite the new key with the stored
        // one.
        EnsureLoaded();
        bound[id] = key;
    }

    /// <summary>
    /// Get loads before the first write, so saving early keeps the stored keys. They are written as
    /// numbers, which ties the file to the values of Key.
    /// </summary>
    public static void Save()
    {
        foreach (var binding in Bindings)
            SettingsFile.Write(SAVE_KEY_PREFIX + binding.id, (int)Get(binding.id));
    }

    public static void EnsureLoaded()
    {
        if (loaded)
            return;

        loaded = true;
        foreach (var binding in Bindings)
            bound[binding.id] = (Key)SettingsFile.Read(SAVE_KEY_PREFIX + binding.id, (int)binding.defaultKey);
    }

    public static void ResetToDefaults()
    {
        foreach (var binding in Bindings)
            Set(binding.id, binding.defaultKey);
    }

    /// <summary>
    /// A shortcut bound to Key.None never fires.
    /// </summary>
    public static bool GetKeyDown(string id) =>
        !SuppressHotkeys && Get(id) is not Key.None and var key && GameInput.GetKeyDown(key);

    public static bool GetKey(string id) =>
        !SuppressHotkeys && Get(id) is not Key.None and var key && GameInput.GetKey(key);

    /// <summary>
    /// The label is a function, so its text is looked up when it is asked for and not while the
    /// table is being built.
    /// </summary>
    static Binding Define(string id, Key defaultKey, Func<string>? label = null) =>
        new(id, defaultKey, label ?? (() => LocHelper.GetLocalizedMainMenu($"option_key_{id}")));

    /// <summary>
    /// Index 0 gives slot 1 on Digit1 and index 8 slot 9 on Digit9. It runs while the table is
    /// built and reads toolboxSlots, which must therefore stay declared above bindings.
    /// </summary>
    static Binding DefineToolboxSlot(int index) =>
        Define(ToolboxSlot(index), Key.Digit1 + index, () =>
            LocHelper.GetLocalizedMainMenu("option_key_toolbox_slot", index + 1)
        );

    public sealed record Binding(string id, Key defaultKey, Func<string> label);
}
