namespace Norvane.Inventory;

/// <summary>One line of a <see cref="PointerMenu"/>.</summary>
/// <param name="TextKey">Its key in the mechanic texts.</param>
public readonly record struct MenuEntry(string TextKey, bool IsEnabled, Action Run);

/// <summary>A small column of entries that opens under the pointer, above every window.</summary>
public sealed class PointerMenu
{
    public const string NodeTag = "ContextMenuNode";

    const ColorPalette textColor = ColorPalette.LightGray;
    const ColorPalette textDisabledColor = ColorPalette.DarkGray;
    const ColorPalette textSelectColor = ColorPalette.VeryLightGray;
    const ColorPalette textSelectDisabledColor = ColorPalette.DarkRed;

    readonly GridPixelElement column;
    readonly List<RichTextElement> buttons = [];
    MenuEntry[] entries = [];
    int selected = -1;

    public PointerMenu(string name, params string[] buttonNames)
    {
        // Flush with the screen's edge, its last line's letters would hang over it; a few pixels over it, the last line
        // still read as cut off.
        Window = new PixelWindow(canMove: false, title: null) { forceRaycast = true, edgeMargin = 12 };
        Window.handler.SetParentOverlayRoot().rectangle.Name = name;
        column = new GridPixelElement(1, buttonNames.Length, isCentered: false);
        Window.Attach(column);
        foreach (var buttonName in buttonNames)
        {
            var button = new RichTextElement();
            button.handler.rectangle.Name = buttonName;
            // A sunken rim lies a pixel outside its panel, on the frame, where the last entry's rim would read as one
            // more row going on below. The entries stand on the window's fill instead, which parts them.
            button.insideBorder.image.Enabled = false;
            buttons.Add(button);
            column.Attach(button);
        }
        foreach (var node in Window.handler.rectangle.SelfAndDescendants())
            node.Tag = NodeTag;
    }

    public PixelWindow Window { get; }
    public IReadOnlyList<MenuEntry> Entries => entries;

    /// <param name="shown">One entry for each of the menu's buttons, top to bottom.</param>
    public void Show(MenuEntry[] shown, Vector2 position, Vector2 translation)
    {
        (entries, selected) = (shown, -1);
        WriteEntries(fixedWidth: -1);
        WriteEntries(fixedWidth: buttons.Max(button => button.widthPixels));
        column.Validate();
        Window.Show(position, translation);
    }

    public void Hide() => Window.Hide();

    public MenuEntry? EntryOf(RichTextElement? button) => IndexOf(button) is >= 0 and var index ? entries[index] : null;

    public void Hover(RichTextElement? button)
    {
        if (IndexOf(button) == selected)
            return;
        selected = IndexOf(button);
        WriteEntries(buttons[0].fixedWidth);
    }

    int IndexOf(RichTextElement? button) => button is null ? -1 : buttons.IndexOf(button);

    void WriteEntries(int fixedWidth)
    {
        foreach (var (index, entry) in entries.Index())
        {
            var color = (index == selected, entry.IsEnabled) switch
            {
                (true, true) => textSelectColor,
                (true, false) => textSelectDisabledColor,
                (false, true) => textColor,
                (false, false) => textDisabledColor,
            };
            buttons[index].fixedWidth = fixedWidth;
            buttons[index].SetText(LocHelper.GetLocalizedMechanic(entry.TextKey), color: color);
        }
    }
}
