namespace Norvane.Behaviours;

/// <summary>A claim on the tablet. Clicked with the right tool or note in hand, it gives way to the truth.</summary>
public sealed class ItemFeatureUI : Component, IPointerEnterHandler, IPointerExitHandler
{
    private const float AlphaUnderTool = 0.75f;

    public Label? Text;
    public ItemFeature? itemFeature;

    public void OnFeatureUIClick()
    {
        if (itemFeature is null || NegociationUIManager.IsTradeLocked())
            return;

        Debug.Log("OnFeatureUIClicked");

        // The press has already put the tool down, so it is looked for in the previous selection.
        if (RTSController.previousSelectedObjects is not [var held, ..])
            return;

        Debug.Log("OnFeatureUIClicked2");
        Debug.Log(held.Name);
        if (held.Get<NegociationElement>() is { } tool)
        {
            if (tool.IsNegociationTool())
                Answer(tool.GetNegociationToolID() == itemFeature.GetToolNeeded());
        }
        else if (held.Get<NotebookElement>() is { } note)
        {
            Debug.Log("OnFeatureUIClicked3");
            Answer(note.itemFeature == itemFeature);
        }
    }

    public void ExposeFeature()
    {
        NorvaneAudioPlayer.InstanceOrNull?.PlayMatched();
        if (itemFeature?.GetExposeDialog() is { } confrontation)
            confrontation.Play();
        else
            itemFeature?.ExposeFeature();
    }

    public void OnExposeFeatureBadMatch() => NorvaneAudioPlayer.InstanceOrNull?.PlayUnMatched();

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (NorvaneRTSController.IsNegociationToolSelected())
            Text?.Color = Text.Color.WithAlpha(AlphaUnderTool);
    }

    public void OnPointerExit(PointerEvent pointer) => Text?.Color = Text.Color.WithAlpha(1);

    protected override void Awake() => Text = Node.Get<Label>();

    private void Answer(bool isMatch)
    {
        if (isMatch)
            ExposeFeature();
        else
            OnExposeFeatureBadMatch();
    }
}
