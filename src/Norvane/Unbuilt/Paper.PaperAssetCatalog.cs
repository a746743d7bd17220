/*
 * Defines a catalog entry whose sprite may be null, so check it before drawing.
 */
namespace Norvane.Paper;

public partial class PaperAssetCatalog
{
    public partial class Entry
    {
        public Sprite? sprite;
    }
}
