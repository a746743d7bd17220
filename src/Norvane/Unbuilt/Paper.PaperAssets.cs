/*
 * Looks up catalog entries by key and answers null, so callers need a fallback.
 */
namespace Norvane.Paper;

public static partial class PaperAssets
{
    public static PaperAssetCatalog.Entry? FindInCatalog(string key) => null;
}
