namespace Norvane.Ui;

/// <summary>A plate with a caption that runs its callback when clicked, and never stays selected.</summary>
/// <typeparam name="TSelf">The concrete button, so that calls chain.</typeparam>
public abstract class MomentaryButton<TSelf> : SelectableElement
    where TSelf : MomentaryButton<TSelf>
{
    /// <summary>As a width or height: leave it as it is.</summary>
    protected const int Unchanged = -1;

    public readonly TreeNodeRender buttonNode;
    public readonly TreeNodeRender textNode;

    /// <summary>Below 1, the button fits its text.</summary>
    public int forceWidth;

    /// <summary>Below 1, the button is one line high.</summary>
    public int forceHeight;
    public Action? callback;

    /// <summary>A press sounds only after a hover, so that sliding back onto a held button is silent.</summary>
    bool wasHover;

    protected MomentaryButton(string plateName, string? text, int width, int height, Action? callback)
    {
        (this.text, forceWidth, forceHeight, this.callback) = (text ?? "", width, height, callback);
        buttonNode = handler.AddChild().InitEventHandler();
        buttonNode.rectangle.Name = plateName;
        buttonNode.image.Enabled = true;
        textNode = handler.AddText();
        textNode.text.Style = TextStyle.Bold;
    }

    public string text { get; protected set; }

    protected virtual int CharacterWidth => UISettings.current.fontWidth;

    protected TSelf Self => (TSelf)this;

    public TSelf SetCallback(Action? callback)
    {
        this.callback = callback;
        return Self;
    }

    public override void ResizePixels(int width, int height)
    {
        (forceWidth, forceHeight) = (width, height);
        Validate();
    }

    public override void Validate()
    {
        if (isHidden)
            return;

        (widthPixels, heightPixels) = ButtonSize.Of(textNode.text.Text, CharacterWidth, forceWidth, forceHeight);
        buttonNode.Resize(widthPixels, heightPixels);
        LayOutTexts();
    }

    protected static Sprite Plate(string name) => RenderHandler.LoadFromAtlas(RenderHandler.InnerSheet, name);

    protected void ForceSize(int width, int height)
    {
        forceWidth = width == Unchanged ? forceWidth : width;
        forceHeight = height == Unchanged ? forceHeight : height;
    }

    protected abstract void LayOutTexts();

    protected abstract void ShowStatus(PreStatus status);

    protected abstract void PlayClick();

    protected virtual void SetDrawn(bool drawn) => buttonNode.image.Enabled = textNode.text.Enabled = drawn;

    protected sealed override void OnDefocus() => ChangeTo(PreStatus.None);

    protected sealed override void OnHover() => ChangeTo(PreStatus.Hover);

    protected sealed override void OnPress()
    {
        if (wasHover)
            PlayClick();
        ChangeTo(PreStatus.Press);
    }

    protected sealed override void OnSelect()
    {
        try
        {
            callback?.Invoke();
        }
        finally
        {
            Deselect();
        }
    }

    protected sealed override void OnDeselect() { }

    protected sealed override void OnReset() => Defocus();

    protected sealed override void OnHide() => SetDrawn(false);

    protected sealed override void OnShow()
    {
        SetDrawn(true);
        Validate();
    }

    void ChangeTo(PreStatus status)
    {
        ShowStatus(status);
        wasHover = status == PreStatus.Hover;
    }
}
