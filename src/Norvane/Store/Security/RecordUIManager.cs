/*
 * Builds a paper panel for the security record and fills it from the player's secData. Create
 * makes the owner node, the constructor lays out a letterhead and captioned fields on a hidden
 * panel, and Start moves that panel to the paper layer. OpenUI shows it and calls Init, which
 * copies the texts from SecData into the labels; the close button leads to CloseUI. The panel is
 * built once and reused from one opening to the next.
 */
using static Norvane.Ui.FontLoader;

namespace Norvane.Store;

/// <summary>
/// Security's file on the player, as it stood when the player picked it up. It is read beside the counter: opened over
/// the file, it would be taken up in the file's place by the next press there.
/// </summary>
public sealed class RecordUIManager : SceneService<RecordUIManager>
{
    private const string Sheet = "Ui/records";
    private const float Width = 680;
    private const float CaptionWidth = 210;

    /// <summary>Beside the counter, and low enough to leave the shutter and the security button in view above it.</summary>
    private static Vector2 Place => Paper.Stationery.Aside + new Vector2(0, -165);

    /// <summary>
    /// Opening and closing switch this node alone; the owner node that carries the service is left
    /// as it is.
    /// </summary>
    public readonly Node UIPanel;
    /// <summary>
    /// These labels hold the values, not the captions, and have no text until Init first runs.
    /// </summary>
    public readonly Label officerNameText;
    public readonly Label suspectedCrimeText;
    public readonly Label evidenceLevelText;
    public readonly Label activeOperationText;
    public readonly Label recommandActionText;
    public readonly Label projectSentanceText;
    public readonly Label officerNoteText;

    private RecordUIManager(Node owner)
    {
        UIPanel = owner
            .AddPlate("Security record", SpriteSheets.Get(Sheet, "folder"))
            .Node.Pin(Anchor.Center, Place, new Vector2(Width, 0))
            .AsColumn()
            .Padded(40)
            .Fitted()
            .CatchPointer();
        UIPanel.Add(new StoreUI { isPaperUI = true });
        UIPanel.Add(new UIDragHandler { wholeOnOpen = true });
        AddLetterhead();

        // The column stacks its children as they are added, so the order of these calls is the
        // order on the page.
        officerNameText = AddField("ui_record_officer");
        suspectedCrimeText = AddField("ui_record_crimes");
        evidenceLevelText = AddField("ui_record_evidence");
        activeOperationText = AddField("ui_record_operation");
        recommandActionText = AddField("ui_record_action");
        projectSentanceText = AddField("ui_record_sentence");
        // The note is set in a handwriting font, unlike the printed fields above it.
        officerNoteText = AddField("ui_record_note").InRole(FontRole.Caveat);
        UIPanel.SetActive(false);
    }

    private static Color PrintedInk => Color.Hex(0x244970);

    public static RecordUIManager Create()
    {
        // The owner has to exist first because the constructor hangs the panel on it; the manager
        // then joins the same node.
        var owner = new Node(nameof(RecordUIManager));
        return owner.Add(new RecordUIManager(owner));
    }

    public void OpenUI()
    {
        UIPanel.SetActive(true);
        NorvaneAudioPlayer.InstanceOrNull?.Play();
        Init();
    }

    public void CloseUI()
    {
        NorvaneAudioPlayer.InstanceOrNull?.Play();
        UIPanel.SetActive(false);
    }

    /// <summary>
    /// Copies the texts and keeps no link to the record, so a change to the case while the paper
    /// lies open shows only after another call.
    /// </summary>
    public void Init()
    {
        var record = PlayerStore.Instance.secData;
        officerNoteText.Text = record.note;
        // Crime lines end in a line break, which would leave a blank line at the bottom when no
        // total follows.
        suspectedCrimeText.Text = record.GetSuspectedCrimeDisplay().TrimEnd();
        officerNameText.Text = record.GetCaseOfficer(record.GetTotalCrimeValue());
        // When no action applies, the text is empty and the field stays blank beside its caption.
        recommandActionText.Text = record.GetAction().Trim();
        activeOperationText.Text = record.GetOperation();
        evidenceLevelText.Text = record.GetEvidenceLevelDisplay();
        projectSentanceText.Text = record.GetProjectedSentence();
    }

    // The layers make themselves known as they wake, so the paper is laid on its own only now.
    protected override void Start() =>
        UIPanel.SetParent(CustomUIManager.Instance.GetLayerRoot(CustomUIManager.LAYER_PAPER));

    private void AddLetterhead()
    {
        // Kept outside the layout so that the clip takes up no row in the column.
        var clip = UIPanel.AddPicture("clip", SpriteSheets.Get(Sheet, "clip")).Node.OutsideLayout();
        clip.Pin(Anchor.Top, new Vector2(0, Theme.Gap), clip.Size);

        var heading = UIPanel.AddRow();
        heading.AddLabel(size: 32, color: PrintedInk, role: FontRole.Tektur_Bold).Localized("UI", "ui_record_title");
        // The spring takes the free width between the title and the close button and so pushes the
        // button to the far end.
        heading.AddSpring();
        heading.AddCloseButton(Skin.Game, CloseUI);
        UIPanel.AddLabel(size: Theme.SmallText, color: PrintedInk).Localized("UI", "ui_record_subtitle");
    }

    /// <summary>
    /// Draws a rule and a row with a translated caption, and returns the still empty label beside
    /// it for Init to fill.
    /// </summary>
    private Label AddField(string captionKey)
    {
        UIPanel.AddFill("rule", PrintedInk.WithAlpha(0.35f)).Node.Sized(height: Theme.RuleThickness).Flexible(width: 1);
        var row = UIPanel.AddRow(Theme.WideGap, Alignment.UpperLeft);
        row.AddLabel(color: PrintedInk, role: FontRole.Noto_Sans_Bold)
            .Localized("UI", captionKey)
            .Node.Sized(width: CaptionWidth);

        var entry = row.AddLabel(color: Theme.Night, role: FontRole.Noto_Serif);
        // Starts at width 0 and grows into what the row has left. With 40 of padding on both sides
        // the row is 600 wide and the caption takes 210, so the value gets 390 less the gap.
        entry.Node.Sized(width: 0).Flexible(width: 1);
        return entry;
    }
}
