/*
 * Tracks radio buttons by their place in a list. A button that turns on calls NotifyOn, which
 * turns the others off and then, if asked, reports its index.
 */
namespace Norvane.Machines;

/// <summary>Keeps at most one of its buttons on.</summary>
public class MachineryRadioGroup
{
    public readonly List<MachineryRadioButton> buttons = [];
    public Action<int>? onChanged;

    /// <summary>-1 while all are off.</summary>
    public int selected => buttons.FindIndex(button => button.isOn);

    public MachineryRadioGroup Add(MachineryRadioButton? button)
    {
        if (button is null || buttons.Contains(button))
            return this;
        buttons.Add(button);
        button.group = this;
        // A button added while on wins over one that was on before, silently for the group.
        if (button.isOn)
            NotifyOn(button, notify: false);
        return this;
    }

    public void NotifyOn(MachineryRadioButton source, bool notify)
    {
        // FindAll makes a separate list, so a handler that adds a button does not break the loop.
        foreach (var other in buttons.FindAll(button => button != source))
            other.SetOn(false, notify);
        if (notify)
            onChanged?.Invoke(buttons.IndexOf(source));
    }

    public MachineryRadioGroup Select(int index, bool notify = false)
    {
        buttons.ElementAtOrDefault(index)?.SetOn(true, notify);
        return this;
    }
}
