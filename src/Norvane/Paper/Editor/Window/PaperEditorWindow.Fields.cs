/*
 * Builds the labelled inputs, rows and notes that the tabs share, and the number formatting and
 * parsing behind them. A field receives its current value and a setter; when an edit ends, it
 * parses the input if needed, compares it with the value and calls the setter only on a
 * difference. Limits and commits belong to the setter, so these methods never touch the element
 * data themselves. Row opens a row that the calling field must close with End. ElementRow and
 * SpriteField also read the window's static editor.
 */
using System.Globalization;
using Norvane.DevTools;

namespace Norvane.Paper;

// The small field widgets that every tab is made of. A field commits when its edit ends, and only when its value
// changed, so leaving a field as it was records nothing.
public static partial class PaperEditorWindow
{
    const float LabelWidth = 90;
    const float PairLabelWidth = 30;
    const float NumberWidth = 70;
    /// <summary>
    /// Far below the 0.01 step that F can show, so a change of one shown digit still commits.
    /// </summary>
    const float Tolerance = 0.0001f;
    const float NoteSize = 14;

    /// <summary>
    /// Rounds to at most two decimals and drops trailing zeros, with a point in every locale: 12.50
    /// gives "12.5" and 3.14159 gives "3.14".
    /// </summary>
    public static string F(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant form is tried first, so "1.5" means the same everywhere. "1,5" fails there,
    /// because NumberStyles.Float allows no group separator, and the second attempt reads it as 1.5
    /// where the current culture uses a decimal comma. Null gives false.
    /// </summary>
    public static bool TryParse(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
        || float.TryParse(text, out value);

    public static void Header(CustomUIBuilder b, string text) => b.AddSpace(6).AddHeader(text).Small(height: 28);

    /// <summary>A line of small print that wraps as far as it needs.</summary>
    public static void Note(CustomUIBuilder b, string text)
    {
        b.AddLabel(text);
        // Last is the label just added; with no text object on it there is nothing to style.
        if (b.Last?.text is not { } label)
            return;
        (label.FontSize, label.Wrap, label.Overflow) = (NoteSize, true, TextOverflow.Visible);
        b.Last.SetFlexible(1, 0);
    }

    public static void FloatField(CustomUIBuilder b, string label, float value, Action<float> set, float width)
    {
        Row(b, label);
        b.AddInput(null, F(value), text =>
            {
                // Unparsable text is ignored. "NaN" does parse, but its difference from any value
                // compares false, so it is not passed on either.
                if (TryParse(text, out var number) && MathF.Abs(number - value) > Tolerance)
                    set(number);
            })
            .Small(width);
        b.End();
    }

    /// <summary>
    /// Takes getters rather than values, because a setter receives both halves. After X goes from
    /// 10 to 20, an edit of Y reads X again and passes 20, not the 10 from when the field was
    /// built.
    /// </summary>
    public static void FloatPair(
        CustomUIBuilder b,
        string labelA,
        Func<float> getA,
        string labelB,
        Func<float> getB,
        Action<float, float> set
    )
    {
        b.BeginRow(4, Alignment.MiddleLeft);
        FieldLabel(b, labelA, PairLabelWidth);
        b.AddInput(null, F(getA()), text =>
            {
                if (TryParse(text, out var number) && MathF.Abs(number - getA()) > Tolerance)
                    set(number, getB());
            })
            .Small(NumberWidth);
        FieldLabel(b, labelB, PairLabelWidth);
        b.AddInput(null, F(getB()), text =>
            {
                if (TryParse(text, out var number) && MathF.Abs(number - getB()) > Tolerance)
                    set(getA(), number);
            })
            .Small(NumberWidth);
        b.End();
    }

    public static void TextField(
        CustomUIBuilder b,
        string label,
        string? value,
        Action<string> set,
        Action<string>? typing = null,
        string? placeholder = null
    )
    {
        Row(b, label);
        b.AddInput(
                placeholder,
                value ?? "",
                text =>
                {
                    // Null and "" count as the same value, so leaving an unset field empty commits
                    // nothing. The setter gets "" when a field is cleared, and callers that store
                    // null for that convert it themselves.
                    if (text != (value ?? ""))
                        set(text);
                },
                onTyping: typing
            )
            .Small();
        b.Last?.SetFlexible(1, -1);
        b.End();
    }

    public static void ToggleField(CustomUIBuilder b, string label, bool value, Action<bool> set) =>
        b.AddToggle(label, value, state =>
            {
                if (state != value)
                    set(state);
            })
            .Small();

    public static void DropdownField(CustomUIBuilder b, string label, IList<string> options, int index, Action<int> set)
    {
        Row(b, label);
        // An index of -1, from a stored value missing in the options, is shown as the first
        // option. The empty list needs its own case because Math.Clamp throws when the maximum,
        // here -1, is below the minimum.
        b.AddDropdown(options, options.Count == 0 ? 0 : Math.Clamp(index, 0, options.Count - 1), picked =>
            {
                // Compares with the index as given, not the clamped one: with -1 shown as option
                // 0, picking option 0 still commits and replaces the unknown value.
                if (picked != index)
                    set(picked);
            })
            .Small();
        b.Last?.SetFlexible(1, -1);
        b.End();
    }

    public static void SpriteField(
        CustomUIBuilder b,
        string label,
        string? value,
        Action<string> set,
        Func<string, bool>? groups = null
    )
    {
        Row(b, label);
        b.AddInput("sprite key", value ?? "", text =>
            {
                if (text != (value ?? ""))
                    set(text);
            })
            .Small();
        b.Last?.SetFlexible(1, -1);
        // The picker gets the same setter as the typed key, without the comparison above. The mod
        // id is read on the click, not when the field is built.
        b.AddButton("Pick", () =>
                PaperEditorSpritePicker.Open(
                    editor?.Editing?.modId,
                    "Pick " + label.ToLowerInvariant(),
                    set,
                    groups,
                    includeItems: false
                )
            )
            .Small(60);
        b.End();
    }

    public static void ElementRow(CustomUIBuilder b, PaperElementData element, bool readOnly)
    {
        if (editor is not { } owner)
            return;
        b.BeginRow(2, Alignment.MiddleLeft);
        // The first match wins, and whatever is none of the four kinds is tagged as text.
        var tag =
            element.IsButton ? "btn"
            : element.IsImage ? "img"
            : element.IsFlow ? "flow"
            : element.IsLine ? "line"
            : "txt";
        var text = tag + "  " + element.DisplayName;
        if (!string.IsNullOrEmpty(element.flow))
            text += "  in " + element.flow;
        // Left Shift is read at the click and adds to the selection instead of replacing it. The
        // button is disabled for an element that is already selected.
        b.AddButton(text, () => owner.Select(element, add: GameInput.GetKey(Key.LeftShift))).Small();
        b.Last?.SetFlexible(1, -1).SetInteractable(!owner.IsSelected(element));
        if (!readOnly)
        {
            b.AddToggle(null, element.locked, state => Alone(() => owner.SetLocked(state)))
                .Small(36)
                .WithTooltip("Locked");
            b.AddToggle(null, element.visible, state => Alone(() => owner.SetVisible(state)))
                .Small(36)
                .WithTooltip("Visible");
            b.AddButton("v", () => Alone(() => owner.ZOrder(-1))).Small(40).WithTooltip("Send backward");
            b.AddButton("^", () => Alone(() => owner.ZOrder(1))).Small(40).WithTooltip("Bring forward");
        }
        b.End();

        // SetLocked, SetVisible and ZOrder take no element, so this row's element is made the
        // whole selection first. Without that step they would not be aimed at this row when
        // something else is selected.
        void Alone(Action operation)
        {
            owner.Select(element, add: false);
            operation();
        }
    }

    /// <summary>Whether a book is being edited; without one, says where to pick one.</summary>
    private static bool HasBook(CustomUIBuilder b, PaperEditor editor)
    {
        if (!editor.IsEditing)
            Note(b, "Pick a book in the Book tab.");
        return editor.IsEditing;
    }

    /// <summary>
    /// Leaves the row open so that the caller can add its input beside the label; each caller must
    /// call End afterwards.
    /// </summary>
    private static void Row(CustomUIBuilder b, string label)
    {
        b.BeginRow(4, Alignment.MiddleLeft);
        FieldLabel(b, label, LabelWidth);
    }

    // A label longer than its column shrinks rather than wrapping into the next field.
    private static void FieldLabel(CustomUIBuilder b, string label, float width) =>
        b.AddLabel(label).Small(width).Last?.text?.OneLine(smallest: 10);
}
