/*
 * Builds a paper panel with a heading, a body and a red footer in Create, and writes an item's
 * "title" and "body" tags into the first two in Init.
 */
namespace Norvane.Counter;

/// <summary>The slip that security leaves after a report, held up to read.</summary>
public sealed class SecuritySlip : Component
{
    public required Label title;
    public required Label body;

    /// <summary>
    /// The panel comes back hidden and blank but for its footer.
    /// </summary>
    public static SecuritySlip Create(Action onClose)
    {
        var paper = StorePanels.Paper("Security slip", "", width: 520, onClose);
        paper.Title.FontSize = 28;
        var slip = new SecuritySlip { title = paper.Title, body = paper.Content.AddPrint() };
        var stamp = paper
            .Content.AddPrint(Theme.SmallText, Alignment.MiddleRight)
            .Localized("UI", "ui_sec_slip_footer");
        stamp.Color = StorePanels.RedInk;
        return paper.Panel.Add(slip);
    }

    /// <summary>
    /// Replaces both texts, so one slip can serve item after item; it does not show the panel.
    /// </summary>
    public void Init(GameItem item) =>
        (title.Text, body.Text) = (item.GetTagString("title"), item.GetTagString("body"));
}
