/*
 * Accepts a sprite picking request and returns without invoking `pick`, so callers must not wait
 * for it.
 */
namespace Norvane.Paper;

public static partial class PaperEditorSpritePicker
{
    public static void Open(
        string? forModId,
        string windowTitle,
        Action<string> pick,
        string[]? groups,
        bool includeItems
    ) { }
}
