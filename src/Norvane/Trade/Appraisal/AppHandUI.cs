/*
 * Draws a hand for inspection as stacked picture layers that follow its parts. The constructor
 * loads four lists of layers for each of three materials, and Show picks the lists of the item's
 * material and switches layers by index. The order in which LayersIn fills a list therefore has to
 * match the indices that Show uses.
 */
using static Norvane.Trade.AppHandHelper;

namespace Norvane.Trade;

public sealed class AppHandUI : GoodsView
{
    public const string Pictures = "Inspection/hands";

    public readonly List<Node> steelHands,
        steelAddons,
        steelFullInterfaces,
        steelSymbolInterfaces;
    public readonly List<Node> carbonHands,
        carbonAddons,
        carbonFullInterfaces,
        carbonSymbolInterfaces;
    public readonly List<Node> goldHands,
        goldAddons,
        goldFullInterfaces,
        goldSymbolInterfaces;

    public AppHandUI()
        : base(HAND_TAG, Pictures, new(132, 156))
    {
        (steelHands, steelAddons, steelFullInterfaces, steelSymbolInterfaces) = LayersIn("steel");
        (carbonHands, carbonAddons, carbonFullInterfaces, carbonSymbolInterfaces) = LayersIn("carbon");
        (goldHands, goldAddons, goldFullInterfaces, goldSymbolInterfaces) = LayersIn("gold");
    }

    protected override void Show(GameItem item)
    {
        var parts = PartsOf(item);
        var (hands, addons, names, symbols) = parts.Material switch
        {
            MATERIAL_GOLD_PLATED => (goldHands, goldAddons, goldFullInterfaces, goldSymbolInterfaces),
            MATERIAL_CARBON_COMPOSITE => (carbonHands, carbonAddons, carbonFullInterfaces, carbonSymbolInterfaces),
            _ => (steelHands, steelAddons, steelFullInterfaces, steelSymbolInterfaces),
        };
        // The indices follow the order in LayersIn: intact 0, worn 1, damaged 2. An unknown
        // condition is drawn as intact, just as it is priced without a penalty.
        EnableAt(
            hands,
            parts.Condition switch
            {
                CONDITION_WEAR => 1,
                CONDITION_DAMAGE => 2,
                _ => 0,
            }
        );
        addons[0].SetActive(parts.Armored == ADDON_ARMORED);
        addons[1].SetActive(parts.Bladed == ADDON_BLADED);
        // The array's order is that of the interface pictures, so EMG_PLUS gives 1. An unspecified
        // interface is not listed and gives -1, which is the index of no picture.
        EnableAt(
            parts.Marking == MARKING_SYMBOL ? symbols : names,
            Array.IndexOf([INTERFACE_EMG, INTERFACE_EMG_PLUS, INTERFACE_NEURAL], parts.Interface)
        );
    }

    private (List<Node>, List<Node>, List<Node>, List<Node>) LayersIn(string material) =>
        (
            [Layer($"{material}_intact"), Layer($"{material}_worn"), Layer($"{material}_damaged")],
            [Layer($"{material}_armored"), Layer($"{material}_bladed")],
            Layers($"{material}_full", 3, left: 39, top: 131),
            Layers($"{material}_symbol", 3, left: 39, top: 131)
        );
}
