namespace Norvane.Livestock;

public static partial class HusbandryHelper
{
    public static void CreateVacuumRobotTooltip(RichTextBuilder builder, GameItem item) { }

    public static void CreateItemTooltip(RichTextBuilder builder, GameItem item) { }

    public static void CreateButcherTallyTooltip(RichTextBuilder builder, GameItem item) { }

    public static void InitAnimalSurgeryTool(GameItem tool) { }

    public static void UpgradeVacuumRobot(GameItem robot, GameItem part) { }

    public static void InitRatItem(GameItem rat) { }

    public static bool IsAnimalDead(GameItem animal) => false;

    public static void InitBladeItem(GameItem blade) { }

    public static AnimalSpecies? GetSpecies(GameItem animal) => null;

    public static float SimulateWeightAtAge(GameItem item, AnimalSpecies species, int age) => 0;

    public static void TryChangeSprite(GameItem item) { }

    public static bool CanUpgradeVacuumRobot(GameItem robot) => false;
}
