namespace Norvane.Machines;

/// <summary>What buttons and radio buttons share: a plate to click, a caption, a tooltip and the click's sound.</summary>
/// <typeparam name="TSelf">The concrete widget, so that calls chain.</typeparam>
public abstract class MachineryClickable<TSelf> : SelectableElement, MachineryWidget
    where TSelf : MachineryClickable<TSelf>
{
    public readonly TreeNodeRender plate;
    public readonly TreeNodeRender textNode;
    public string? onClickAudio = "interface_click";

    protected MachineryClickable(string name, string? text)
        : base(name)
    {
        this.text = text;
        plate = handler.AddChild().InitEventHandler();
        plate.rectangle.Name = $"Node ({name})";
        textNode = handler.AddText();
    }

    public string? text { get; protected set; }
    public string? description { get; private set; }
    public bool fillWidth { get; protected set; }
    public bool hasText => !string.IsNullOrEmpty(text);

    public TSelf SetDescription(string? text)
    {
        description = text;
        return (TSelf)this;
    }

    public override bool HasTooltip() => !string.IsNullOrEmpty(description);

    public override RichText? GetTooltip() => new RichTextBuilder(maxCharWidth: 100).Add(description).Build();

    protected abstract void Click();

    protected void PlayClick()
    {
        if (!string.IsNullOrEmpty(onClickAudio))
            AudioManager.Instance.Play(onClickAudio);
    }

    /// <summary>Draws the parts or not, as the widget is shown or hidden, and lays them out.</summary>
    protected virtual void ShowParts()
    {
        textNode.text.Text = text ?? "";
        (plate.image.Enabled, textNode.text.Enabled) = (!isHidden, hasText && !isHidden);
        if (isHidden)
            (widthPixels, heightPixels) = (0, 0);
        Validate();
    }

    protected sealed override void OnSelect()
    {
        try
        {
            Click();
        }
        finally
        {
            Deselect();
        }
    }

    protected sealed override void OnDeselect() { }

    protected sealed override void OnDisable() => OnReset();

    protected sealed override void OnEnable() => OnReset();

    protected override void OnHide() => ShowParts();

    protected sealed override void OnShow() => OnHide();
}
