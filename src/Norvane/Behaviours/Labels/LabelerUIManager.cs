/*
 * Shows a row for each editable label of an item and copies the labels of one item to the next.
 * OpenUI stores the item, rebuilds the rows from its features and offers the repeat button if a
 * remembered category matches. CloseUI reads the rows into a static dictionary, which thus
 * outlives the screen itself. Repeat writes those remembered labels to the open item and then
 * calls OpenUI again, so that the rows show the new state.
 */
namespace Norvane.Behaviours;

/// <summary>The labeler's screen. It remembers the labels last left on an item, to put them on the next in one click.</summary>
public sealed class LabelerUIManager : SceneService<LabelerUIManager>
{
    /// <summary>Condition identifiers by category.</summary>
    private static readonly Dictionary<string, string> lastLabels = [];

    public readonly Node panel;

    private readonly Node rows;
    private readonly Button repeatButton;
    private GameItem? item;

    private LabelerUIManager()
    {
        panel = StorePanels.Instrument("Labeler", identifier: "", "ui_labeler_title", CloseUI);
        rows = panel.AddColumn(Theme.WideGap);
        repeatButton = panel.AddTextButton("ui_labeler_repeat", Repeat);
    }

    public static LabelerUIManager Create() => new Node(nameof(LabelerUIManager)).Add(new LabelerUIManager());

    public void OpenUI(GameItem target)
    {
        StorePanels.Show(panel);
        item = target;
        rows.DestroyChildren();
        foreach (var feature in target.itemFeatures.Where(LabelerHelper.IsEditableLabelFeature))
            LabelerElement.InitElement(rows, feature);
        repeatButton.Node.SetActive(CanRepeat());
    }

    public void CloseUI()
    {
        // The rows still hold the player's choices here; they are destroyed at the next OpenUI, so
        // saving has to come before that.
        SaveCurrentLabels();
        NorvaneAudioPlayer.InstanceOrNull?.Play();
        panel.SetActive(false);
        item = null;
    }

    public void SaveCurrentLabels()
    {
        // Cleared first, so categories of an earlier item that this one lacks are forgotten.
        lastLabels.Clear();
        foreach (var row in rows.GetAllInChildren<LabelerElement>(includeInactive: true))
            lastLabels[row.GetCategory()] = row.GetSelectedConditionIdentifier();
    }

    /// <summary>
    /// With no item open the left side is null, and null == true gives false.
    /// </summary>
    public bool CanRepeat() => item?.itemFeatures.Exists(feature => lastLabels.ContainsKey(feature.category)) == true;

    public void Repeat()
    {
        if (item == null)
            return;
        // Looping over a copy lets WriteLabel change the feature list without breaking the loop. A
        // remembered identifier that the category doesn't list gives index -1 and is skipped.
        foreach (var feature in item.itemFeatures.ToList())
            if (
                lastLabels.TryGetValue(feature.category, out var label)
                && ItemConditionList.conditionLookup[feature.category].FindIndex(choice => choice.identifier == label)
                    is >= 0
                        and var index
            )
                LabelerHelper.WriteLabel(feature, index);
        NorvaneAudioPlayer.InstanceOrNull?.audioLabeler.Play();
        OpenUI(item);
    }
}
