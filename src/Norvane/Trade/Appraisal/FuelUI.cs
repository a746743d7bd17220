using static Norvane.Behaviours.PlasmaHelper;

namespace Norvane.Trade;

/// <summary>A plasma cell. Each layer is named after the tag value that shows it.</summary>
public sealed class FuelUI : GoodsView
{
    public const string Pictures = "Inspection/plasma_cells";

    public readonly List<KeyLayerPair> color;
    public readonly List<KeyLayerPair> logo;
    public readonly List<KeyLayerPair> condition;
    public readonly List<KeyLayerPair> seal;

    public Dictionary<string, Node> colorDictionary = [];
    public Dictionary<string, Node> logoDictionary = [];
    public Dictionary<string, Node> conditionDictionary = [];
    public Dictionary<string, Node> sealDictionary = [];

    /// <summary>Where a maker's serial would be printed. No cell carries one yet, so it stays blank.</summary>
    public readonly Label bottomSerial;

    public FuelUI()
        : base(PLASMA_CELL_TAG, Pictures, new(100, 152))
    {
        color = Pairs([STANDARD, HIGH_QUALITY, POOR1, POOR2]);

        // No maker prints a logo on a cell yet; the seal is what tells them apart.
        logo = [];
        condition = Pairs([WEAR, WEAR_HEAVY, CRACK, UNCOVERED, REINFORCED]);
        seal = Pairs([LL, ZHONGHUA, REPUBLIC, IGNITION_LAB], left: 32, top: 110);
        bottomSerial = Print(20, 136, 60, 10, fontSize: 7);
        InitializeDictionary();
    }

    /// <summary>Looks each layer up by its key. Of two layers under one key, the first is the one shown.</summary>
    public void InitializeDictionary()
    {
        colorDictionary = Index(color);
        logoDictionary = Index(logo);
        conditionDictionary = Index(condition);
        sealDictionary = Index(seal);
    }

    public static void EnableLayer(Dictionary<string, Node> dictionary, string key) =>
        dictionary.GetValueOrDefault(key)?.SetActive(true);

    protected override void Show(GameItem item)
    {
        var cell = Read(item);
        EnableLayer(colorDictionary, cell.Color);
        foreach (var casing in new[] { cell.Crack, cell.Wear, cell.Uncovered, cell.Reinforced })
            EnableLayer(conditionDictionary, casing);
        EnableLayer(sealDictionary, cell.Seal);
    }

    private static Dictionary<string, Node> Index(List<KeyLayerPair> pairs) =>
        pairs.DistinctBy(pair => pair.Key).ToDictionary(pair => pair.Key, pair => pair.Value);

    private List<KeyLayerPair> Pairs(string[] keys, float left = 0, float top = 0) =>
        [.. keys.Select(key => new KeyLayerPair(key, Layer(key, left, top)))];

    public readonly record struct KeyLayerPair(string Key, Node Value);
}
