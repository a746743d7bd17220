/*
 * Awake picks the target, a label or the node's tooltip, and subscribes it to the words that the
 * node's LocalizedText produces; Start then asks for a first round of them. Fonts take a separate
 * path through OnLocaleChanged, which touches only a label.
 */
namespace Norvane.Ui;

/// <summary>Keeps a label's font, and unless told otherwise its words, in step with the language.</summary>
public sealed class TextLocalizer : LocaleListener
{
    public Label? text;
    public LocalizedText? stringBinding;
    public Font? originalFont;
    public TooltipContainer? tooltipContainer;
    public bool ChangeFontOnly;

    /// <summary>The words go to the node's tooltip instead of a label.</summary>
    public bool IsTooltipContainer;
    public string postfix = "";
    public FontLoader.FontRole fontRole;

    public override void OnLocaleChanged(string? locale)
    {
        if (text is null)
            return;
        // A role with no font for this locale leaves the label the font it has now, which may be
        // an earlier locale's and not originalFont.
        if (FontLoader.InstanceOrNull is { } fonts)
            text.Font = fonts.GetFontByRole(fontRole, locale) ?? text.Font;
        else
            Log.Error("[TextLocalizer] FontLoader is missing from the scene.", this);
    }

    protected override void Awake()
    {
        if (IsTooltipContainer)
        {
            tooltipContainer = Node.Get<TooltipContainer>();
            Bind(words => tooltipContainer?.content = words);
            return;
        }

        text = Node.Get<Label>();
        if (text is null)
        {
            Log.Error(
                $"[TextLocalizer] A text component is required on the same object ('{Norvane.Mods.ModLoader.OneLine(Node.Name)}').",
                this
            );
            return;
        }

        originalFont = text.Font;
        if (!ChangeFontOnly)
            Bind(words => text.Text = words);
    }

    /// <summary>
    /// Refreshed only after Awake has subscribed, or the words would reach no one; with
    /// ChangeFontOnly there is no binding to refresh.
    /// </summary>
    protected override void Start() => stringBinding?.Refresh();

    private void Bind(Action<string> show)
    {
        stringBinding = Node.Get<LocalizedText>();
        // The postfix is read anew at each production: "Price" with ":" shows "Price:", and a
        // changed postfix shows from the next one.
        stringBinding?.Produced += words => show(words + postfix);
    }
}
