/*
 * Covers water containers: capacity, purity, pouring and transfer. The queries agree on an empty
 * container: IsEmpty is true, capacities are 0 and pouring is refused. The void methods leave
 * containers unchanged.
 */
namespace Norvane.Liquids;

public static partial class WaterHelper
{
    public static int GetContainerPrice(GameItem item) => 0;

    public static void CreateWaterContainerTooltip(RichTextBuilder builder, GameItem item) { }

    public static bool IsEmpty(GameItem item) => true;

    public static int GetCurrentCapacityML(GameItem item) => 0;

    public static int GetTotalCapacityML(GameItem item) => 0;

    public static int GetWaterPurity(GameItem item) => 0;

    /// <summary>
    /// Takes the source first, the reverse of LiquidContainerHelper.TransferLiquid, so check the
    /// argument order when switching between them.
    /// </summary>
    public static void TransferLiquid(GameItem sourceContainer, GameItem targetContainer) { }

    public static void InitLiquidContainerItem(
        GameItem item,
        int capacityInMl,
        int basePrice,
        bool isFilterContainer,
        bool isGraduated,
        bool isDropper,
        bool isTransparentContainer,
        int sheetPage
    ) { }

    public static bool CanPourNudka(GameItem container) => false;

    public static void PourNudka(GameItem container) { }

    /// <summary>
    /// Takes millilitres, whereas Remove takes microlitres; a 2 ml pour corresponds to 2000 there.
    /// </summary>
    public static bool CanPourVolume(GameItem container, int volumeMl) => false;

    public static void AddBaseWater(GameItem container, int microlitres) { }

    public static void SetLastScanResult(GameItem container) { }

    public static void OnUVUsed(GameItem container) { }

    public static int GetCurrentCapacityUL(GameItem container) => 0;

    public static void PurifyToBaseWater(GameItem container) { }

    public static void Remove(GameItem container, int microlitres) { }

    public static void AddLiquid(GameItem container, string liquid, int microlitres) { }
}
