namespace Norvane.Livestock;

public static partial class HusbandryHelper
{
    public static void CreateItemTooltip(RichTextBuilder builder, GameItem item) { }

    public static void InitRatItem(GameItem rat) { }

    public static float SimulateWeightAtAge(GameItem item, AnimalSpecies species, int age) => 0;

    public static void TryChangeSprite(GameItem item) { }

    public static void OnAnimalDead(GameItem item, bool playSound) { }

    public static void Miscarry(GameItem item) { }
}
