namespace Norvane.Days;

/// <summary>A destination card: a click picks its place, and the wheel scrolls its events wherever the pointer is.</summary>
public sealed class TransitCardView : Component, IPointerClickHandler, IScrollHandler
{
    public AfterhourLocation location = null!;
    public Image outline = null!;

    /// <summary>As the place was when its card was made.</summary>
    public bool available;

    public ScrollView? scroll;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Left && !pointer.IsDragging)
            TransitUI.Select(location);
    }

    public void OnScroll(PointerEvent pointer)
    {
        if (scroll is { IsActiveAndEnabled: true })
            scroll.OnScroll(pointer);
    }
}

/// <summary>Tells the travel button when the pointer comes and goes, and that it has gone when the button is disabled.</summary>
public sealed class TransitHoverRelay : Component, IPointerEnterHandler, IPointerExitHandler
{
    public Action<bool>? onHover;

    public void OnPointerEnter(PointerEvent pointer) => onHover?.Invoke(true);

    public void OnPointerExit(PointerEvent pointer) => onHover?.Invoke(false);

    protected override void OnDisable() => onHover?.Invoke(false);
}

/// <summary>Keeps a click on a card's scrollbar from choosing the card.</summary>
public sealed class TransitClickSwallow : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEvent pointer) { }
}
