namespace Norvane.Livestock;

public static partial class AnimalCage
{
    public const string CAGE_TAG = "CAGE_TAG";

    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static GameItem? SpawnCageWithDispenser(bool shabby) => null;
}
