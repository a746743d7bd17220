/*
 * Lays out a panel with a body label above a row of two answers, and hands the parts back;
 * wording, showing and click handling are left to the caller.
 */
namespace Norvane.Ui;

/// <summary>A plate with a few lines and two answers, as high as its text needs.</summary>
public sealed record QuestionBox(Node Panel, Label Body, Button Yes, Button No)
{
    private const float Width = 680;
    private const float AnswerWidth = 180;

    /// <summary>
    /// Searched for among the button's children on each read, so the button must keep a label
    /// there.
    /// </summary>
    public Label YesText => Yes.Node.GetInChildren<Label>()!;
    public Label NoText => No.Node.GetInChildren<Label>()!;

    public static QuestionBox Build(Node parent, Skin skin)
    {
        var panel = parent.AddPlate("panel", skin.Window).Node.AsColumn(Theme.Margin).Padded(36).Fitted();
        panel.Width = Width;
        var body = panel.AddLabel(size: Theme.LargeText, alignment: Alignment.MiddleCenter, name: "body");
        var answers = panel.AddRow(Theme.WideGap, Alignment.MiddleCenter);
        // Arguments are evaluated left to right, so yes joins the row before no.
        return new QuestionBox(panel, body, Answer("yes"), Answer("no"));

        Button Answer(string name)
        {
            var button = answers.AddButton(skin, name: name);
            button.Node.Sized(height: 48).GetOrAdd<LayoutSize>().MinWidth = AnswerWidth;
            return button;
        }
    }
}
