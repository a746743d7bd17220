namespace Norvane.DevTools;

/// <summary>What the developer's windows share: they are rebuilt rather than updated, and stay where they were put.</summary>
internal static class ToolWindow
{
    public const string Layer = "rear";

    /// <summary>Tools are read from close up and hold long lists, so their text is smaller than the game's.</summary>
    public const float TextSize = 16;

    // A tool as narrow as one column of buttons still shows its whole title, in a smaller hand.
    private const float SmallestTitle = 9;

    private const float ControlHeight = 32;
    private const float TitleRoom = 62;

    public static CustomUIWindow? Find(string id) => CustomUIManager.InstanceOrNull?.GetWindow(id);

    /// <param name="what">How the log names the window when there is no kit to build it with.</param>
    public static CustomUIBuilder? Rebuild(string id, string title, string what, float width, float height)
    {
        if (Mods.ModLoader.KeptFromDeveloperTools($"The {what} is not opened"))
            return null;
        if (CustomUIManager.InstanceOrNull is not { } manager)
        {
            Debug.LogError($"[CustomUI] No CustomUIManager, cannot open the {what}");
            return null;
        }

        var place = Find(id)?.Rect?.AnchoredPosition ?? Vector2.Zero;
        var builder = manager
            .CreateWindow(id, title, Layer)
            .SetSize(width, height)
            .SetPosition(place)
            .SetDraggable(true)
            .SetCloseOnEscape();
        Compact(builder.Handle, side: Theme.WideGap);
        builder.Handle.frame?.titleText?.MinFontSize = SmallestTitle;
        return builder;
    }

    public static void Compact(CustomUIWindow? window, float side)
    {
        if (window?.frame?.contentRoot is not { } content)
            return;

        content.Stretch(new Insets(side, Theme.Gap) with { Top = TitleRoom });
        content.Get<ColumnLayout>()?.Spacing = Theme.SmallGap;
    }

    /// <summary>Makes the element just added a small one.</summary>
    public static CustomUIBuilder Small(this CustomUIBuilder builder, float? width = null, float height = ControlHeight)
    {
        if (builder.Last?.Rect is not { } node)
            return builder;

        node.Sized(width, height);
        foreach (var label in node.GetAllInChildren<Label>(includeInactive: true))
            label.FontSize = TextSize;
        return builder;
    }

    /// <summary>A line of small print across the window.</summary>
    public static CustomUIBuilder AddNote(this CustomUIBuilder builder, string text, string? id = null)
    {
        builder.AddLabel(text, id).Small(height: 20).Last?.SetFlexible(width: 1, height: 0).text?.OneLine(smallest: 11);
        return builder;
    }

    /// <summary>Centres a caption in its cell and lets it shrink until it fits.</summary>
    public static void FitCaption(CustomUIElement? element, float width, float height, float smallest = 1)
    {
        if (element?.text is not { } label)
            return;

        label.FontSize = TextSize;
        label.OneLine(smallest).Alignment = Alignment.MiddleCenter;
        label.Overflow = TextOverflow.Visible;
        element.Rect?.Sized(width, height);
    }

    /// <summary>An image without a sprite would be a white box; this one stays clear, and can still be clicked.</summary>
    public static void ShowPicture(CustomUIElement element, Sprite? sprite) =>
        element.SetSprite(sprite).SetImageColor(sprite is null ? Color.Clear : Color.White);

    public static IOrderedEnumerable<string> Alphabetical(this IEnumerable<string> names) =>
        names.Distinct().Order(StringComparer.OrdinalIgnoreCase);
}
