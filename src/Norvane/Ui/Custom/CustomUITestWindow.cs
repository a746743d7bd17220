/*
 * Builds an 800 by 600 window through the kit's builder and adds a sample of those elements whose
 * template field is set on the manager, so a kit with gaps still opens. Open runs the whole chain
 * and returns the shown window, while AddButtons and AddScrollRows fill the nested containers. The
 * sample callbacks write to the log through Report; the last button opens the sprite viewer
 * instead.
 */
namespace Norvane.Ui;

/// <summary>One of every element, for trying out the templates.</summary>
public static class CustomUITestWindow
{
    public static CustomUIWindow Open(CustomUIManager kit)
    {
        var window = kit.CreateWindow("custom_ui_test", "CustomUI Test")
            .SetDraggable(true)
            .SetCloseOnEscape()
            .SetSize(800, 600);
        if (kit.labelTemplate is not null)
            window.AddLabel("Label: the quick brown fox");
        if (kit.buttonTemplate is not null)
            AddButtons(window, kit);
        // The list pattern needs at least one entry and a first entry that is not null, so an
        // empty sprite list just leaves the picture out.
        if (kit.imageTemplate is not null && kit.spriteEntries is [{ } first, ..])
            window.AddImage(first.sprite, width: 32, height: 32);
        if (kit.toggleTemplate is not null)
            window.AddToggle("Toggle", initial: true, isOn => Report($"toggle: {isOn}"));
        if (kit.sliderTemplate is not null)
            window.AddSlider(min: 0, max: 100, initial: 40, value => Report($"slider: {value}"));
        if (kit.inputFieldTemplate is not null)
            window.AddInput("Type here...", onChanged: text => Report($"input: '{text}'"));
        if (kit.dropdownTemplate is not null)
            window.AddDropdown(["Option A", "Option B", "Option C"], onChanged: index => Report($"dropdown: {index}"));
        if (kit.progressBarTemplate is not null)
            window.AddProgressBar(0.65f);
        // The rows inside the scroll view are labels, so both templates are needed.
        if (kit is { scrollViewTemplate: not null, labelTemplate: not null })
            AddScrollRows(window);
        if (kit.buttonTemplate is not null)
            window.AddButton("Open SpriteDict Viewer", CustomUIDebugWindows.OpenSpriteDictViewer);
        return window.Center().Show();
    }

    private static void AddButtons(CustomUIBuilder window, CustomUIManager kit)
    {
        window.BeginRow();
        // The loop variable is new in each pass, so every callback reports its own caption.
        foreach (var caption in new[] { "OK", "Apply", "Longer Label" })
            window.AddButton(caption, () => Report($"button: {caption}"));
        if (kit.tooltipTemplate is not null)
            window.WithTooltip("Tooltip: hover works");
        // End closes the row first, so the long button stands outside it.
        window.End().AddButton("A much longer button label to stress width", () => Report("button: long"));
    }

    private static void AddScrollRows(CustomUIBuilder window)
    {
        window.BeginScroll(height: 180);
        for (var row = 1; row <= 8; row++)
            window.AddLabel($"Scroll row {row}");
        window.End();
    }

    private static void Report(string what) => Log.Info("[CustomUI] Test " + what);
}
