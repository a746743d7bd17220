/*
 * Colours and fades a tablet button from its kind and its hovered, selected and interactable
 * states. The setters and pointer handlers store a state and end in Refresh, which works out the
 * whole look anew, so their order doesn't matter.
 */
using static Norvane.Ui.TabletStyle;

namespace Norvane.Ui;

public sealed class TabletButton : Component, IPointerEnterHandler, IPointerExitHandler
{
    public enum Kind
    {
        Large,
        Small,
    }

    public Kind kind;
    public required Image background;
    public required Image outer;
    public required Image inner;
    public required Image face;
    public required Label label;
    public required Button button;
    public required FadeGroup group;

    private bool hovered;
    private bool selected;
    private bool interactable = true;

    public bool Interactable => interactable;

    public void SetInteractable(bool value)
    {
        button.Interactable = interactable = value;
        // Disabling drops the hover; enabling keeps one that began while the button was disabled.
        SetHovered(hovered && value);
    }

    public void SetSelected(bool value)
    {
        selected = value;
        Refresh();
    }

    public void SetLabel(string text) => label.Text = text;

    public void Refresh()
    {
        var isSmall = kind == Kind.Small;
        var disabledAlpha = isSmall ? SMALL_BUTTON_DISABLED_ALPHA : BUTTON_DISABLED_ALPHA;
        group.Alpha = interactable || selected ? 1 : disabledAlpha;
        // The first match wins: a selected small button stays green under the pointer, while a
        // selected large one only escapes the fading.
        face.Color =
            isSmall && selected ? GREEN
            : hovered && interactable ? INK_HOVER
            : isSmall ? GREY_FACE
            : INK;
        background.Color = isSmall ? face.Color : INK;
    }

    public void OnPointerEnter(PointerEvent pointer) => SetHovered(true);

    public void OnPointerExit(PointerEvent pointer) => SetHovered(false);

    /// <summary>
    /// Keeps a button hidden under the pointer from coming back lit.
    /// </summary>
    protected override void OnDisable() => SetHovered(false);

    private void SetHovered(bool value)
    {
        hovered = value;
        Refresh();
    }
}
