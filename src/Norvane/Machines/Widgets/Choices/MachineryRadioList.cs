/*
 * Makes one button per caption, adding each to the group, which handles selection, and to the
 * stack, which lays it out. The group receives them in caption order, so indexes match.
 */
namespace Norvane.Machines;

/// <summary>A column of radio buttons in one group.</summary>
public class MachineryRadioList : MachineryStack
{
    public readonly MachineryRadioGroup group = new();

    public MachineryRadioList(IEnumerable<string> captions, int selected = 0, Action<int>? onChanged = null)
        : base(vertical: true, MachineryStyle.RADIO_LIST_GAP)
    {
        SetAlign(Align.Start);
        foreach (var (index, caption) in captions.Index())
        {
            // An index outside the captions, such as -1, leaves the buttons off.
            var button = new MachineryRadioButton(caption, on: index == selected);
            group.Add(button);
            Add(button);
        }
        group.onChanged = onChanged;
    }

    public int selected => group.selected;

    public MachineryRadioButton? Get(int index) => group.buttons.ElementAtOrDefault(index);

    public MachineryRadioList Select(int index, bool notify = false)
    {
        group.Select(index, notify);
        return this;
    }
}
