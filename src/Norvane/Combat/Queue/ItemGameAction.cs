namespace Norvane.Combat;

/// <summary>
/// Moves and tints an item's picture over a character: a grenade flying in, a syringe going in. The picture is the
/// item's twin, lifted over every window, so the item itself stays where it lies.
/// </summary>
public sealed class ItemGameAction : AnimatedGameAction<ItemGameAction>
{
    public readonly GameItemElement? item;
    public readonly GameCharacterItem? anchor;

    /// <summary>Given the engine's time itself, not the time since the start.</summary>
    public Func<double, Vector2>? itemTranslationWithTimeFunc;
    public Node? itemRectTransform;
    public Vector2 itemOriginPosition;

    public Func<double, Color>? itemColorWithTimeFunc;
    public Image? itemImage;
    public Color itemOriginColor;

    /// <summary>Only an item that has a picture, over a character, can be shown; anything else makes an empty step.</summary>
    public ItemGameAction(GameItem? gameItem, GameCharacterItem? anchor)
    {
        if (gameItem is not GameItemElement element || anchor is null)
            return;
        item = element;
        this.anchor = anchor;
    }

    bool Gone => item is null || anchor is null || item.IsDestroyed() || anchor.IsDestroyed();

    public override bool IsValid() =>
        item is not null && (itemColorWithTimeFunc is not null || itemTranslationWithTimeFunc is not null);

    public ItemGameAction ModulatePosition(Func<double, Vector2> translationWithTime)
    {
        if (item is null)
            return this;
        itemTranslationWithTimeFunc = translationWithTime;
        itemRectTransform = item.fakeRotator.rectangle;
        return this;
    }

    public ItemGameAction ModulateCasterColor(Func<double, Color> colorWithTime)
    {
        if (item is null)
            return this;
        itemColorWithTimeFunc = colorWithTime;
        itemImage = item.fakeRotator.image;
        return this;
    }

    public override void AnimationBegin(double currentTime)
    {
        if (Gone)
            return;
        startAnimationTime = currentTime;
        if (itemRectTransform is not null)
            itemOriginPosition = itemRectTransform.AnchoredPosition;
        if (itemImage is not null)
            itemOriginColor = itemImage.Color;
        item!.ToggleFakeBackground(enabled: true);
    }

    public override bool AnimationStep(double currentTime)
    {
        if (Gone)
            return false;
        item!.ToggleFakeBackground(enabled: true);
        if (itemRectTransform is not null)
        {
            OverAnchor(itemRectTransform);
            itemRectTransform.AnchoredPosition += itemTranslationWithTimeFunc?.Invoke(currentTime) ?? default;
        }
        if (itemImage is not null)
            itemImage.Color = itemColorWithTimeFunc?.Invoke(currentTime) ?? itemOriginColor;
        return currentTime < startAnimationTime + animationTimeSeconds;
    }

    public override void AnimationEnd(double currentTime)
    {
        if (Gone)
            return;
        if (itemRectTransform is not null)
            itemRectTransform.AnchoredPosition = itemOriginPosition;
        item!.ToggleFakeBackground(enabled: false, itemOriginColor);
        if (itemImage is not null)
            itemImage.Color = itemOriginColor;
    }

    void OverAnchor(Node rectangle)
    {
        var centre = anchor!.GetRotatorCenteredPosition();
        rectangle.LocalPosition = rectangle.Parent is { } parent ? parent.ScreenToLocal(centre) : centre;
    }
}
