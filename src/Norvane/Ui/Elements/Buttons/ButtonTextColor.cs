/*
 * Sets the caption's colour on pointer events and remembers in isHovered whether the pointer is
 * over the button, so that a release knows which colour to return to.
 */
namespace Norvane.Ui;

/// <summary>Recolours the caption of a canvas button as the pointer comes, presses and goes.</summary>
public sealed class ButtonTextColor(Label? text = null)
    : Component,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerDownHandler,
        IPointerUpHandler
{
    public Label? text = text;
    public Color normal = Color.Bytes(138, 191, 187);
    public Color highlight = Color.Bytes(224, 208, 155);
    public Color pressed = Color.Bytes(69, 145, 139);

    bool isHovered;

    public void OnPointerEnter(PointerEvent pointer) => SetHovered(true);

    public void OnPointerExit(PointerEvent pointer) => SetHovered(false);

    public void OnPointerDown(PointerEvent pointer) => text?.Color = pressed;

    /// <summary>
    /// If the pointer slid off while held, the exit has already cleared isHovered, and the caption
    /// returns to normal.
    /// </summary>
    public void OnPointerUp(PointerEvent pointer) => SetHovered(isHovered);

    protected override void Awake() => SetHovered(false);

    /// <summary>
    /// Forgets the hover, so a button disabled under the pointer does not come back highlighted.
    /// </summary>
    protected override void OnDisable() => SetHovered(false);

    void SetHovered(bool hovered)
    {
        isHovered = hovered;
        text?.Color = hovered ? highlight : normal;
    }
}
