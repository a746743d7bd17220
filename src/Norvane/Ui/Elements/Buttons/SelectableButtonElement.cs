/*
 * Puts a text node on a selectable element and refuses the rest: each override throws, so a call
 * that reaches one fails instead of passing unnoticed.
 */
namespace Norvane.Ui;

/// <summary>A selectable element with a text node and no behaviour. For a working button, see <see cref="ButtonElement"/>.</summary>
public class SelectableButtonElement : SelectableElement
{
    public readonly TreeNodeRender buttonSprite;

    public SelectableButtonElement() => buttonSprite = handler.AddText();

    public override void Validate() => throw this.Unsupported();

    public override void ResizePixels(int width, int height) => throw this.Unsupported();

    protected override void OnDefocus() => throw this.Unsupported();

    protected override void OnHover() => throw this.Unsupported();

    protected override void OnPress() => throw this.Unsupported();

    protected override void OnSelect() => throw this.Unsupported();

    protected override void OnDeselect() => throw this.Unsupported();

    /// <summary>
    /// Disabling, enabling, hiding and showing flip their flag and then go through Reset, so they
    /// fail here at the latest, with the flag already changed and their own callbacks not reached.
    /// </summary>
    protected override void OnReset() => throw this.Unsupported();

    protected override void OnDisable() => throw this.Unsupported();

    protected override void OnEnable() => throw this.Unsupported();

    protected override void OnHide() => throw this.Unsupported();

    protected override void OnShow() => throw this.Unsupported();
}
