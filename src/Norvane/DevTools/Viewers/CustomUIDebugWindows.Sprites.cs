/*
 * Builds the sprite viewer: a grid of the dictionary's portraits, sorted and grouped by key stem,
 * where a click copies the key and a button puts the picture on the current client. The window is
 * built from the static filter, group and scale; a new filter or group is stored and the window
 * opened again, while a new scale goes onto the window as it stands. Sorting, grouping and
 * matching all split keys with SplitKey, so they agree on where a stem ends. CopyOnClick serves
 * the customer viewer too.
 */
using static System.FormattableString;

namespace Norvane.DevTools;

// Every client portrait, by the stem of its key; one can be put on the client at the counter.
public static partial class CustomUIDebugWindows
{
    public const string SPRITE_VIEWER_ID = "debug_sprite_dict";
    public const int GRID_COLUMNS = 2;
    public const float SPRITE_WIDTH = 288;
    public const float SPRITE_HEIGHT = 211;
    public const float APPLY_BUTTON_HEIGHT = 24;

    private const string SpriteScaleButtonId = "scale_button";

    private static string filter = "";
    private static string group = ALL_GROUPS;
    private static float uiScale = 1;

    private static CustomUIWindow? SpriteViewer => ToolWindow.Find(SPRITE_VIEWER_ID);

    public static void OpenSpriteDictViewer()
    {
        if (
            ToolWindow.Rebuild(SPRITE_VIEWER_ID, "SpriteDict Viewer", "SpriteDict viewer", width: 650, height: 620)
            is not { } builder
        )
            return;

        // The window has been created by now, so it is shown with a message instead of being left
        // without content.
        if (SpriteDict.InstanceOrNull?.spriteDictionary is not { } sprites)
        {
            builder.AddLabel("SpriteDict is not loaded in this scene.").Center().Show();
            return;
        }

        // The number is compared as a number, so "maleScav2" comes before "maleScav10", which
        // plain text order would turn round. The whole key settles ties such as "a1" and "a01",
        // which split alike.
        var all = sprites
            .OrderBy(pair => SplitKey(pair.Key).stem, StringComparer.OrdinalIgnoreCase)
            .ThenBy(pair => SplitKey(pair.Key).number)
            .ThenBy(pair => pair.Key, StringComparer.OrdinalIgnoreCase)
            .ToList();
        var groups = BuildGroups(all);
        // The group is remembered across builds, but this dictionary may not have its stem;
        // without the reset the grid would be empty and IndexOf in the toolbar would give -1.
        if (!groups.Contains(group))
            group = ALL_GROUPS;
        var shown = all.FindAll(Matches);

        AddSpriteToolbar(builder, groups);
        builder.AddNote($"{shown.Count} of {all.Count} sprites, hover for key, click to copy");
        builder
            .BeginScroll(height: 490)
            .BeginGrid(GRID_COLUMNS, SPRITE_WIDTH, SPRITE_HEIGHT + LABEL_HEIGHT + APPLY_BUTTON_HEIGHT, spacing: 6);
        foreach (var (key, sprite) in shown)
            AddSpriteCell(builder, key, sprite);
        // Show hands back the finished window, so the remembered scale goes straight onto it.
        ApplyScale(builder.End().End().Show());
    }

    public static List<string> BuildGroups(IEnumerable<KeyValuePair<string, Sprite>> all) =>
        [ALL_GROUPS, .. all.Select(pair => SplitKey(pair.Key).stem).Alphabetical()];

    /// <summary>"maleScav3" is the third of the stem "maleScav"; a key without a number is number 0.</summary>
    public static (string stem, int number) SplitKey(string key)
    {
        // Walks back from the end over the digits: for "maleScav12" start goes from 10 to 8, which
        // gives "maleScav" and 12. Digits inside the key stay in the stem, so "a1b2" gives "a1b"
        // and 2. A number too large for an int fails to parse and counts as 0.
        var start = key.Length;
        while (start > 0 && char.IsAsciiDigit(key[start - 1]))
            start--;
        return (key[..start], int.TryParse(key[start..], out var number) ? number : 0);
    }

    /// <summary>
    /// The stem must be equal to the letter, while the filter may stand anywhere in the whole key,
    /// digits included, in upper or lower case.
    /// </summary>
    public static bool Matches(KeyValuePair<string, Sprite> entry) =>
        (group == ALL_GROUPS || SplitKey(entry.Key).stem == group)
        && (filter == "" || entry.Key.Contains(filter, StringComparison.OrdinalIgnoreCase));

    public static string ScaleLabel() => uiScale >= 2 ? "Scale: 2x" : "Scale: 1x";

    public static void ToggleScale()
    {
        uiScale = uiScale >= 2 ? 1 : 2;
        ApplyScale(SpriteViewer);
        // ApplyScale touches only the window, so the button's text is set here.
        SpriteViewer?.Get(SpriteScaleButtonId)?.SetText(ScaleLabel());
    }

    public static void ApplyScale(CustomUIWindow? window) => window?.Rect?.Scale = new Vector2(uiScale);

    public static void MakeSpriteCellInteractive(CustomUIElement? element, string key, Sprite? sprite)
    {
        if (element?.image is not { } picture)
            return;

        picture.RaycastTarget = true;
        // Without a sprite there is no size to tell, so the tooltip is left out, but the key can
        // still be copied. Invariant keeps the size in the same form whatever the system's
        // language.
        if (sprite is not null)
            element.SetTooltip(Invariant($"{key} ({sprite.Rect.Width}x{sprite.Rect.Height})"));
        CopyOnClick(picture, "Sprite key", key);
    }

    /// <summary>
    /// Makes the picture a button that copies the text to the player's clipboard. Any code can press a button: the
    /// copy is done only for the player's own click on it, for the clipboard holds what the player copied anywhere.
    /// </summary>
    private static void CopyOnClick(Image picture, string what, string text)
    {
        var button = picture.Node.Add(new Button { TargetGraphic = picture, Transition = Transition.None });
        button.Clicked += () =>
        {
            // Asked at each press and not once when the button is made, because it is the single
            // press that must come from the player.
            if (!ModLoader.ByThePlayer($"Copying a {what.ToLowerInvariant()} to the clipboard", button.Node))
                return;
            App.Host.Clipboard = text;
            Debug.Log($"[CustomUI] {what} copied to clipboard: {text}");
        };
    }

    public static void CenterCellLabel(CustomUIElement? element) =>
        ToolWindow.FitCaption(element, SPRITE_WIDTH, LABEL_HEIGHT);

    /// <summary>Only the face changes: the client keeps who it is, what it says and what it carries.</summary>
    public static void ApplyToCurrentCustomer(string key)
    {
        // With no client at the counter nothing is changed, neither the figure on screen nor a
        // blueprint.
        if (PlayerStore.Instance.currentClientInstance is not { } client)
        {
            Debug.LogWarning("[CustomUI] No customer at the store right now, sprite not applied");
            return;
        }

        // The face is held in two places: the image on screen, set here, and the sprite name in
        // the client's blueprint, set below. Either may be missing without holding up the other.
        if (StoreUIManager.InstanceOrNull?.clientObject is { } figure)
            figure.image.Sprite = SpriteDict.Instance.GetSprite(key);
        client.GetClientBlueprint()?.spriteName = key;
        Debug.Log($"[CustomUI] Customer sprite set to '{Norvane.Mods.ModLoader.OneLine(key)}'");
    }

    private static void AddSpriteToolbar(CustomUIBuilder builder, List<string> groups)
    {
        builder.BeginRow();
        builder.AddInput("filter by key...", filter, text => Narrow(text, group), "filter").Small(width: 250);
        // The filter and groups are read when a choice is made, so a text entered since the
        // toolbar was built is kept.
        builder.AddDropdown(groups, groups.IndexOf(group), index => Narrow(filter, groups[index])).Small(width: 240);
        builder.AddButton(ScaleLabel(), ToggleScale, SpriteScaleButtonId).Small(width: 110);
        builder.End();

        // Leaving the box for a button ends the edit too, and a rebuild then would swallow the click.
        static void Narrow(string text, string stem)
        {
            // An unchanged pair needs no new window; a changed one is stored before the rebuild,
            // which reads both fields.
            if ((text, stem) == (filter, group))
                return;

            (filter, group) = (text, stem);
            OpenSpriteDictViewer();
        }
    }

    private static void AddSpriteCell(CustomUIBuilder builder, string key, Sprite sprite)
    {
        // The key names the cell's node. The End after the button closes this column, so that the
        // next cell stands beside it and not inside it.
        builder.BeginColumn(spacing: 2).CurrentParent.Name = key;
        var picture = builder.AddImage(sprite: null, SPRITE_WIDTH, SPRITE_HEIGHT).Last!;
        picture.image?.PreserveAspect = true;
        // The image was added without a sprite; this sets the picture and its colour together.
        ToolWindow.ShowPicture(picture, sprite);
        MakeSpriteCellInteractive(picture, key, sprite);
        CenterCellLabel(builder.AddLabel(key).Last);
        builder
            .AddButton("Apply to customer", () => ApplyToCurrentCustomer(key))
            .Small(SPRITE_WIDTH, APPLY_BUTTON_HEIGHT)
            .End();
    }
}
