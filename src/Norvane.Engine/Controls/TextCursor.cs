namespace Norvane.Engine.Controls;

/// <summary>Draws a text field's blinking caret and its selection over the label.</summary>
internal sealed class TextCursor(Label label, TextBuffer buffer) : Graphic
{
    public const float CaretWidth = 2;
    private const float BlinkSeconds = 1.1f;

    private float blinkStart;

    public Color CaretColor { get; set; }
    public Color SelectionColor { get; set; }

    /// <summary>Keeps the caret lit while the player types.</summary>
    public void RestartBlink() => blinkStart = Time.UnscaledNow;

    protected internal override void Paint(DrawList list)
    {
        if (buffer.HasSelection)
        {
            foreach (var line in label.SelectionRects(buffer.SelectionStart, buffer.SelectionEnd))
                list.Add(line, SelectionColor);
        }
        else if ((Time.UnscaledNow - blinkStart) % BlinkSeconds < BlinkSeconds / 2)
            list.Add(label.CaretRect(buffer.Caret) with { Width = CaretWidth }, CaretColor);
    }
}
