/*
 * Swaps the renderer between three sprites, taken from the piece on construction, as pointer
 * events come in. isHoveringButton remembers whether the pointer is over the fixture, so that a
 * release knows which look to go back to.
 */
namespace Norvane.Counter;

/// <summary>Has a fixture light up under the pointer and sink when it is pressed.</summary>
public sealed class ButtonLooks(RoomPiece piece, WorldSprite buttonRenderer)
    : Component,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerDownHandler,
        IPointerUpHandler
{
    readonly Sprite spriteNormal = piece.Sprite;
    readonly Sprite spriteHover = piece.Look("hover");
    readonly Sprite spriteClick = piece.Look("click");
    bool isHoveringButton;

    public void OnPointerEnter(PointerEvent pointer) => SetHovering(true);

    public void OnPointerExit(PointerEvent pointer) => SetHovering(false);

    public void OnPointerDown(PointerEvent pointer) => SetButtonSprite(spriteClick);

    /// <summary>
    /// If the pointer left during the press, the flag is already down and the normal look stays.
    /// </summary>
    public void OnPointerUp(PointerEvent pointer) => SetHovering(isHoveringButton);

    public void SetButtonSprite(Sprite sprite) => buttonRenderer.Sprite = sprite;

    void SetHovering(bool hovering)
    {
        isHoveringButton = hovering;
        SetButtonSprite(hovering ? spriteHover : spriteNormal);
    }
}
