namespace Norvane.Counter;

/// <summary>Weighs what lies on the player's side of the counter, and catches goods that are lighter than claimed.</summary>
public sealed class StoreScale(Label weightText) : NegociationElement, IClickable
{
    int shownGrams = -1;

    public static StoreScale Instance => StoreRoom.Instance.Scale;

    // The grid's own list, not a copy of it: the scale weighs it every frame.
    static IReadOnlyList<GameItem> Load => NorvaneEntry.InstanceOrNull?.backInvinvElement.items ?? [];

    public static string ConvertGramToKilo(int grams) => $"{grams / 1000.0:F2} kg";

    public override string GetNegociationToolID() => ItemFeature.NEGO_TOOL_SCALE;

    public override bool IsNegociationTool() => true;

    public override List<NegociationData>? GetNegociationData() => null;

    public void OnClick()
    {
        Debug.Log("Scale Clicked");
        if (Load.Count == 1)
            PlayerStore.Instance.currentNegociatedItem?.GetWeightItemFeature()?.DiscoverFeature();
    }

    public void UpdateScaleDisplay()
    {
        var (load, grams) = (Load, 0);
        for (var i = 0; i < load.Count; i++)
            grams += GeneralHelper.GetWeight(load[i]);
        if (grams != shownGrams)
            (shownGrams, weightText.Text) = (grams, ConvertGramToKilo(grams));
    }

    protected override void OnEnable() => weightText.Node.SetActive(true);

    protected override void OnDisable() => weightText.Node.SetActive(false);

    // A bottle changes weight where it stands, so adding and removing are not enough to go by.
    protected override void Update() => UpdateScaleDisplay();
}
