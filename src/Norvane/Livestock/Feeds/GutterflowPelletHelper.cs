/*
 * Binds one FeedStack to the pellets' own tag, capacity and price, so making, splitting, merging
 * and drawing pellets all run through that class and the forwarding methods add no rules. The
 * other half marks meat: ApplyTrashGrade tags it, takes its food type away and gives it a feature
 * that carries TRASH_GRADE_VALUE_MOD. TAINT_THRESHOLD links the two, as
 * AquacultureHelper.IsPelletTainted compares a fish's pellet share with it. CreateTooltip serves
 * both pellets and tainted meat.
 */
namespace Norvane.Livestock;

/// <summary>Cheap pellets pressed from the gutterflow. Fish fed mostly on them are fit only for the trash trade.</summary>
public static class GutterflowPelletHelper
{
    public const string PELLET_ID = "gutterflow_pellet";
    public const string PELLET_TAG = "GUTTERFLOW_PELLET_TAG";
    public const string TAINTED_TAG = "GUTTERFLOW_TAINTED_TAG";
    public const int DEFAULT_KCAL = 4000;
    /// <summary>
    /// Price is a whole division, so a full sack of 4000 is worth 40, one of 250 is worth 2, and
    /// one under 100 is worth 0.
    /// </summary>
    public const int KCAL_PER_CREDIT = 100;
    public const int MIN_PIECE_KCAL = FeedStack.MIN_PIECE_KCAL;
    public const float TAINT_THRESHOLD = 0.25f;
    public const int TRASH_GRADE_VALUE_MOD = -75;
    public const string CATEGORY_TRASH_GRADE = "CATEGORY_TRASH_GRADE";
    public const string TRASH_GRADE_ID = "trash_grade";

    private static readonly FeedStack Stack = new(
        PELLET_ID,
        PELLET_TAG,
        DEFAULT_KCAL,
        KCAL_PER_CREDIT,
        "fish_food",
        "item_gutterflow_pellet_name",
        "item_gutterflow_pellet_desc"
    );

    public static bool IsPellet(GameItem? item) => Stack.Is(item);

    public static int GetKcal(GameItem pellet) => FeedStack.GetKcal(pellet);

    public static GameItem CreatePellet(int kcal) => Stack.Create(kcal);

    /// <summary>
    /// Below 1 kcal the sack is destroyed, so a caller must not go on using it after writing 0.
    /// </summary>
    public static void SetKcal(GameItem pellet, int kcal) => Stack.SetKcal(pellet, kcal);

    public static bool CanSplit(GameItem pellet) => FeedStack.CanSplit(pellet);

    public static void Split(GameItem pellet) => Stack.Split(pellet);

    public static bool CanMerge(GameItem source, GameItem target) => Stack.CanMerge(source, target);

    public static void Merge(GameItem source, GameItem target) => Stack.Merge(source, target);

    /// <summary>
    /// Returns what was really taken: 300 wanted from a sack of 200 gives 200 and destroys the
    /// sack.
    /// </summary>
    public static int Draw(GameItem pellet, int wanted) => Stack.Draw(pellet, wanted);

    public static bool IsTainted(GameItem meat) => meat.IsTag(TAINTED_TAG);

    public static void StripFoodType(GameItem meat) => meat.RemoveGameItemType("FOOD");

    /// <summary>A second call adds no second feature.</summary>
    public static void ApplyTrashGrade(GameItem meat)
    {
        // Tag and type are settled before the check below, so a repeated call still renews both
        // and skips only the feature.
        meat.EnableTag(TAINTED_TAG);
        StripFoodType(meat);
        if (meat.FindItemFeatureByCategory(CATEGORY_TRASH_GRADE) is not null)
            return;
        var grade = new ItemCondition
        {
            identifier = TRASH_GRADE_ID,
            category = CATEGORY_TRASH_GRADE,
            modValue = TRASH_GRADE_VALUE_MOD,
            display = LocHelper.GetLocalizedMechanic("item_feature_trash_grade"),
        };
        meat.AddItemFeature(
            new ItemFeature(CATEGORY_TRASH_GRADE)
            {
                identifier = TRASH_GRADE_ID,
                isFeatureMatch = true,
                useCondition = true,
                fakeCondition = grade,
                realCondition = grade,
            }
        );
    }

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (IsPellet(item))
        {
            var percent = (int)MathF.Round(TAINT_THRESHOLD * 100);
            builder.AddLine(
                LocHelper.GetLocalizedMechanic("mech_gutterflow_pellet_trash_rule", percent),
                color: ColorPalette.Yellow
            );
            builder.AddLine(
                LocHelper.GetLocalizedMechanic("mech_gutterflow_pellet_controls"),
                color: ColorPalette.LightBlue
            );
        }
        else if (IsTainted(item))
            builder.AddLine(LocHelper.GetLocalizedMechanic("mech_trash_grade_not_food"), color: ColorPalette.Yellow);
    }
}
