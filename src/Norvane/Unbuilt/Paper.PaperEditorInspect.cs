/*
 * Exposes what the paper editor has pinned or hovered. Both report null, so callers need a
 * no-selection path before reading Summary.
 */
namespace Norvane.Paper;

public static partial class PaperEditorInspect
{
    public sealed class Info
    {
        public string Summary => "";
    }

    public static Info? Pinned => null;

    public static Info? Hovered => null;

    public static void Update(PaperEditor editor) { }

    public static void Clear() { }

    public static void AddLikeThis(PaperEditor editor) { }
}
