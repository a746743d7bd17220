/*
 * Lets the player put a price on the inspected item when the client has come for an appraisal. The
 * estimate is kept in the item's APPRAISAL_CURRENT_VALUE tag, and the text field is a view of it:
 * typing and the step buttons write to the tag, and UpdateAppraisalPanel copies it back while
 * nobody is typing. Confirming hands the typed number to AppraisalServiceHelper and closes the
 * view.
 */
using static Norvane.Trade.AppraisalHelper;

namespace Norvane.Behaviours;

public sealed partial class InspectionUIManager
{
    public readonly Node appraisalPanel;
    public readonly TextField apprisalServiceInputField;
    public bool isEditingAppraisalField;

    /// <summary>
    /// Null when the text is empty, not a number or too large for an int, and callers then do
    /// nothing.
    /// </summary>
    private int? TypedEstimate => int.TryParse(apprisalServiceInputField.Value, out var value) ? value : null;

    public void UpdateAppraisalPanel()
    {
        var isWanted =
            currentInspectingItem?.IsTag(APPRAISAL_ITEM) == true
            && PlayerStore.Instance.GetCurrentClientIntent() == ClientIntent.APPRAISAL_SERVICE;
        appraisalPanel.SetActive(isWanted);
        if (isWanted && apprisalServiceInputField.IsFocused && !isEditingAppraisalField)
            StartEditingAppraisalField();
        // Skipped during typing, or the stored number would replace half-typed text at each
        // update.
        if (isWanted && !isEditingAppraisalField)
            apprisalServiceInputField.SetSilently($"{currentInspectingItem!.GetTagInt(APPRAISAL_CURRENT_VALUE)}");
    }

    public void StartEditingAppraisalField()
    {
        isEditingAppraisalField = true;
        StoreUIManager.InstanceOrNull?.StartTyping();
    }

    public void FinishEditingAppraisalField()
    {
        isEditingAppraisalField = false;
        StoreUIManager.InstanceOrNull?.StopTyping();
        NoteEstimate(TypedEstimate);
    }

    public void OnValueChanged(string value) => NoteEstimate(TypedEstimate);

    /// <summary>
    /// With no readable number in the field the sum is null too, so the button changes nothing.
    /// </summary>
    public void ChangeAppraisalServicePrice(int mod) => NoteEstimate(TypedEstimate + mod);

    public void OnAppraisalServiceEstimated()
    {
        if (currentInspectingItem is not { } item || TypedEstimate is not { } estimate)
            return;
        AppraisalServiceHelper.OnEstimate(item, estimate);
        CloseUI();
    }

    /// <summary>
    /// A null keeps the last good estimate: clear a field that showed 150, and 150 returns once
    /// editing ends.
    /// </summary>
    private void NoteEstimate(int? estimate)
    {
        if (estimate is { } value)
            currentInspectingItem?.SetTag(APPRAISAL_CURRENT_VALUE, value);
    }

    private (Node, TextField) BuildAppraisalPanel(Node parent)
    {
        var section = new Node("Appraisal", parent).AsColumn();
        section.AddHeading(Skin.Game).Localized("UI", "ui_inspection_estimate_title");

        var row = section.AddRow(Theme.SmallGap);
        AddSteps(-50, -5);
        var field = row.AddTextField(Skin.Game);
        AddSteps(5, 50);
        field.CharacterLimit = 6;
        field.Changed += OnValueChanged;
        field.EditEnded += _ => FinishEditingAppraisalField();
        section.AddTextButton("ui_inspection_estimate", OnAppraisalServiceEstimated);
        return (section, field);

        void AddSteps(params int[] steps)
        {
            foreach (var step in steps)
                row.AddButton(Skin.Game, RNG.FormatIntDisplay(step), () => ChangeAppraisalServicePrice(step))
                    .Node.Sized(width: 76);
        }
    }
}
