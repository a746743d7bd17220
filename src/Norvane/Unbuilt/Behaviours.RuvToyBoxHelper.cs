namespace Norvane.Behaviours;

public static partial class RuvToyBoxHelper
{
    public static GameItem CreateOldOrders() => Recipe.Plain("Old Orders", Sheet.Misc, "aug_id_guide");
}
