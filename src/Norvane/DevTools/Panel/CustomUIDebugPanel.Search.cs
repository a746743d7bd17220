/*
 * Marks the buttons whose names contain every word typed, and counts them beside the box. Each
 * keystroke stores the text in the panel and runs ApplySearch over panel.buttons, which Open has
 * filled. Because the text lives in the panel and not in the window, Open can apply it again after
 * a rebuild.
 */
namespace Norvane.DevTools;

// The search lights buttons up and hides none, so that each stays where the hand has learnt to find it.
public static partial class CustomUIDebugPanel
{
    public const float SEARCH_HEIGHT = 32;
    public const float MATCH_LABEL_WIDTH = 90;

    public static readonly Color HIGHLIGHT_COLOR = new(1, 0.82f, 0.3f, 1);
    public static readonly Color BUTTON_COLOR = Color.White;

    public static void BuildSearchBar(CustomUIBuilder builder, PanelDef panel)
    {
        builder
            .BeginRow(LAYOUT_SPACING)
            .AddInput("search buttons...", panel.search, onTyping: Search)
            .Small(height: SEARCH_HEIGHT);
        builder.Last?.SetFlexible(width: 1, height: 0);
        panel.matchLabel = builder.AddLabel("").Small(MATCH_LABEL_WIDTH, SEARCH_HEIGHT).Last;
        panel.matchLabel?.text?.OneLine().Alignment = Alignment.MiddleRight;
        builder.End();

        void Search(string text)
        {
            panel.search = text;
            ApplySearch(panel);
        }
    }

    public static void ApplySearch(PanelDef panel)
    {
        // A null separator array splits at white space, so spaces around or between words leave no
        // empty words.
        var words = panel.search.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries);
        var matches = 0;
        foreach (var (entry, button) in panel.buttons)
        {
            // All is true for an empty list, so without the length test an empty box would light
            // up every button.
            var isMatch = words.Length > 0 && MatchesAllWords(entry.name, words);
            SetHighlighted(button, isMatch);
            matches += isMatch ? 1 : 0;
        }

        // The label is null before the search bar is built, and may have gone with its window.
        if (panel.matchLabel is { IsAlive: true } count)
            count.SetText(
                words.Length == 0 ? ""
                : matches == 1 ? "1 match"
                : $"{matches} matches"
            );
    }

    /// <summary>
    /// Words may come in any order and case, and match inside longer ones: "gun que" finds "Queue
    /// Basic Gun Order (LL)", but not "Spawn Gun Kit".
    /// </summary>
    public static bool MatchesAllWords(string name, IEnumerable<string> words) =>
        words.All(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));

    public static void SetHighlighted(CustomUIElement element, bool highlighted)
    {
        // A button can be destroyed while its pair is still listed.
        if (!element.IsAlive)
            return;

        // The button's face is dark and a tint only darkens it, so the caption takes the colour too.
        element
            .SetImageColor(highlighted ? HIGHLIGHT_COLOR : BUTTON_COLOR)
            .SetTextColor(highlighted ? HIGHLIGHT_COLOR : Theme.Ink);
        element.text?.Style = highlighted ? TextStyle.Bold : TextStyle.Normal;
    }
}
