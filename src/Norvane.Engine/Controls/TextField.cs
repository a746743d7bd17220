namespace Norvane.Engine.Controls;

/// <summary>A text the player types. It is being edited for as long as it is the selected object.</summary>
public sealed partial class TextField
    : ValueControl<string>,
        IPotentialDragHandler,
        IDragHandler,
        IUpdateSelectedHandler
{
    private readonly TextBuffer buffer = new();
    private readonly TextCursor cursor;
    private string textBeforeEdit = "";

    private TextField(Label label, Label placeholder)
        : base(initial: "")
    {
        (Label, Placeholder) = (label, placeholder);
        cursor = new Node("Cursor", label.Node)
            .Stretch()
            .Add(new TextCursor(label, buffer) { Enabled = false, RaycastTarget = false });
        CaretColor = label.Color;
        SelectionColor = label.Color.WithAlpha(0.35f);
    }

    /// <summary>Raised by Enter, before <see cref="EditEnded"/>.</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised by Enter, by Escape and by losing the keyboard in any other way.</summary>
    public event Action<string>? EditEnded;

    /// <summary>The field that is being typed into, if any.</summary>
    public static TextField? Focused =>
        Pointer.Selected?.Get<TextField>() is { IsFocused: true } typedIn ? typedIn : null;

    public Label Label { get; }

    /// <summary>Shown while the field is empty.</summary>
    public Label Placeholder { get; }

    public bool IsFocused { get; private set; }

    /// <summary>Whether the last edit was ended by Escape, which puts the old text back.</summary>
    public bool WasCancelled { get; private set; }

    /// <summary>The most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get;
        set => Configure(ref field, value);
    }

    /// <summary>Whether the text wraps and Enter starts a new line.</summary>
    public bool MultiLine
    {
        get;
        set
        {
            Label.Wrap = Placeholder.Wrap = value;
            Label.Alignment = Placeholder.Alignment = value ? Alignment.UpperLeft : Alignment.MiddleLeft;
            Configure(ref field, value);
        }
    }

    /// <summary>For a prompt that takes one line after another.</summary>
    public bool KeepsFocusOnSubmit { get; set; }

    public Color CaretColor
    {
        get => cursor.CaretColor;
        set => cursor.CaretColor = value;
    }
    public Color SelectionColor
    {
        get => cursor.SelectionColor;
        set => cursor.SelectionColor = value;
    }

    public int Caret
    {
        get => buffer.Caret;
        set => buffer.MoveTo(value);
    }

    public static TextField Build(Node node, ControlLook look, string placeholder = "")
    {
        var area = new Node("Text Area", node).Stretch(new Insets(look.Padding, look.Padding / 4));
        area.Add<RectMask>();
        var hint = look.AddText(new Node("Placeholder", area).Stretch(), placeholder);
        hint.Color = look.Ink.WithAlpha(0.45f);
        var label = look.AddText(new Node("Text", area).Stretch(), "");
        label.Overflow = TextOverflow.Visible;
        label.Markup = false;
        return node.Add(new TextField(label, hint) { TargetGraphic = look.AddWell(node) });
    }

    /// <summary>Gives the field the keyboard, with all its text selected.</summary>
    public void Focus()
    {
        if (!IsUsable)
            return;
        Pointer.Select(Node);
        buffer.Select(0, Value.Length);
    }

    public void EndEdit() => GiveUpSelection();

    public override void OnSelect()
    {
        base.OnSelect();
        if (!IsUsable)
            return;
        IsFocused = cursor.Enabled = true;
        WasCancelled = false;
        textBeforeEdit = Value;
        cursor.RestartBlink();
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        if (!IsFocused)
            return;
        IsFocused = cursor.Enabled = false;
        Label.Node.AnchoredPosition = Vector2.Zero;
        RunningCode.Raise(EditEnded, Value);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (!Accepts(pointer))
            return;
        base.OnPointerDown(pointer);
        Pointer.Select(Node);
        buffer.MoveTo(IndexAt(pointer.Position), extend: Input.IsShiftHeld);
        cursor.RestartBlink();
        if (pointer.ClickCount == 2)
            buffer.SelectWord();
        else if (pointer.ClickCount > 2)
            buffer.Select(0, Value.Length);
    }

    public void OnPotentialDrag(PointerEvent pointer) => pointer.UseDragThreshold = false;

    public void OnDrag(PointerEvent pointer)
    {
        if (Accepts(pointer) && pointer.ClickCount == 1)
            buffer.MoveTo(IndexAt(pointer.Position), extend: true);
    }

    protected override void LateUpdate()
    {
        if (IsFocused)
            KeepCaretInView();
    }

    protected override string Constrain(string value) =>
        TextBuffer.Shorten(Printable(value ?? ""), CharacterLimit > 0 ? CharacterLimit : int.MaxValue);

    protected override void ShowValue()
    {
        buffer.Reset(Value);
        Label.Text = Value;
        Placeholder.Enabled = Value.Length == 0;
    }

    private string Printable(string text) =>
        string.Concat(
            text.ReplaceLineEndings(MultiLine ? "\n" : " ")
                .Replace('\t', ' ')
                .Where(c => c == '\n' || !char.IsControl(c))
        );

    private int IndexAt(Vector2 screenPoint) => Label.IndexAt(Label.Node.ScreenToLocal(screenPoint));

    private void KeepCaretInView()
    {
        var view = Label.Node.Rect;
        var shift = Label.Node.AnchoredPosition;
        var caret = Label.CaretRect(buffer.Caret);
        var end = Label.CaretRect(Value.Length);
        // The text slides back as it gets shorter, so that no room is left unused beyond its end.
        if (MultiLine)
            shift.Y = MathF.Max(
                0,
                Numbers.Clamp(MathF.Min(shift.Y, view.Y - end.Y), view.Y - caret.Y, view.YMax - caret.YMax)
            );
        else
        {
            var right = view.XMax - TextCursor.CaretWidth;
            shift.X = MathF.Min(0, Numbers.Clamp(MathF.Max(shift.X, right - end.X), view.X - caret.X, right - caret.X));
        }
        Label.Node.AnchoredPosition = shift;
    }
}
