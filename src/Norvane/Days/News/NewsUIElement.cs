/*
 * Shows one event as a headline and text, and offers that event's price changes as a negotiation
 * tool. Create builds the labels and the selectable node once, and PopulateUI fills them,
 * replacing whatever was shown before. The stored event then supplies the negotiation data, while
 * Update colours the headline by whether the article is selected.
 */
namespace Norvane.Days;

/// <summary>One article. It is a tool as well: picked here, it can be held against a claim on the tablet.</summary>
public sealed class NewsUIElement : NegociationElement
{
    private const string FirstLineIndent = "     ";

    public required Label title;
    public required Label textContent;
    public StoreEvent? savedStoreEvent;

    /// <param name="headlineSize">The largest it is set in; a long one shrinks to its band.</param>
    public static NewsUIElement Create(Node place, float headlineSize, float headlineHeight, float textSize)
    {
        var headline = place.AddPrint(headlineSize, Alignment.MiddleLeft).InRole(FontLoader.FontRole.Noto_Serif_Bold);
        headline.Node.AlongTop(headlineHeight);
        var text = place.AddPrint(textSize).InRole(FontLoader.FontRole.Noto_Serif);
        text.Node.Stretch(new Insets(0) with { Top = headlineHeight + Theme.SmallGap });
        (headline.AutoSize, headline.MinFontSize, text.AutoSize, text.MinFontSize) = (true, 14, true, 12);
        // Update and OnDisable look for InteractableUI on this same node, and Update relies on
        // finding it.
        place.CatchPointer().Add<InteractableUI>();
        return place.Add(new NewsUIElement { title = headline, textContent = text });
    }

    public void PopulateUI(StoreEvent storeEvent)
    {
        savedStoreEvent = storeEvent;
        title.Text = storeEvent.newsName;
        textContent.Text = FirstLineIndent + storeEvent.newsDescription;
        if (DaysLeft(storeEvent) is { } daysLeft)
            textContent.Text += $"\n<color=#BE514C>[{daysLeft}]</color>";
    }

    public override string GetNegociationToolID() => "NEWS";

    public override bool IsNegociationTool() => true;

    /// <summary>
    /// Null until PopulateUI has been called.
    /// </summary>
    public override List<NegociationData>? GetNegociationData() => savedStoreEvent?.negociationDatas;

    protected override void Update() =>
        title.Color = Node.Get<InteractableUI>()!.isCurrentlySelected ? StorePanels.RedInk : StorePanels.PaperInk;

    protected override void OnDisable()
    {
        // Hiding the article drops its selection, so that it does not stay picked while out of
        // sight.
        if (Node.Get<InteractableUI>() is { isCurrentlySelected: true } picked)
            picked.OnDeselected();
    }

    private static string? DaysLeft(StoreEvent shown)
    {
        if (shown.isPermanent || shown.eventType == StoreEvent.EventType.COSMETIC)
            return null;
        // The last day is announced whatever the rules say; a longer remainder, say 3 days, is
        // shown only when eventEndCountdown is on.
        if (shown.duration == 1)
            return LocHelper.GetLocalizedUI("ui_newspaper_end_today");
        return Difficulty.RunRules.eventEndCountdown
            ? LocHelper.GetLocalizedUI("ui_newspaper_end_in_days", shown.duration)
            : null;
    }
}
