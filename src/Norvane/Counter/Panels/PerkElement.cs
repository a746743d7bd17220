/*
 * Puts a small face on a faction's gauge for one perk. Create places the node, and Init must
 * follow to give it a perk and an icon. Pointing at the face fills and shows a tooltip that
 * belongs to the reputation panel and is shared between faces.
 */
namespace Norvane.Counter;

/// <summary>A reputation perk, shown as a face that is the happier the higher its threshold lies.</summary>
public sealed class PerkElement(Image image) : Component, IPointerEnterHandler, IPointerExitHandler
{
    public const float Size = 14;

    public readonly Image image = image;
    public StoreReputationPerk? perk;

    private static ReputationUIManager Panel => ReputationUIManager.Instance;

    public static PerkElement Create(Node gauge, Vector2 place)
    {
        var node = new Node("Perk", gauge).Pin(Anchor.Center, place, new Vector2(Size));
        return node.Add(new PerkElement(node.Add<Image>()));
    }

    public void Init(StoreReputationPerk perk)
    {
        this.perk = perk;
        image.Color = Color.White;
        SetIcon();
    }

    /// <summary>
    /// The first matching arm wins, so 75 gives the happy face and -99 the angry one. A threshold
    /// of -100 falls through to the skull, as does a missing perk, since null matches no
    /// comparison.
    /// </summary>
    public void SetIcon() =>
        image.Sprite = perk?.perkThreshold switch
        {
            >= 100 => Panel.spriteStar,
            >= 50 => Panel.spriteHappy,
            >= 0 => Panel.spriteSmile,
            >= -50 => Panel.spriteSad,
            >= -99 => Panel.spriteAngry,
            _ => Panel.spriteSkull,
        };

    // The bar beside a face already shows whether it is reached.
    public void SetLocked() { }

    public void SetUnlocked() { }

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (perk is null)
            return;
        Panel.UpdateToolTipContent(perk);
        Panel.reputationTooltip.SetActive(true);
    }

    public void OnPointerExit(PointerEvent pointer) =>
        ReputationUIManager.InstanceOrNull?.reputationTooltip.SetActive(false);
}
