namespace Norvane.Store;

/// <summary>Passes the pointer's comings, goings and clicks on to a screen, with the id of what was pointed at.</summary>
public sealed class ZozaNetworkSlot : Component, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    public string id = "";
    public Action<string>? onClick;
    public Action<string, bool>? onHover;

    public void OnPointerEnter(PointerEvent pointer) => onHover?.Invoke(id, true);

    public void OnPointerExit(PointerEvent pointer) => onHover?.Invoke(id, false);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Left)
            onClick?.Invoke(id);
    }

    protected override void OnDisable() => onHover?.Invoke(id, false);
}
