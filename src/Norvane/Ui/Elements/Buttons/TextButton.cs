namespace Norvane.Ui;

/// <summary>A momentary button with its caption in the middle, a click sound and perhaps a tooltip.</summary>
public abstract class TextButton<TSelf> : MomentaryButton<TSelf>
    where TSelf : TextButton<TSelf>
{
    public string? onClickAudio;

    protected TextButton(string plateName, string? text, int width, int height, Action? callback, string? onClickAudio)
        : base(plateName, text, width, height, callback)
    {
        this.onClickAudio = onClickAudio;
        textNode.text.Text = this.text;
        textNode.text.Alignment = Alignment.MiddleCenter;
        Validate();
    }

    /// <summary>The tooltip.</summary>
    public string? description { get; private set; }

    /// <summary>Changes the caption, and the size with it. The same caption again changes nothing at all.</summary>
    public TSelf Set(string? text, int width = Unchanged, int height = Unchanged)
    {
        if ((text ?? "") == this.text)
            return Self;

        textNode.text.Text = this.text = text ?? "";
        ForceSize(width, height);
        Validate();
        return Self;
    }

    public TSelf SetDescription(string? description)
    {
        this.description = description;
        return Self;
    }

    public override bool HasTooltip() => !string.IsNullOrEmpty(description);

    // Broken into lines for a wider box, a long description broke again in the tooltip and left a few words alone on a
    // line between two full ones.
    public override RichText GetTooltip() => new RichTextBuilder(OverlayHandler.TooltipWidth).Add(description).Build();

    protected sealed override void LayOutTexts() => textNode.MoveTo(1, -1).Resize(widthPixels - 2, heightPixels - 2);

    protected sealed override void PlayClick() => AudioManager.Instance.Play(onClickAudio);
}
