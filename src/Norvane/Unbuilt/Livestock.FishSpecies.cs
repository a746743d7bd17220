/*
 * Defines the fish species as shared static instances whose fields can be changed, so an edit
 * affects all users.
 */
namespace Norvane.Livestock;

public partial class FishSpecies(string identifier)
{
    public static readonly FishSpecies Tilapia = new("tilapia");
    public static readonly FishSpecies GutterTilapia = new("gutter_tilapia");
    public static readonly FishSpecies GraftTilapia = new("graft_tilapia");
    public static readonly FishSpecies Eel = new("eel");
    public static readonly FishSpecies ElectricEel = new("electric_eel");
    public static readonly FishSpecies Sturgeon = new("sturgeon");

    public string fishIdentifier = identifier;
    /// <summary>
    /// Derived once at construction: tilapia gives tilapia_roe and tilapia_fry. Changing
    /// fishIdentifier later does not update them.
    /// </summary>
    public string? roeIdentifier = identifier + "_roe";
    public string? fryIdentifier = identifier + "_fry";

    public int[] stageStartDays = new int[6];
}
