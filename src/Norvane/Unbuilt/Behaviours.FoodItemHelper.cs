namespace Norvane.Behaviours;

public static partial class FoodItemHelper
{
    public static void CreateFoodItemTooltip(RichTextBuilder builder, GameItem item) { }
}
