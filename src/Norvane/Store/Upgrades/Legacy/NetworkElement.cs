/*
 * Draws one upgrade as a pressable key and keeps it in step with the run's record. Create builds
 * the pictures, the price and the marks, then attaches the component with its id. UpdateElement
 * looks the record up by that id whenever the component is enabled or updated, and caches
 * isUnlocked, which decides whether pointer events may move the content. A press also goes to
 * ZozaUIManager, which displays the details.
 */
namespace Norvane.Store;

/// <summary>One upgrade's key on the panel of <see cref="ZozaUIManager"/>.</summary>
public sealed class NetworkElement
    : Component,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerDownHandler,
        IPointerUpHandler
{
    public static readonly Vector2 Size = new(92, 120);

    private const float PriceHeight = 26;
    private const float MarkSize = 24;

    public required string id;
    public required Image image;
    public required Node upgradeContent;
    public required Image icon;
    public required Image costArea;
    public required Label costText;
    public required Node repeatableIcon;
    public required Node checkIcon;
    public bool isUnlocked;

    /// <summary>
    /// Offsets are measured from the resting place at zero: two units for a hover, four for a
    /// press.
    /// </summary>
    private readonly Vector2 hoverPosition = new(0, -2);
    private readonly Vector2 pressedPosition = new(0, -4);
    private readonly Sprite unlockedSprite = Skin.Game.Well;
    private readonly Sprite costAreaNormal = Skin.Game.Well;
    private readonly Sprite costAreaBought = Skin.Game.Panel;

    public static NetworkElement Create(Node parent, NetworkUpgrade upgrade)
    {
        var key = parent.AddPlate(upgrade.id, Skin.Game.Button);
        // Content sits on a node of its own so that it can shift while the plate stays put.
        var content = new Node("content", key.Node).Stretch();
        // Without an icon key the id names the picture; a shareholder's icon key is its
        // introduction's id.
        var icon = content.AddPicture("icon", SpriteSheets.Get("Ui/upgrades", upgrade.iconKey ?? upgrade.id));
        icon.Node.Pin(Anchor.Top, new Vector2(0, -Theme.Gap));
        var price = content.AddPlate("cost", Skin.Game.Well);
        price.Node.Pin(Anchor.Bottom, new Vector2(0, Theme.Gap), new Vector2(icon.Node.Width, PriceHeight));
        var cost = price.Node.AddLabel(alignment: Alignment.MiddleCenter).OneLine();
        cost.Node.Stretch();

        var kit = CustomUIManager.Instance;
        var mark = new Vector2(MarkSize);
        return key.Node.Add(
            new NetworkElement
            {
                id = upgrade.id,
                image = key,
                upgradeContent = content,
                icon = icon,
                costArea = price,
                costText = cost,
                repeatableIcon = content
                    .AddPicture("repeatable", kit.spriteSetting)
                    .Node.Pin(Anchor.TopLeft, size: mark),
                checkIcon = content.AddPicture("check", kit.spriteGreenCheck).Node.Pin(Anchor.TopRight, size: mark),
            }
        );
    }

    public void UpdateElement()
    {
        var upgrade = NetworkUpgrade.RunRecordById(id);
        isUnlocked = upgrade.IsUnlocked();
        // An upgrade bought while hovered or pressed would otherwise stay shifted, since
        // MoveContent stops acting once isUnlocked is set.
        if (isUnlocked)
            upgradeContent.AnchoredPosition = Vector2.Zero;

        // Null drops the override and brings the button's own sprite back.
        image.OverrideSprite = isUnlocked ? unlockedSprite : null;
        icon.Color = isUnlocked ? Color.Grey : Color.White;
        costArea.Sprite = isUnlocked ? costAreaBought : costAreaNormal;
        checkIcon.SetActive(isUnlocked);
        repeatableIcon.SetActive(upgrade.isRepeatable);
        costText.Text = $"{upgrade.GetCost()}";
    }

    public void OnPointerEnter(PointerEvent pointer) => MoveContent(hoverPosition);

    public void OnPointerExit(PointerEvent pointer) => MoveContent(Vector2.Zero);

    /// <summary>
    /// Returns to rest and not to the hover offset, even if the pointer is still over the key.
    /// </summary>
    public void OnPointerUp(PointerEvent pointer) => MoveContent(Vector2.Zero);

    public void OnPointerDown(PointerEvent pointer)
    {
        ZozaUIManager.Instance.OnElementClicked(id);
        MoveContent(pressedPosition);
    }

    protected override void OnEnable() => UpdateElement();

    /// <summary>
    /// Refreshing on each update picks up purchases and price changes without any event from the
    /// sale.
    /// </summary>
    protected override void Update() => UpdateElement();

    private void MoveContent(Vector2 position)
    {
        if (!isUnlocked)
            upgradeContent.AnchoredPosition = position;
    }
}
