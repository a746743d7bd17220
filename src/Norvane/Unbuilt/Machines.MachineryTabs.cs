namespace Norvane.Machines;

public partial class MachineryTabs
{
    public int count { get; set; }
    public int selected { get; private set; }

    public void Select(int index, bool notify) => selected = index;
}
