/*
 * Runs the panel in which the player disputes what a seller says of their goods. An Open method
 * passes its kind of goods to Offer, which remembers the dispute and fills the tick boxes;
 * OnConfront then checks that the dispute still holds and picks the dialogue to play. The outcome
 * comes later, when the seller's answer calls OnConfrontSuccess or OnConfrontFailed, so the item
 * and type are kept in the pending fields until then.
 */
namespace Norvane.Behaviours;

public sealed partial class InspectionUIManager
{
    private const int TickBoxes = 5;
    private const int BlunderReputation = -2;

    public readonly Node confrontPanel;
    public readonly Label confrontTitleText;

    // Sold as a fake, a pack showed the single tick "It is genuine" with nothing to say why the details were gone.
    private readonly Label confrontClaimText;
    /// <summary>
    /// A box's place in the list is also the index of its issue in the dispute, so the order must
    /// not change between Offer and Accuse.
    /// </summary>
    public readonly List<Toggle> toggles;

    /// <summary>The last confrontation, whose outcome is only known once the client has answered.</summary>
    public string pendingConfrontItemId = "";
    public string pendingConfrontType = "";

    /// <summary>
    /// The kind last offered, null before the first. It outlives the panel, so OnConfront asks
    /// again whether it is open for the item now inspected.
    /// </summary>
    private Dispute? dispute;

    public static bool IsConfrontLocked() => NegociationUIManager.IsTradeLocked();

    public static bool CanOpenConfrontPanel(GameItem gameItem) =>
        !GeneralHelper.IsItemOwned(gameItem)
        && !gameItem.IsTag(InspectableHelper.ALREADY_CONFRONTED_TAG)
        && !IsConfrontLocked();

    public void OpenCigaretteConfrontPanel(GameItem gameItem) => Offer(Dispute.Cigarettes, gameItem);

    public void OpenStampConfrontPanel(GameItem gameItem) => Offer(Dispute.Stamps, gameItem);

    public void OpenInjectorConfrontPanel(GameItem gameItem) => Offer(Dispute.Injectors, gameItem);

    public void CloseConfrontPanel() => confrontPanel.SetActive(false);

    public void OnGenuineClaim() => Entitle("ui_info_inspection_genuine_claim", "ui_inspection_claim_genuine");

    public void OnCounterfeitClaim() =>
        Entitle("ui_info_inspection_counterfeit_claim", "ui_inspection_claim_counterfeit");

    /// <summary>
    /// Empties the captions, which also hides the boxes. The ticks are left alone;
    /// ResetAllConfrontToggle clears those.
    /// </summary>
    public void ResetAllToggle() => toggles.ForEach(toggle => Caption(toggle, ""));

    public void ResetAllConfrontToggle() => toggles.ForEach(toggle => toggle.SetSilently(false));

    public bool IsAtLeastOneIssueSelected() => toggles.Exists(toggle => toggle.Value);

    public void OnConfront()
    {
        // The good may have been bought while the view was open.
        if (currentInspectingItem is not { } item || !CanOpenConfrontPanel(item) || dispute?.IsOpenFor(item) != true)
            return;
        if (PlayerStore.Instance.CurrentClient is null || !IsAtLeastOneIssueSelected())
            return;

        // Goods that pass for genuine are accused of a fault; otherwise the player tells the
        // seller that they are genuine after all. This is settled before speaking, because the
        // dialogue's outcome is tracked under the pending values.
        var isAccusation = dispute.PassesForGenuine(item);
        (pendingConfrontItemId, pendingConfrontType) = (item.identifier, isAccusation ? "confront" : "talk");
        // The Claim names are used as patterns, so they must stay constants. A new kind of goods
        // would fall through to the injector's dialogue until it has arms of its own.
        Action speak = (dispute.Claim, isAccusation) switch
        {
            (InsCigaretteHelper.Claim, true) => OnCigaretteConfront,
            (InsCigaretteHelper.Claim, false) => OnCigaretteTalk,
            (InsStampHelper.Claim, true) => OnStampConfront,
            (InsStampHelper.Claim, false) => OnStampTalk,
            _ => OnInjectorConfront,
        };
        speak();
    }

    /// <summary>
    /// The last ticked box names the fault: with the first and third ticked, the tag of Issues[2]
    /// goes to the dialogue.
    /// </summary>
    public void OnCigaretteConfront() => Accuse(Dispute.Cigarettes, InsCigaretteHelper.CreateConfrontDialogue);

    public void OnCigaretteTalk() => Say(InsCigaretteHelper.CreateTalkDialogue);

    public void OnStampConfront() => Accuse(Dispute.Stamps, InsStampHelper.CreateConfrontDialogue);

    public void OnStampTalk() => Say(InsStampHelper.CreateTalkDialogue);

    public void OnInjectorConfront() => Accuse(Dispute.Injectors, InsInjectorHelper.CreateConfrontDialogue);

    public void OnConfrontSuccess() =>
        NorvaneAnalytics.TrackConfront(pendingConfrontItemId, pendingConfrontType, "success");

    public void OnConfrontFailed()
    {
        NorvaneAnalytics.TrackConfront(pendingConfrontItemId, pendingConfrontType, "fail");
        var faction = PlayerStore.Instance.CurrentClient?.clientFaction;
        // A faction that IsFactionValid turns down, as may happen with no client present, is
        // replaced by the lower level, so that the blunder still costs 2 reputation.
        StoreReputation.ModReputation(
            StoreReputation.IsFactionValid(faction) ? faction : StoreReputation.FACTION_LOWER_LEVEL,
            BlunderReputation,
            notify: true
        );
        NorvaneAudioPlayer.InstanceOrNull?.audioFail.Play();
    }

    private static void Caption(Toggle toggle, string text)
    {
        toggle.Node.SetActive(text != "");
        // Inactive labels are searched too, because the line above may just have hidden the box
        // whose text is to be emptied.
        toggle.Node.GetInChildren<Label>(includeInactive: true)?.Text = text;
    }

    // Only one tick counts, or ticking all five could never be wrong.
    private void Accuse(Dispute kind, Func<string, GameItem, Dialogue> lines) =>
        Say(item => lines(kind.Issues[Math.Max(0, toggles.FindLastIndex(toggle => toggle.Value))].Tag, item));

    private void Say(Func<GameItem, Dialogue> lines)
    {
        // With no item nothing is said, but the view still closes.
        if (currentInspectingItem is { } item)
            lines(item).Play();
        CloseUI();
        // The guide that the goods were held against is done with, and would stand over the seller's answer. Put
        // down without a word, the open sheets seemed lost.
        if (PaperUIManager.InstanceOrNull is not { IsReading: true } papers)
            return;
        papers.CloseAllPaperUI();
        ReputationUIManager.InstanceOrNull?.Notify(LocHelper.GetLocalizedUI("inspection_papers_put_down"));
    }

    private void Offer(Dispute kind, GameItem item)
    {
        dispute = kind;
        confrontPanel.SetActive(CanOpenConfrontPanel(item) && kind.IsOpenFor(item));
        // Must come before the captions are filled, since neither branch is sure to reach every
        // box. A kind with three issues fills three, and the other two would keep the text of the
        // goods before.
        ResetAllToggle();
        if (kind.PassesForGenuine(item))
        {
            // Zip stops at the shorter list, so issues beyond the five boxes would not be offered.
            foreach (var (toggle, issue) in toggles.Zip(kind.Issues))
                Caption(toggle, LocHelper.GetLocalizedUI(issue.TextKey));
            OnGenuineClaim();
        }
        else
        {
            // The only statement on offer here, yet it must still be ticked, as OnConfront does
            // nothing without a tick.
            Caption(toggles[0], LocHelper.GetLocalizedUI("inspection_genuine"));
            OnCounterfeitClaim();
        }
    }

    private void Entitle(string helpKey, string claimKey)
    {
        confrontTitleText.Text = LocHelper.GetLocalizedUI("ui_inspection_panel_title") + StorePanels.InfoMark(helpKey);
        confrontClaimText.Text = LocHelper.GetLocalizedUI(claimKey);
    }

    private (Node, Label, Label, List<Toggle>) BuildConfrontPanel(Node parent)
    {
        var section = new Node("Dispute", parent).AsColumn();
        var title = section.AddHeading(Skin.Game);
        title.Node.GetOrAdd<TextIconHover>();
        var claim = section.AddLabel("", Theme.SmallText, Theme.MutedInk);

        var grid = new Node("Details", section);
        // Five boxes and the button make six cells, which fill two rows of three when all are
        // shown.
        grid.Add(
            new GridLayout
            {
                Columns = 3,
                CellSize = new Vector2(188, 44),
                Spacing = new Vector2(Theme.SmallGap),
            }
        );
        List<Toggle> boxes = [.. Enumerable.Range(0, TickBoxes).Select(_ => grid.AddToggle(Skin.Game))];
        grid.AddTextButton("ui_inspection_confront", OnConfront);
        return (section, title, claim, boxes);
    }
}
