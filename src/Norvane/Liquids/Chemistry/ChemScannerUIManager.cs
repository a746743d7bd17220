/*
 * Shows the contents, effects and labels of one scanned item and lets the player confront the
 * client or correct the label. Open stores the item, fills the screen and starts a routine that
 * calls RefreshUI until the panel is hidden; Close stops it and drops the item. RefreshUI picks
 * the chemical or the water mode by the item's tag, then adds the contents, volume and effects
 * common to both. The two buttons act on the same stored item, handing liquid containers to
 * WaterScannerUIManager where its rules allow and chemical items to the static methods here.
 * ChemScannerEffect is a single line of text that can be shown or hidden.
 */
using System.Text.RegularExpressions;

namespace Norvane.Liquids;

/// <summary>
/// The chemical scanner's screen: what a thing is made of, what it would do to whoever takes it, and, for a product,
/// its grade beside the label's. It follows its target second by second, so the player can watch a reaction happen.
/// Water is shown with the water scanner's rules.
/// </summary>
public sealed class ChemScannerUIManager : SceneService<ChemScannerUIManager>
{
    private const float RefreshSeconds = 1;

    private readonly WaterTestPanel view;
    private readonly Button confrontButton;
    private readonly Button matchButton;
    /// <summary>
    /// Kept so that Close can stop the routine; null before the first opening and after closing.
    /// </summary>
    private Routine? refreshing;

    private ChemScannerUIManager()
    {
        // The view has to exist first, since the labels, effects and buttons below are all added
        // to it. It also receives Close as its callback.
        view = new WaterTestPanel("Chemical scanner", identifier: "chem_scanner", "ui_chem_scanner_title", Close);
        productNameText = view.Detail.AddLabel("");
        productNameText.FontSize = Theme.LargeText;
        contaminantText = view.Detail.AddLabel("");
        contaminantText.Color = Theme.MutedInk;
        totalVolumeText = view.Detail.AddLabel("");
        var effects = view.Detail.AddColumn();
        (toxicityEffect, euphoriaEffect, synaprestEffect, birthControlEffect) = (
            new ChemScannerEffect(effects, Theme.Bad),
            new ChemScannerEffect(effects, Theme.Gold),
            new ChemScannerEffect(effects, Theme.Ink),
            new ChemScannerEffect(effects, Theme.Ink)
        );
        confrontButton = view.AddVerdict("ui_chem_confront", OnConfront);
        matchButton = view.AddVerdict("ui_chem_match", OnMatch);
    }

    /// <summary>
    /// Whether the scanner counts as open is read from this node's ActiveSelf, both by ConditionMet
    /// and by the refresh loop.
    /// </summary>
    public Node panel => view.Root;
    public Label productNameText { get; }
    public Label testedText => view.Tested;
    public Label labelText => view.Labelled;
    public Label contaminantText { get; }
    public Label totalVolumeText { get; }
    public ChemScannerEffect toxicityEffect { get; }
    public ChemScannerEffect euphoriaEffect { get; }
    public ChemScannerEffect synaprestEffect { get; }
    public ChemScannerEffect birthControlEffect { get; }
    /// <summary>
    /// Set by Open and cleared by Close. While it is null the button handlers do nothing and
    /// RefreshUI blanks the readings.
    /// </summary>
    public GameItem? currentScannedItem { get; private set; }

    private IEnumerable<ChemScannerEffect> Effects =>
        [toxicityEffect, euphoriaEffect, synaprestEffect, birthControlEffect];

    /// <summary>
    /// The constructor is private, so outside code gets its instance here, already attached to a
    /// node of its own.
    /// </summary>
    public static ChemScannerUIManager Create() =>
        new Node(nameof(ChemScannerUIManager)).Add(new ChemScannerUIManager());

    public bool ConditionMet() => panel.ActiveSelf;

    public void Open(GameItem scanner, GameItem? water)
    {
        // With nothing to scan, the call changes nothing: a closed panel stays closed and an open
        // one keeps its target.
        if (water == null)
            return;
        StorePanels.Show(panel);
        PaperPanelFocusStamp.BumpPanel(panel);
        currentScannedItem = water;
        RefreshUI();
        // Started after the panel is shown, because RefreshWhileShown ends at once if it finds the
        // panel inactive.
        refreshing = StartRoutine(RefreshWhileShown());
        NorvaneAudioPlayer.InstanceOrNull?.audioButton2.Play();
    }

    public void Close()
    {
        panel.SetActive(false);
        NorvaneAudioPlayer.InstanceOrNull?.audioButton4.Play();
        refreshing?.Stop();
        refreshing = null;
        currentScannedItem = null;
    }

    /// <summary>The store's close-all: shut only what is open.</summary>
    public void CloseUI()
    {
        // Close plays its sound whether or not the panel was showing, so this check keeps a
        // close-all silent for a closed scanner.
        if (ConditionMet())
            Close();
    }

    public void RefreshUI()
    {
        if (currentScannedItem is not { } target)
        {
            testedText.Text = labelText.Text = contaminantText.Text = totalVolumeText.Text = "";
            confrontButton.Node.SetActive(false);
            matchButton.Node.SetActive(false);
            foreach (var effect in Effects)
                effect.Hide();
            return;
        }

        productNameText.Text = target.GetDisplayName();
        // ShowEffects only turns lines on, so they are all hidden first; otherwise an effect that
        // has worn off would stay on screen after the next refresh.
        foreach (var effect in Effects)
            effect.Hide();
        // The chemical tag decides the mode, even for an item that is a liquid container as well.
        if (target.IsTag(ChemicalHelper.CHEM_ITEM_TAG))
            RefreshChemMode();
        else
            RefreshWaterMode();

        var total = WaterHelper.GetTotalVolume(target);
        contaminantText.Text = WaterScannerUIManager.DescribeContents(target);
        totalVolumeText.Text =
            total < 1
                ? ""
                : LocHelper.GetLocalizedMechanic(
                    "mech_scanner_total_volume",
                    WaterScannerUIManager.FormatAmount(total)
                );
        // Runs for both modes, so a drink with something in it shows its effects just as a pill
        // does.
        ShowEffects(target);
        // DescribeContents above has overwritten the blank that RefreshWaterMode left for an empty
        // container, so the texts are cleared again here. A chemical item is exempt and keeps its
        // tested and labelled lines.
        if (!target.IsTag(ChemicalHelper.CHEM_ITEM_TAG) && WaterHelper.IsEmpty(target))
            testedText.Text = labelText.Text = contaminantText.Text = "";
    }

    public void RefreshChemMode()
    {
        if (currentScannedItem is not { } target)
            return;
        // Worked out anew at each refresh, so the buttons come and go as the trade lock, ownership
        // or the feature itself changes.
        confrontButton.Node.SetActive(CanConfrontChem(target));
        matchButton.Node.SetActive(CanMatchChem(target));
        if (
            ChemicalProductHelper.HasChemicalPurity(target)
            && ChemicalProductHelper.GetChemicalFeature(target) is { } feature
        )
        {
            // Three lines: the heading, the measured purity and the real condition. With no real
            // condition the join puts an empty string there, leaving the third line blank.
            testedText.Text = string.Join(
                '\n',
                LocHelper.GetLocalizedMechanic("mech_tooltip_tested"),
                WaterFeatureHelper.FormatPurityPercentageFromDouble(ChemicalProductHelper.GetPurity(target)),
                feature.realCondition?.display
            );
            labelText.Text =
                LocHelper.GetLocalizedMechanic("mech_tooltip_labeled") + "\n" + feature.fakeCondition?.display;
        }
        else
            testedText.Text = labelText.Text = "";
    }

    public void RefreshWaterMode()
    {
        if (currentScannedItem is not { } target)
            return;
        if (WaterHelper.IsEmpty(target))
        {
            testedText.Text = labelText.Text = contaminantText.Text = "";
            // An empty container can still be confronted if the water rules allow it, but it has
            // no contents to match a label to.
            confrontButton.Node.SetActive(WaterScannerUIManager.CanConfront(target));
            matchButton.Node.SetActive(false);
            return;
        }
        confrontButton.Node.SetActive(WaterScannerUIManager.CanConfront(target));
        matchButton.Node.SetActive(WaterScannerUIManager.CanMatch(target));
        testedText.Text = WaterScannerUIManager.GetTestedString(target);
        labelText.Text = WaterScannerUIManager.GetLabeledString(target);
    }

    /// <summary>Only a client's mislabelled product, not yet shown up, and only while a trade can be interrupted.</summary>
    public static bool CanConfrontChem(GameItem associatedItem) =>
        ChemicalProductHelper.GetChemicalFeature(associatedItem) is { } feature
        && !InspectionUIManager.IsConfrontLocked()
        && feature.CanExposeFeature()
        && !GeneralHelper.IsItemOwned(associatedItem)
        && !feature.IsExposed()
        && !feature.IsFeatureMatch();

    /// <summary>
    /// Compares identifiers, not displayed text. If both conditions are missing the two nulls are
    /// equal and there is nothing to match; if only one is missing they differ and the button
    /// shows.
    /// </summary>
    public static bool CanMatchChem(GameItem chemItem) =>
        ChemicalProductHelper.GetChemicalFeature(chemItem) is { } feature
        && feature.realCondition?.identifier != feature.fakeCondition?.identifier;

    public void OnConfront()
    {
        // The button may have been drawn up to a refresh ago, so the lock is tested again at the
        // click.
        if (currentScannedItem is not { } target || InspectionUIManager.IsConfrontLocked())
            return;
        // Water is tried first. A container that the water rules turn down still reaches the
        // chemical branch if it carries that tag too; OnMatch follows the same order.
        if (target.IsTag(WaterHelper.LIQUID_CONTAINER_TAG) && WaterScannerUIManager.CanConfront(target))
            WaterScannerUIManager.ConfrontWater(target, confrontButton);
        else if (target.IsTag(ChemicalHelper.CHEM_ITEM_TAG))
            ConFrontChem(target, confrontButton);
    }

    public void OnMatch()
    {
        if (currentScannedItem is not { } target)
            return;
        if (target.IsTag(WaterHelper.LIQUID_CONTAINER_TAG) && WaterScannerUIManager.CanMatch(target))
            WaterScannerUIManager.MatchWaterLabel(target, matchButton, labelText, testedText);
        else if (target.IsTag(ChemicalHelper.CHEM_ITEM_TAG))
            MatchChemLabel(target, matchButton, labelText, testedText);
    }

    public static void ConFrontChem(GameItem associatedItem, Button confrontButton)
    {
        var dialogue = ChemicalProductHelper.GetChemicalFeature(associatedItem)?.GetExposeDialog();
        // If the dialogue does not start, nothing is recorded and the button stays for another
        // try.
        if (!DialogUIManager.Instance.StartDialogue(dialogue, false))
            return;
        InspectableHelper.OnConfrontSuccess(associatedItem);
        confrontButton.Node.SetActive(false);
    }

    /// <summary>
    /// Works only on the widgets passed in. The tested text must already be filled, as the new
    /// label is made from it.
    /// </summary>
    public static void MatchChemLabel(GameItem chemContainer, Button matchButton, Label labelText, Label testedText)
    {
        ChemicalProductHelper.GetChemicalFeature(chemContainer)?.ExposeFeature(true, false);
        ChemicalProductHelper.GradeProduct(chemContainer);
        matchButton.Node.SetActive(false);
        // Copies the tested text and swaps each bracketed run for the labelled heading: "[A]"
        // above two lines becomes that heading above the same two lines. Text without brackets is
        // copied unchanged. The replacement comes from a function, so a dollar sign in a
        // translation stays literal. The next refresh rebuilds the label from the feature.
        labelText.Text = Regex.Replace(testedText.Text, @"\[[^\]]*\]", _ =>
            LocHelper.GetLocalizedMechanic("mech_tooltip_labeled")
        );
        NorvaneAudioPlayer.InstanceOrNull?.audioLabeler.Play();
    }

    private void ShowEffects(GameItem target)
    {
        // Lethal and toxic share one line, and lethal wins. A lethal dose of 2 adds " (x2)" after
        // the text.
        if (ChemicalFeedbackHelper.IsLethal(target))
            toxicityEffect.Show(
                LocHelper.GetLocalizedMechanic("mech_scanner_toxicity_lethal")
                    + " (x"
                    + ChemicalFeedbackHelper.GetLethalDose(target)
                    + ")"
            );
        else if (ChemicalFeedbackHelper.IsToxic(target))
            toxicityEffect.Show(LocHelper.GetLocalizedMechanic("mech_scanner_toxicity_toxic"));
        // Levels 4, 3 and 2 have their own wording; any other level of a narcotic item reads as
        // weak.
        if (ChemicalFeedbackHelper.IsNarcotic(target))
            euphoriaEffect.Show(
                LocHelper.GetLocalizedMechanic(
                    ChemicalFeedbackHelper.GetEuphoriaLevel(target) switch
                    {
                        4 => "mech_scanner_euphoria_extreme",
                        3 => "mech_scanner_euphoria_strong",
                        2 => "mech_scanner_euphoria_mild",
                        _ => "mech_scanner_euphoria_weak",
                    }
                )
            );
        if (ChemicalFeedbackHelper.IsSynaprest(target))
            synaprestEffect.Show(LocHelper.GetLocalizedMechanic("mech_scanner_anti_addiction"));
        if (ChemicalFeedbackHelper.IsBirthControl(target))
            birthControlEffect.Show(LocHelper.GetLocalizedMechanic("mech_scanner_contraceptive"));
    }

    private IEnumerator<Wait> RefreshWhileShown()
    {
        // Refreshes before each wait and tests the panel after it, so the routine also ends by
        // itself once the panel has been hidden by other means than Close.
        while (panel.ActiveSelf)
        {
            RefreshUI();
            yield return Wait.Seconds(RefreshSeconds);
        }
    }
}

/// <summary>One line of what the scanned thing would do to whoever takes it.</summary>
public sealed class ChemScannerEffect
{
    /// <summary>
    /// The line starts hidden, so an effect takes no part in the screen until Show is called.
    /// </summary>
    public ChemScannerEffect(Node parent, Color ink)
    {
        effectText = parent.AddLabel("");
        effectText.Color = ink;
        Hide();
    }

    public Label effectText { get; }

    public void Show(string text)
    {
        effectText.Text = text;
        effectText.Node.SetActive(true);
    }

    /// <summary>
    /// The old text stays in the hidden label; Show replaces it before making the line visible
    /// again.
    /// </summary>
    public void Hide() => effectText.Node.SetActive(false);
}
