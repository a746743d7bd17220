/*
 * Builds the faction-standing window once, in the constructor, along with a perk tooltip and the
 * notifier on the canvas over the panels. OpenUI refreshes the standings and makes a
 * ReputationElement for each, CloseUI hides window and tooltip, and ToggleUI chooses between them
 * by whether the window is active. UpdateToolTipContent only writes the tooltip's labels and does
 * not show it. Once the tooltip is active, LateUpdate sizes and places it again each frame.
 */
namespace Norvane.Counter;

/// <summary>The panel that shows how the store stands with each faction.</summary>
public sealed partial class ReputationUIManager : SceneService<ReputationUIManager>
{
    private const float TooltipWidth = 420;
    private const float TooltipMargin = 10;

    public readonly Node uiPanel;
    public readonly Node layout;
    public readonly Node reputationTooltip;
    public readonly Label perkTitle;
    public readonly Label perkdescription;
    public readonly Label perkFlavorText;

    public readonly Sprite spriteStar = Face("star");
    public readonly Sprite spriteHappy = Face("happy");
    public readonly Sprite spriteSmile = Face("smile");
    public readonly Sprite spriteSad = Face("sad");
    public readonly Sprite spriteAngry = Face("angry");
    public readonly Sprite spriteSkull = Face("skull");

    /// <param name="notices">The canvas over every panel, for the tooltip and the notifier.</param>
    public ReputationUIManager(Node notices)
    {
        // Comes back hidden, with its close button bound to CloseUI; OpenUI is what shows it.
        var window = StorePanels.Window(
            "Reputation panel",
            "reputation",
            new Vector2(1160, 850),
            Vector2.Zero,
            CloseUI
        );
        window.Title.Localized("UI", "ui_rep_title");
        uiPanel = window.Panel;
        layout = window.Content.AddRow(alignment: Alignment.UpperCenter).Flexible(height: 1);
        window
            .Content.AddLabel("", Theme.SmallText, Theme.MutedInk, Alignment.MiddleCenter)
            .Localized("UI", "ui_rep_hint");

        // Its width is fixed and its height follows the text. It lets the pointer through, so it
        // cannot cut off what lies under it from the pointer.
        reputationTooltip = notices.AddPlate("Perk tooltip", SpriteSheets.Get(DialogBubbleList.Sheet, "defaultp")).Node;
        reputationTooltip.AsColumn().Padded(20).Fitted();
        reputationTooltip.Add(new FadeGroup { BlocksPointer = false });
        (reputationTooltip.Width, reputationTooltip.Pivot) = (TooltipWidth, Anchor.TopLeft);
        perkTitle = reputationTooltip.AddLabel(color: Theme.Gold, role: FontLoader.FontRole.Noto_Sans_Bold);
        perkdescription = reputationTooltip.AddLabel();
        perkFlavorText = reputationTooltip.AddLabel(size: Theme.SmallText, color: Theme.MutedInk);
        perkFlavorText.Style = TextStyle.Italic;
        reputationTooltip.SetActive(false);

        // CreateNotifier goes first: PlaceAlsoBetweenTheReadouts takes the widths it left in the
        // note's places and pairs each with a position.
        notifier = CreateNotifier(notices);
        KeepOffTheOpenWindows();
        PlaceAlsoBetweenTheReadouts();
    }

    public void OpenUI()
    {
        // Clears what the last perk pointed at left in the tooltip.
        perkTitle.Text = perkdescription.Text = perkFlavorText.Text = "";
        NorvaneAudioPlayer.Instance.Play();
        StorePanels.Show(uiPanel);
        StoreReputation.UpdateReputation();

        // The rows are made anew after the update; without clearing, a second opening would list
        // each faction twice.
        layout.DestroyChildren();
        foreach (var reputation in PlayerStore.Instance.storeReputations)
            ReputationElement.Create(layout).Init(reputation);
        TutorialUIManager.InstanceOrNull?.OnReputationTutorialOpened();
    }

    public void CloseUI()
    {
        NorvaneAudioPlayer.Instance.Play();
        uiPanel.SetActive(false);
        // The tooltip hangs on the notices canvas, not in the window, so hiding the window leaves
        // it up.
        reputationTooltip.SetActive(false);
    }

    public void ToggleUI()
    {
        if (uiPanel.ActiveSelf)
            CloseUI();
        else
            OpenUI();
    }

    public void UpdateToolTipContent(StoreReputationPerk perk)
    {
        // Either flag is enough to count as active, so an always active perk reads so even when
        // not unlocked.
        var state =
            perk.isUnlocked || perk.isAlwaysActive
                ? $"<color={Theme.Good}>{LocHelper.GetLocalizedUI("ui_rep_active")}</color>"
                : $"<color={Theme.MutedInk}>{LocHelper.GetLocalizedUI("ui_rep_inactive")}</color>";
        perkTitle.Text = $"{perk.GetLocalizedPerkName()} {state} {perk.perkThreshold}/{ReputationElement.Limit}";
        perkdescription.Text = perk.GetLocalizedDescription();
        perkFlavorText.Text = LocHelper.WrapInLocalizedQuotes(perk.GetLocalizedFlavorText());
    }

    protected override void LateUpdate()
    {
        if (!reputationTooltip.ActiveSelf)
            return;
        // The text may have changed since the last layout, so the height is settled before it is
        // used for placing.
        Layout.Rebuild(reputationTooltip);
        var size = reputationTooltip.WorldRect.Size;
        reputationTooltip.WorldPosition = UIHelper.GetTooltipPosition(size.X, size.Y, TooltipMargin, TooltipMargin);
    }

    private static Sprite Face(string name) => SpriteSheets.Get("Ui/reputation", name);
}
