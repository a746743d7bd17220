/*
 * Draws one wanted poster and crosses out its photograph when the status stored under its
 * identifier is 1. Create lays out the nodes and attaches the component, which reports to
 * WantedUIManager on waking and on being destroyed, so that news of an arrest can reach it. The
 * cross appears by two paths: OnEnable sets it from the player's store when the poster comes into
 * view, and OnArrested adds it late, with a sound, to a poster already in view.
 */
namespace Norvane.Counter;

/// <summary>One wanted person's poster, crossed out once they are arrested.</summary>
public sealed class WantedElement : Component
{
    public const string Sheet = "Paper/wanted";

    private const int Arrested = 1;
    private const float CrossDelay = 1.5f;

    public static readonly Vector2 Size = new(208, 258);

    public required string identifier;
    public required Node cross;

    public static WantedElement Create(Node board, string identifier)
    {
        // One identifier drives the whole poster: wanted4 names the node, picks the face in the
        // sheet and reads ui_wanted4_name and ui_wanted4_charge.
        var poster = new Node(identifier, board);
        var photograph = poster.AddPlate("Photograph", SpriteSheets.Get(StorePanels.Sheet, "photograph")).Node;
        photograph.AlongTop(height: 180, inset: 14);
        photograph.AddPicture("Face", SpriteSheets.Find(Sheet, identifier)).Node.Stretch(new Insets(6));

        var name = poster.AddPrint(Theme.BodyText, Alignment.MiddleCenter).InRole(FontLoader.FontRole.Noto_Serif_Bold);
        name.OneLine().Localized("UI", $"ui_{identifier}_name").Node.AlongTop(height: 28, below: 182);
        var charge = poster.AddPrint(size: 17, Alignment.UpperCenter).Localized("UI", $"ui_{identifier}_charge");
        charge.Node.AlongTop(height: 48, below: 210);

        var cross = photograph
            .AddPicture("Cross", SpriteSheets.Get(StorePanels.Sheet, "cross"))
            .Node.Pin(Anchor.Center);
        return poster.Add(new WantedElement { identifier = identifier, cross = cross });
    }

    public void OnArrested()
    {
        // A hidden poster needs no timer, since OnEnable reads the stored status when it is next
        // shown.
        if (Node.ActiveInHierarchy)
            WantedUIManager.Instance.After(Wait.Seconds(CrossDelay), CrossOut);
    }

    protected override void Awake() => WantedUIManager.InstanceOrNull?.RegisterElement(this);

    protected override void OnEnable() =>
        cross.SetActive(PlayerStore.Instance.wantedStatus.GetValueOrDefault(identifier) == Arrested);

    protected override void OnDestroy() => WantedUIManager.InstanceOrNull?.UnregisterElement(this);

    private void CrossOut()
    {
        // The sheet may have been closed during the 1.5 seconds; the sound is then skipped too,
        // and the cross is left to OnEnable.
        if (!Node.ActiveInHierarchy)
            return;
        cross.SetActive(true);
        NorvaneAudioPlayer.Instance.cross.Play();
    }
}
