namespace Norvane.Clients;

// Varello hides at the dumping grounds, and eats what the player leaves on the ground there.
public static partial class VarelloStoryline
{
    public const float FOOD_CHECK_INTERVAL = 0.5f;

    private static float nextFoodCheck;
    private static bool enoughFoodNotified;

    public static void OnArriveDumpingGround()
    {
        nextFoodCheck = 0;
        enoughFoodNotified = false;
    }

    /// <summary>Says once, while the player is still there, that what lies on the ground will do.</summary>
    public static void TickDumpingGround(GameInventory? ground)
    {
        if (ground == null || enoughFoodNotified)
            return;
        if (Time.Now < nextFoodCheck || !IsFoodWindowOpen())
            return;

        nextFoodCheck = Time.Now + FOOD_CHECK_INTERVAL;
        if (Data.varelloFoodKcal + GetFoodKcalOn(ground) < FOOD_KCAL_NEEDED)
            return;
        enoughFoodNotified = true;
        StoreUIManager.Instance.Notify(LocHelper.GetLocalizedMechanic("mech_notify_varello_food_enough"));
    }

    /// <summary>What lies on the ground as the player walks away is his.</summary>
    public static void OnLeaveDumpingGround(GameInventory? ground)
    {
        if (ground == null || !IsFoodWindowOpen())
            return;
        var kcal = GetFoodKcalOn(ground);
        if (kcal < 1)
            return;

        Data.varelloFoodKcal += kcal;
        var line = LocHelper.GetLocalizedMechanic(
            "mech_nightlog_varello_food",
            kcal,
            Math.Min(Data.varelloFoodKcal, FOOD_KCAL_NEEDED),
            FOOD_KCAL_NEEDED
        );
        if (IsFed())
            PlayerStore.Instance.AddNightLog(line, "5c6f46");
        else
            PlayerStore.Instance.AddNightLog(line);
    }

    /// <summary>Food inside a bag on the ground counts as much as food beside it.</summary>
    public static int GetFoodKcalOn(GameInventory ground) =>
        GraphUtils
            .FindAllChildrenType<GameItem>(ground)
            .Where(item => item.IsGameItemType(TypeHelper.FOOD) && item.IsTag(FoodItemHelper.CALORIE_VALUE_TAG))
            .Sum(item => item.GetTagInt(FoodItemHelper.CALORIE_VALUE_TAG) * Math.Max(1, item.unitCount));
}
