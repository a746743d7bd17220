using static Norvane.Behaviours.PlasmaHelper;

namespace Norvane.Trade;

/// <summary>A plasma cell. Each layer is named after the tag value that shows it.</summary>
public sealed class FuelUI : GoodsView
{
    public const string Pictures = "Inspection/plasma_cells";

    public readonly Dictionary<string, Node> colorDictionary;
    public readonly Dictionary<string, Node> conditionDictionary;
    public readonly Dictionary<string, Node> sealDictionary;

    public FuelUI()
        : base(PLASMA_CELL_TAG, Pictures, new(100, 152))
    {
        colorDictionary = Keyed([STANDARD, HIGH_QUALITY, POOR1, POOR2]);
        conditionDictionary = Keyed([WEAR, WEAR_HEAVY, CRACK, UNCOVERED, REINFORCED]);
        sealDictionary = Keyed([LL, ZHONGHUA, REPUBLIC, IGNITION_LAB], left: 32, top: 110);
    }

    public static void EnableLayer(Dictionary<string, Node> dictionary, string key) =>
        dictionary.GetValueOrDefault(key)?.SetActive(true);

    protected override void Show(GameItem item)
    {
        var cell = Read(item);
        EnableLayer(colorDictionary, cell.Color);
        foreach (var condition in new[] { cell.Crack, cell.Wear, cell.Uncovered, cell.Reinforced })
            EnableLayer(conditionDictionary, condition);
        EnableLayer(sealDictionary, cell.Seal);
    }

    private Dictionary<string, Node> Keyed(string[] keys, float left = 0, float top = 0) =>
        keys.ToDictionary(key => key, key => Layer(key, left, top));
}
