/*
 * Shows the game's controls in two columns, mouse actions on the left and keys on the right. Build
 * makes the modal window once and hands its two columns to the component. Each time the component
 * is enabled, OnEnable empties both and writes them again through the private Add, one row for
 * each control. Both the window's close button and the button at its foot go through Dismiss.
 */
namespace Norvane.Run;

/// <summary>The card of controls. It is filled whenever it is shown, so it names the keys as they are bound now.</summary>
public sealed class ControlHintOverlay(Node mouse, Node keyboard) : Component
{
    public static void Build(Node overlay)
    {
        overlay.AddBackdrop();
        overlay.Add(new StoreUI { isModal = true });

        var window = overlay.AddWindow(Skin.Game, new Vector2(1400, 690));
        window.titleText!.Localized("UI", "ui_controls_title");
        window.closeButton!.Clicked += Dismiss;
        var columns = window.contentRoot!.AddRow(Theme.Margin, Alignment.UpperLeft).Flexible(height: 1);
        // Arguments are evaluated from left to right, so the mouse column is added first and
        // stands on the left. It is 700 wide and the keyboard column takes the rest.
        overlay.Add(
            new ControlHintOverlay(columns.AddColumn().Sized(width: 700), columns.AddColumn().Flexible(width: 1))
        );
        window.contentRoot!.AddTextButton("ui_controls_close", Dismiss);
    }

    protected override void OnEnable()
    {
        // Without this, each showing would add a second set of rows under the old ones. A key
        // bound anew while the card stays up appears when it is next enabled.
        mouse.DestroyChildren();
        Add(mouse, Text("ui_controls_drag"), Text("ui_controls_drag_does"));
        Add(mouse, Text("ui_controls_double_click"), Text("ui_controls_double_click_does"));
        Add(mouse, Text("ui_controls_right_click"), Text("ui_controls_right_click_does"));
        Add(mouse, Text("ui_controls_band"), Text("ui_controls_band_does"));
        // These three rows put the bound key's name into a localized phrase about clicking, where
        // Keys would give the bare name.
        Add(mouse, ClickWith(KeyBindHelper.QUICK_MOVE_INVENTORY), Text("ui_controls_to_stock"));
        Add(mouse, ClickWith(KeyBindHelper.QUICK_MOVE_SHOWCASE), Text("ui_controls_to_showcase"));
        Add(mouse, ClickWith(KeyBindHelper.QUICK_MOVE_STORAGE), Text("ui_controls_to_storage"));
        // BellControl gives a localization key, not finished wording, so it has to pass through
        // Text.
        Add(mouse, Text(BellControl), Text("ui_controls_hold_bell_does"));
        Add(mouse, Keys(KeyBindHelper.ADVANCE_DIALOGUE), Text("ui_controls_advance"));

        keyboard.DestroyChildren();
        // Two bindings share one keycap, as both directions have the same explanation.
        Add(keyboard, Keys(KeyBindHelper.ROTATE_CCW, KeyBindHelper.ROTATE_CW), Text("ui_controls_rotate"));
        Add(keyboard, Keys(KeyBindHelper.FLIP_ITEM), Text("ui_controls_flip"));
        Add(keyboard, Keys(KeyBindHelper.RESET_ORIENTATION), Text("ui_controls_reset"));
        Add(keyboard, Keys(KeyBindHelper.SORT_MENU), Text("ui_controls_sort"));
        Add(keyboard, Keys(KeyBindHelper.PIN_MODE), Text("ui_controls_pin"));
        Add(keyboard, Keys(KeyBindHelper.TRASH_ITEM), Text("ui_controls_trash"));
        // Escape is named straight from the key; the rows around it look up a binding.
        Add(keyboard, KeyBindHelper.KeyName(Key.Escape), Text("ui_controls_escape"));
        Add(keyboard, Keys(KeyBindHelper.OPEN_OPTIONS), Text("ui_controls_options"));
        Add(keyboard, Keys(KeyBindHelper.CONTROL_HINTS), Text("ui_controls_toggle"));
    }

    /// <summary>
    /// This toggles and does not close outright, so it counts on the card being up, as it is when
    /// one of its buttons is clicked.
    /// </summary>
    private static void Dismiss() => StoreUIManager.Instance.ToggleControlHintOverlay();

    private static string Text(string key) => LocHelper.GetLocalizedUI(key);

    // Whether sending a client off takes a hold is an option, on by default for a first run.
    private static string BellControl =>
        NorvaneOption.Instance.instantCallNextCustomer ? "ui_controls_ring_bell" : "ui_controls_hold_bell";

    private static string Keys(params string[] bindings) => KeyBindHelper.KeyNames(bindings);

    private static string ClickWith(string binding) =>
        LocHelper.GetLocalizedUI("ui_controls_click_with", Keys(binding));

    /// <summary>
    /// Adds a row with a keycap plate and the explanation beside it, which takes the remaining
    /// width.
    /// </summary>
    private void Add(Node column, string input, string effect)
    {
        var row = column.AddRow(Theme.WideGap);
        var cap = row.AddPlate("Key", SpriteSheets.Get(PhoneUIManager.Sheet, "key")).Node;
        // The mouse column holds whole phrases and gets caps of 240, against 130 for key names.
        // The column is told by comparing nodes, so a third one would get the narrow cap.
        cap.Sized(width: column == mouse ? 240 : 130, height: 50);
        cap.AddLabel(
                input,
                color: StorePanels.PaperInk,
                alignment: Alignment.MiddleCenter,
                role: FontLoader.FontRole.Noto_Sans_Bold
            )
            .OneLine()
            .Node.Stretch(new Insets(Theme.Gap, 0));
        row.AddLabel(effect, size: 22).Node.Flexible(width: 1);
    }
}
