/*
 * Adds single elements to the container on top of the stack. Most methods call Spawn, which has
 * the manager make the node, binds it as Last and registers it with the window, and then fill it
 * in through the element's chained setters. When the manager has no node to give, Spawn logs an
 * error and returns an element bound to none, so the chain of calls goes on.
 */
namespace Norvane.Ui;

public sealed partial class CustomUIBuilder
{
    public CustomUIBuilder AddLabel(string? text, string? id = null) =>
        Then(() => Spawn(ElementKind.Label, id).SetText(text));

    public CustomUIBuilder AddHeader(string? text, string? id = null) =>
        Then(() => Spawn(ElementKind.Header, id).SetText(text));

    public CustomUIBuilder AddWarning(string? text, string? id = null) =>
        Then(() => Spawn(ElementKind.Warning, id).SetText(text));

    public CustomUIBuilder AddSeparator(string? id = null, int verticalPadding = 0)
    {
        if (verticalPadding < 1)
            return Then(() => Spawn(ElementKind.Separator, id));

        // The padding sits on a column wrapped round the separator. The inner call passes no
        // padding, so it takes the short branch above, and End then makes the caller's container
        // current again. Last is the separator, not the column.
        Begin<ColumnLayout>("separator_pad", spacing: 0).CurrentParent.Padded(new Insets(0, verticalPadding));
        return AddSeparator(id).End();
    }

    public CustomUIBuilder AddButton(string? text, Action? onClick, string? id = null) =>
        Then(() => Spawn(ElementKind.Button, id).SetText(text).OnClick(onClick));

    public CustomUIBuilder AddCloseButton(Action? onClick, string? id = null) =>
        Then(() => Spawn(ElementKind.CloseButton, id).OnClick(onClick));

    public CustomUIBuilder AddIconButton(
        Sprite? sprite,
        float size,
        Action? onClick,
        Sprite? highlightSprite = null,
        string? id = null
    )
    {
        // Icon buttons are made from the close button's template, with its sprite replaced only if
        // one is given.
        var element = Spawn(ElementKind.CloseButton, id).SetPreferredSize(size, size);
        if (sprite is not null)
            element.SetSprite(sprite);
        if (element.button is { } button)
        {
            // One sprite serves two states, and the disabled one is kept from the template.
            if (highlightSprite is not null)
                button.Sprites = new StateSprites(highlightSprite, highlightSprite, Disabled: button.Sprites.Disabled);
            // With no highlight sprite there is nothing to swap to, so the button answers by tint.
            button.Transition = highlightSprite is null ? Transition.Tint : Transition.SpriteSwap;
        }
        element.OnClick(onClick);
        return this;
    }

    public CustomUIBuilder AddImage(Sprite? sprite, float width = -1, float height = -1, string? id = null)
    {
        var element = Spawn(ElementKind.Image, id).SetPreferredSize(width, height);
        if (sprite is not null)
            element.SetSprite(sprite);
        return this;
    }

    public CustomUIBuilder AddImage(string spriteKey, float width = -1, float height = -1, string? id = null) =>
        AddImage(manager.GetSprite(spriteKey), width, height, id);

    public CustomUIBuilder AddToggle(string? label, bool initial, Action<bool>? onChanged = null, string? id = null)
    {
        // The state is set before the handler is attached, so onChanged does not hear the initial
        // value as a change.
        var element = Spawn(ElementKind.Toggle, id).SetBool(initial).OnToggle(onChanged);
        if (string.IsNullOrEmpty(label))
            element.text?.Node.SetActive(false);
        else
            element.SetText(label);
        return this;
    }

    public CustomUIBuilder AddSlider(
        float min,
        float max,
        float initial,
        Action<float>? onChanged = null,
        bool wholeNumbers = false,
        string? id = null
    )
    {
        var element = Spawn(ElementKind.Slider, id);
        // The range goes in before the value, so that SetFloat meets these bounds and not the
        // template's: against a range of 0 to 1, a start of 50 meant for 0 to 100 could be cut to
        // 1.
        if (element.slider is { } slider)
            (slider.Min, slider.Max, slider.WholeNumbers) = (min, max, wholeNumbers);
        element.SetFloat(initial).OnSlider(onChanged);
        return this;
    }

    /// <param name="onChanged">Hears the text when editing ends.</param>
    /// <param name="onTyping">Hears it at every keystroke.</param>
    public CustomUIBuilder AddInput(
        string? placeholder,
        string? initial = "",
        Action<string>? onChanged = null,
        string? id = null,
        Action<string>? onTyping = null
    )
    {
        var element = Spawn(ElementKind.Input, id).SetString(initial).OnInput(onChanged).OnInputChanged(onTyping);
        element.input?.Placeholder.Text = placeholder ?? "";
        return this;
    }

    /// <summary>
    /// The options must be in place before the index that picks among them, and the handler comes
    /// last, after the initial choice.
    /// </summary>
    public CustomUIBuilder AddDropdown(
        IEnumerable<string> options,
        int initialIndex = 0,
        Action<int>? onChanged = null,
        string? id = null
    ) => Then(() => Spawn(ElementKind.Dropdown, id).SetOptions(options).SetIndex(initialIndex).OnDropdown(onChanged));

    public CustomUIBuilder AddProgressBar(float initial = 0, string? id = null) =>
        Then(() => Spawn(ElementKind.ProgressBar, id).SetProgress(initial));

    public CustomUIBuilder AddSpace(float pixels)
    {
        // The gap runs the way the container does: 12 pixels are width in a row and height
        // anywhere else. The spacer is not adopted, so WithTooltip after it still goes to the
        // element before.
        var isInRow = CurrentParent.Get<RowLayout>() is not null;
        NewChild("space")
            .Add(isInRow ? new LayoutSize { PreferredWidth = pixels } : new LayoutSize { PreferredHeight = pixels });
        return this;
    }

    public CustomUIBuilder AddFlexibleSpace() => Then(() => CurrentParent.AddSpring());

    /// <summary>Gives a tooltip to the element that was added last.</summary>
    public CustomUIBuilder WithTooltip(string? tooltipText) => Then(() => Last?.SetTooltip(tooltipText));
}
