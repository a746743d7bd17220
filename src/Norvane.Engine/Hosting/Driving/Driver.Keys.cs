using System.Text;

namespace Norvane.Engine.Hosting;

public partial class Driver
{
    /// <summary>Presses keys in order and lets them go in reverse: one key, or a chord such as Control and V.</summary>
    public void Press(params Key[] keys)
    {
        foreach (var key in keys)
            KeyDown(key);
        foreach (var key in Enumerable.Reverse(keys))
            KeyUp(key);
    }

    public void KeyDown(Key key)
    {
        InputFeed.SetKey(key, down: true);
        Settle();
    }

    public void KeyUp(Key key)
    {
        InputFeed.SetKey(key, down: false);
        Settle();
    }

    /// <summary>Types with real key presses, so that a shortcut which ought to keep quiet meanwhile is found out.</summary>
    public void Type(string text)
    {
        foreach (var letter in text.EnumerateRunes())
        {
            var key = KeyThatTypes(letter);
            InputFeed.SetKey(key, down: true);
            if (!Rune.IsControl(letter))
                InputFeed.Type(letter.ToString());
            KeyUp(key);
        }
    }

    /// <summary>Clicks into a text field and types over what it holds.</summary>
    public void Fill(Target field, string text)
    {
        Click(field);
        if (TextField.Focused is null)
            throw Failure($"{field} takes no typing.");
        Press(Key.LeftControl, Key.A);
        Press(Key.Backspace);
        Type(text);
    }

    private static Key KeyThatTypes(Rune letter) =>
        letter.Value == '\n' ? Key.Return
        : letter.IsAscii && (Key)Rune.ToLowerInvariant(letter).Value is var key && Enum.IsDefined(key) ? key
        : Key.None;
}
