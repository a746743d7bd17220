using static Norvane.Catalog.Recipe;

namespace Norvane.Space;

/// <summary>
/// Goods the voyage's traders, drones and stations hand out that the store's catalogues leave unregistered. It belongs
/// to the voyage's scene alone, so the store's goods stay as they are.
/// </summary>
public sealed class StationGoodsDirectory : ItemDirectory
{
    public override void InitDirectory()
    {
        Add("nutrifruit_packaged", UnusedDirectory.NutrifruitPackaged);
        Add("bicarsole_pill", UnusedDirectory.BicarsolePill);
        Add("ocutol_pill", UnusedDirectory.OcutolPill);
        Add("fixalin_pill", UnusedDirectory.FixalinPill);
        Add("coin", () => UnusedDirectory.Coin(1));
        Add("republic_keycard", KeyItemDirectory.RepublicKeycard);
        Add("pastel_keycard", KeyItemDirectory.PastelKeycard);
        Add("water_fountain", () => StationMachinery.CreateWaterFountain(isPaying: false));
        Add("nutrition_paste_dispencer", StationMachinery.CreateNutritionPasteDispencer);
    }
}
