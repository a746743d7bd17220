/*
 * Registers the tools, boosters, hoppers and signs by identifier, pairing each with the method
 * that creates it. Those methods are handed over uncalled, and most belong to this class; the
 * hoppers come from HopperHelper. Tool is the common start for hand tools.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

/// <summary>Hand tools, gadgets and signs.</summary>
public sealed partial class ToolDirectory : ItemDirectory
{
    /// <summary>
    /// A key here has to agree with the identifier its creator passes on, as "sign_water" does in
    /// both places, or lookup and item would go by different names.
    /// </summary>
    public override void InitDirectory()
    {
        Add("screwdriver", CreateScrewdriver);
        Add("welder", CreateWelder);
        Add("wire_cutter", CreateWireCutter);
        Add("toolbox", CreateToolbox);
        Add("labeler", CreateLabeler);
        Add("labeler_blue", CreateLabelerBlue);
        Add("intake_hopper", HopperHelper.CreateIntake);
        Add("outlet_hopper", HopperHelper.CreateOutlet);
        Add("magnifier", CreateMagnifier);
        Add("turbo_booster", CreateTurboBooster);
        Add("turbo_booster_adv", CreateTurboBoosterAdv);
        Add("turbo_booster_hypertech", CreateTurboBoosterHypertech);
        Add("mind_reprogrammer", CreateMindReprogrammer);
        Add("sign_water", CreateWaterSign);
        Add("sign_food", CreateFoodSign);
        Add("sign_medical", CreateMedicalSign);
        Add("sign_household", CreateHouseholdSign);
        Add("sign_material", CreateMaterialSign);
        Add("sign_ruined_machine", CreateRuinedMachineSign);
        Add("sign_firearm", CreateFirearmSign);
        Add("sign_firearm_heavy", CreateHeavyFirearmSign);
        Add("sign_berry", CreateBerrySign);
        Add("xray_scanner", CreateXRayScanner);
        Add("sign_expedition", CreateExpeditionSign);
    }

    /// <summary>
    /// Fixes the tools sheet and the TOOL type, so a creator supplies only identifier, sprite and
    /// value. Signs use another sheet and do not get the TOOL type from here.
    /// </summary>
    private static GameItem Tool(string identifier, string sprite, int value) =>
        Goods(identifier, Sheet.Tools, sprite, value).WithDescription().OfTypes("TOOL");
}
