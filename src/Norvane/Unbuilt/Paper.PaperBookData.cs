/*
 * Models a paper book as an ordered list of pages plus an optional item with an id.
 */
namespace Norvane.Paper;

public sealed partial class PaperBookData
{
    public List<PaperPageData> pages = [];
    public PaperItemData? item;
}

public sealed partial class PaperPageData;

public sealed partial class PaperItemData
{
    public string id = "";
}
