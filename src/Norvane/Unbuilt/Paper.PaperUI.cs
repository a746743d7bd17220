namespace Norvane.Paper;

public partial class PaperUI
{
    public string Id => "";

    public int PageCount => 0;

    public bool IsVisible => false;
}
