/*
 * Turns a left or right click on one icon into the matching callback, and copies the identifier of
 * the icon under the pointer when the copy key goes down, with one static reference telling all
 * the handlers which icon that is.
 */
namespace Norvane.DevTools;

/// <summary>The mouse and the copy key over one icon of the item spawner.</summary>
public sealed class CellClickHandler : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public const Key COPY_KEY = Key.F2;

    private static CellClickHandler? hovered;

    public Action? onLeftClick;
    public Action? onRightClick;
    public string identifier = "";

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Left)
            onLeftClick?.Invoke();
        else if (pointer.Button == MouseButton.Right)
            onRightClick?.Invoke();
    }

    public void OnPointerEnter(PointerEvent pointer) => hovered = this;

    public void OnPointerExit(PointerEvent pointer) => Leave();

    protected override void OnDisable() => Leave();

    protected override void Update()
    {
        if (hovered != this || !GameInput.GetKeyDown(COPY_KEY))
            return;

        App.Host.Clipboard = identifier;
        Debug.Log($"[CustomUI] Item spawner: copied '{Norvane.Mods.ModLoader.OneLine(identifier)}' to the clipboard");
    }

    private void Leave()
    {
        // An icon gives up only its own claim: if the pointer has already entered another one, a
        // late exit or disable here must not clear that newer claim.
        if (hovered == this)
            hovered = null;
    }
}
