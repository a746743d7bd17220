/*
 * Builds one labeler row and writes the player's choice back to the feature. The dropdown lists
 * the category's conditions in the order of conditionLookup, so a dropdown index is also an index
 * into that list, and LabelerHelper.WriteLabel relies on this. Reordering or filtering the options
 * alone would write the wrong condition.
 */
namespace Norvane.Behaviours;

/// <summary>One row of the labeler: a feature's name, what it claimed when the screen opened, and the choices.</summary>
public sealed class LabelerElement : Component
{
    private readonly ItemFeature feature;
    private readonly Dropdown dropdown;

    private LabelerElement(Node row, ItemFeature feature)
    {
        // Assigned first because Choices, used below to set the selection, reads it.
        this.feature = feature;
        var heading = row.AddRow();
        heading.AddLabel(
            ItemFeatureList.CategoryNames.GetValueOrDefault(feature.category, feature.GetBaseCurrentDisplay()),
            color: Theme.Gold
        );
        heading.AddSpring();
        heading.AddLabel(
            feature.GetCurrentItemCondition() is { } current ? Describe(current) : "",
            color: Theme.MutedInk
        );

        dropdown = row.AddDropdown(Skin.Game, CreateOptionList(feature.category));
        SetCurrentlySelectedToDropdownSelection(feature);
        // Attached after the initial selection, so building a row writes no label.
        dropdown.Changed += _ => OnDropdownValueChanged();
    }

    /// <summary>
    /// The category must be a key of conditionLookup, which LabelerHelper.IsEditableLabelFeature
    /// checks.
    /// </summary>
    private List<ItemCondition> Choices => ItemConditionList.conditionLookup[feature.category];

    public static LabelerElement InitElement(Node list, ItemFeature feature)
    {
        var row = list.AddColumn(Theme.SmallGap);
        return row.Add(new LabelerElement(row, feature));
    }

    public static List<string> CreateOptionList(string category) =>
        ItemConditionList.conditionLookup[category].ConvertAll(Describe);

    /// <summary>
    /// Picks the last matching choice: matches at 1 and 3 select 3. With no match or no condition
    /// the search gives -1, raised to 0, so the first choice is displayed although the feature does
    /// not claim it.
    /// </summary>
    public void SetCurrentlySelectedToDropdownSelection(ItemFeature shown) =>
        dropdown.SetSilently(
            Math.Max(0, Choices.FindLastIndex(choice => shown.GetCurrentItemCondition()?.IsSameAs(choice) == true))
        );

    public string GetCategory() => feature.category;

    public string GetSelectedConditionIdentifier() => Choices[dropdown.Value].identifier;

    public void OnDropdownValueChanged()
    {
        // Replaces the feature's claimed condition and marks it unexposed, before the achievement
        // check runs.
        LabelerHelper.WriteLabel(feature, dropdown.Value);
        NorvaneAudioPlayer.InstanceOrNull?.audioLabeler.Play();
        AchievementTracker.InstanceOrNull?.CheckLowerLevelsSpecial();
    }

    private static string Describe(ItemCondition condition) =>
        LocHelper.GetLocalizedMechanic(
            "mech_label_condition_value",
            condition.display,
            condition.GetModValueFormated()
        );
}
