/*
 * Holds the parts of the network window that exist before any upgrade is listed: nodes, labels and
 * buttons, plus the art that tabs, cards and slots are dressed with. ZozaNetworkUI finds this
 * component on the window's root, keeps it for as long as the window is open, and writes into its
 * fields. The sprites load as the frame is constructed, whereas the node fields stay null until
 * they are assigned.
 */
namespace Norvane.Store;

/// <summary>The fixed parts of the network screen, which <see cref="ZozaNetworkUI"/> fills.</summary>
public sealed partial class ZozaNetworkFrame : CustomUIWindowFrame
{
    private const string Sheet = "Ui/network";

    /// <summary>
    /// The null! here and below only quiets the compiler. ZozaNetworkUI and ShowWhatLiesBelow read
    /// these without a null check, so they must be assigned before the screen is filled or
    /// LateUpdate runs.
    /// </summary>
    public Node tabBar = null!;
    public ScrollView scroll = null!;
    public Node gridContent = null!;

    public Label infoTitle = null!;
    public Label infoSubtitle = null!;
    public Label infoDescription = null!;
    public Label infoCooldown = null!;
    public Label infoMessage = null!;
    public Label fundsLabel = null!;
    public Label fundsValue = null!;
    public Label favorLabel = null!;
    public Label favorValue = null!;

    public Button useButton = null!;
    public Image useOuterBorder = null!;
    public Image useInnerBorder = null!;
    public Label useLabel = null!;
    public Label usePrice = null!;

    /// <summary>
    /// Each field's own name is the key its sprite is looked up by, so renaming a field also
    /// changes which sprite is asked for.
    /// </summary>
    public Sprite tabNormal = Art(nameof(tabNormal));
    public Sprite tabHover = Art(nameof(tabHover));
    public Sprite tabActive = Art(nameof(tabActive));
    public Sprite cardPlate = Art(nameof(cardPlate));
    public Sprite cardHeaderPlate = Art(nameof(cardHeaderPlate));
    public Sprite slotFrame = Art(nameof(slotFrame));
    public Sprite slotInset = Art(nameof(slotInset));
    public Sprite slotBorderNormal = Art(nameof(slotBorderNormal));
    public Sprite slotBorderPurchased = Art(nameof(slotBorderPurchased));
    public Sprite slotBorderHover = Art(nameof(slotBorderHover));
    public Sprite priceTagNormal = Art(nameof(priceTagNormal));
    public Sprite priceTagUnavailable = Art(nameof(priceTagUnavailable));
    public Sprite connector = Art(nameof(connector));
    public Sprite padlock = Art(nameof(padlock));
    public Sprite windowFrame = Art(nameof(windowFrame));
    public Sprite headerBar = Art(nameof(headerBar));
    public Sprite crossNormal = Art(nameof(crossNormal));
    public Sprite crossHover = Art(nameof(crossHover));
    public Sprite scrollTrack = Art(nameof(scrollTrack));
    public Sprite scrollThumb = Art(nameof(scrollThumb));
    public Sprite frame2Square = Art(nameof(frame2Square));

    public Sprite[] icons = [.. SpriteSheets.All("Ui/upgrades")];

    /// <summary>
    /// Gives null when no icon bears the name, which lets ResolveIcon chain its fallbacks with ??.
    /// </summary>
    public Sprite? FindIcon(string? id) => Array.Find(icons, icon => icon.Name == id);

    private static Sprite Art(string name) => SpriteSheets.Get(Sheet, name);
}
