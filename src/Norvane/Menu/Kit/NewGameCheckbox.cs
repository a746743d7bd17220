/*
 * Builds a tick box from plain images plus a button on the root that also spans the label. The
 * constructor measures the caption to find Width, the owner then uses Width to choose a place and
 * calls PlaceAt, and Set shows the state. The button's own transition is off, so the border colour
 * is handled here.
 */
using static Norvane.Menu.NewGameStyle;
using static Norvane.Menu.NewGameUIElements;
using static Norvane.Ui.FontLoader;

namespace Norvane.Menu;

/// <summary>A tick box and its label, which is as much a part of the button as the box is.</summary>
public sealed class NewGameCheckbox
{
    private const float LabelX = DIFF_CHECKBOX_SIZE + DIFF_CHECKBOX_LABEL_GAP;

    public readonly Node root;
    public readonly Button button;
    public readonly Image border;
    public readonly Image mark;
    public readonly Label label;
    public readonly FadeGroup group;

    public NewGameCheckbox(Node parent, string name, string caption, string tooltip)
    {
        const float Size = DIFF_CHECKBOX_SIZE;
        const float MarkInset = (Size - DIFF_CHECKBOX_MARK) / 2;
        // The root has no width until PlaceAt gives it one, because the caption has not been
        // measured yet.
        root = NewRect(parent, name, 0, 0, 0, DIFF_OPTIONS_H).WithTooltip(tooltip);
        NewImage(root, "box", 0, 0, Size, Size, sprite: null, DIFF_CHECKBOX_BG);
        border = NewImage(root, "border", 0, 0, Size, Size, NewGamePanelFrame.frame2Square, DIFF_CHECKBOX_BORDER);
        mark = NewImage(
            root,
            "mark",
            MarkInset,
            MarkInset,
            DIFF_CHECKBOX_MARK,
            DIFF_CHECKBOX_MARK,
            sprite: null,
            DIFF_CHECKBOX_MARK_COLOR
        );
        label = NewText(
            root,
            "label",
            LabelX,
            0,
            0,
            DIFF_OPTIONS_H,
            FontRole.Noto_Sans,
            DIFF_OPTION_LABEL_SIZE,
            DIFF_OPTION_LABEL
        );
        label.Text = caption;
        // The text has to be set before this, as the width is measured from it. Rounding up keeps
        // the label's box from being narrower than its text: 80.2 becomes 81.
        Width = LabelX + MathF.Ceiling(label.PreferredWidth);
        label.Node.Place(LabelX, 0, Width - LabelX, DIFF_OPTIONS_H);

        group = root.Add(new FadeGroup());
        button = root.Add(new Button { Transition = Transition.None });
        // Interactable is read when the pointer moves, so a locked box doesn't light up.
        Relay(root, onHover: entering =>
            border.Color = entering && button.Interactable ? DIFF_CHECKBOX_BORDER_HOVER : DIFF_CHECKBOX_BORDER
        );
    }

    public float Width { get; }

    public void PlaceAt(float x) => root.Place(x, 0, Width, DIFF_OPTIONS_H);

    /// <summary>
    /// Only updates the looks and the lock; it doesn't raise a click. The border goes back to its
    /// resting colour even under the pointer, until the pointer enters again.
    /// </summary>
    public void Set(bool on, bool interactable = true)
    {
        mark.Node.SetActive(on);
        button.Interactable = interactable;
        border.Color = DIFF_CHECKBOX_BORDER;
        group.Alpha = interactable ? 1 : DIFF_OPTION_LOCKED_ALPHA;
    }
}
