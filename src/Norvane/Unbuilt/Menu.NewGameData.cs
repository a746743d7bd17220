namespace Norvane.Menu;

public partial class NewGameData : SceneService<NewGameData>
{
    public bool isInMainMenu;

    public enum StartType
    {
        NONE,
        WATER_MERCHANT,
        APPRENTICE,
        SCAV,
        FENCE,
        MOONSHINER,
        DRUG_DEALER,
        ORGAN_TRADER,
        PHARMACIST,
        STREET_FOOD_VENDOR,
        FARMER,
        GUNSMITH,
        ROCK_BOTTOM,
        RANCHER,
        MODDED,
        AQUAFARMER,
    }
}
