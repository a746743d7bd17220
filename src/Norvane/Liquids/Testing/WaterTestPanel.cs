/*
 * Lays out the window that both water instruments build on: two readings side by side, a column
 * for the instrument's own details, and a row of buttons at the bottom. The owner fills the labels
 * and adds its buttons through AddVerdict, then opens and closes the window with Show and Hide.
 */
namespace Norvane.Liquids;

/// <summary>What the strip's and the scanner's screens share: the reading beside the label, and what to do about a lie.</summary>
public sealed class WaterTestPanel
{
    private readonly Node verdicts;

    public WaterTestPanel(string name, string identifier, string titleKey, Action close)
    {
        Root = StorePanels.Instrument(name, identifier, titleKey, close);
        var readings = Root.AddRow(Theme.WideGap, Alignment.UpperLeft);
        (Tested, Labelled) = (Reading(readings, Theme.Gold), Reading(readings, Theme.Ink));
        Detail = Root.AddColumn();
        verdicts = Root.AddRow(alignment: Alignment.MiddleCenter);
    }

    public Node Root { get; }
    public Label Tested { get; }
    public Label Labelled { get; }

    /// <summary>Room for what only this instrument shows.</summary>
    public Node Detail { get; }

    public Button AddVerdict(string captionKey, Action onClick) => verdicts.AddTextButton(captionKey, onClick);

    public void Show()
    {
        StorePanels.Show(Root);
        NorvaneAudioPlayer.InstanceOrNull?.Play();
    }

    public void Hide()
    {
        // Hiding a closed window does nothing, so the closing sound is heard only when a window
        // really closes.
        if (!Root.ActiveSelf)
            return;
        Root.SetActive(false);
        NorvaneAudioPlayer.InstanceOrNull?.audioButton2.Play();
    }

    private static Label Reading(Node row, Color ink)
    {
        var label = row.AddLabel("");
        (label.FontSize, label.Color, label.Alignment) = (Theme.LargeText, ink, Alignment.UpperCenter);
        // No preferred width and equal flexible width, so the two readings share the row evenly
        // however long their texts are.
        label.Node.Add(new LayoutSize { PreferredWidth = 0, FlexibleWidth = 1 });
        return label;
    }
}
