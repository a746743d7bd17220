/*
 * Decides whether a buyer takes an item's water and picks the line of refusal, both by the
 * localized class name, so names passed in must be in the current language.
 */
namespace Norvane.Liquids;

public static partial class WaterHelper
{
    /// <param name="acceptedDisplays">The names of the classes that the buyer takes.</param>
    public static bool WillAcceptWater(GameItem item, IEnumerable<string> acceptedDisplays) =>
        item.IsTag("WATER") && acceptedDisplays.Contains(WaterFeatureHelper.GetCurrentWaterDisplay(item));

    /// <summary>
    /// A name that is not found gives -1 and gets the default line, as do the three best classes.
    /// </summary>
    public static string GetReactionString(string display) =>
        Array.IndexOf(WaterFeatureHelper.WATER_DISPLAY, display) switch
        {
            WaterFeatureHelper.GUTTERFLOW_WATER_INDEX => LocHelper.GetLocalizedDialogue(
                "dialog_water_refuse_gutterflow"
            ),
            WaterFeatureHelper.RUST_WATER_INDEX => LocHelper.GetLocalizedDialogue("dialog_water_refuse_rust"),
            WaterFeatureHelper.GHOSTWATER_INDEX => LocHelper.GetLocalizedDialogue("dialog_water_refuse_ghostwater"),
            _ => LocHelper.GetLocalizedDialogue("dialog_water_refuse_default"),
        };
}
