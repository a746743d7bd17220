namespace Norvane.Trade;

/// <summary>One line of the notebook. It is a tool as well: picked here, it disproves its claim on the tablet.</summary>
public sealed class NotebookElement : Component, IPointerClickHandler
{
    private const float RuledLineHeight = 36;

    public required Label tmp;
    public ItemFeature? itemFeature;

    public static NotebookElement Create(Node page, ItemFeature feature)
    {
        var text = Handwriting(page, size: 28).OneLine();
        text.Text = feature.GetActualDisplay();
        text.RaycastTarget = true;
        text.Node.Sized(page.Width, RuledLineHeight).Add<InteractableUI>();
        return text.Node.Add(new NotebookElement { tmp = text, itemFeature = feature });
    }

    internal static Label Handwriting(Node page, float size) =>
        page.AddLabel("", size, StorePanels.PaperInk, role: FontLoader.FontRole.Caveat);

    public void OnPointerClick(PointerEvent pointer) => ElementClicked();

    public void ElementClicked()
    {
        Debug.Log("Element Ciclked");
        NorvaneAudioPlayer.InstanceOrNull?.PlayMatched();

        // A fault that nobody has mentioned has no line on the tablet to be held against.
        if (
            itemFeature is { } feature
            && feature.GetPublicHidden()
            && feature.CanExposeFeature()
            && !feature.IsExposed()
        )
        {
            Debug.Log("Exposing Feature without public display");
            feature.ExposeFeature();
        }
    }

    protected override void Update() =>
        tmp.Color = Node.Get<InteractableUI>() is { isCurrentlySelected: true }
            ? TabletStyle.GREEN
            : StorePanels.PaperInk;

    // The page is rewritten under the player's hand, and a line that is gone cannot stay picked.
    protected override void OnDisable() => Node.Get<InteractableUI>()?.OnDeselected();
}
