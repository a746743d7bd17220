namespace Norvane.Engine.Typography;

/// <summary>Reveals the text of its node's label one character at a time, resting a moment at punctuation.</summary>
public sealed class Typewriter : Component
{
    const float BeatsAtAFullStop = 7;
    const float BeatsAtAComma = 3;

    float beats;

    /// <summary>The whole text stands, by typing or by <see cref="Skip"/>.</summary>
    public event Action? TextShown;

    /// <summary>Raised for every character typed, blanks too, but not for those that a skip reveals.</summary>
    public event Action<char>? CharacterShown;

    public float CharactersPerSecond { get; set; } = 60;
    public float Speed { get; set; } = 1;
    public bool IsTyping { get; private set; }

    Label Label => field ??= Node.Get<Label>() ?? throw new InvalidOperationException($"'{Node.Path}' has no label.");

    public void Show(string text)
    {
        Label.Text = text;
        Label.VisibleCharacters = 0;
        beats = 0;
        IsTyping = true;
    }

    /// <summary>Shows the rest at once, and raises <see cref="TextShown"/> inside this call.</summary>
    public void Skip()
    {
        if (!IsTyping)
            return;
        Label.VisibleCharacters = int.MaxValue;
        IsTyping = false;
        RunningCode.Raise(TextShown);
    }

    /// <summary>Leaves the text as far as it got and tells nobody.</summary>
    public void Stop() => IsTyping = false;

    protected override void Update()
    {
        if (!IsTyping)
            return;

        beats += Time.Delta * CharactersPerSecond * Speed;
        while (IsTyping && beats > 0 && Label.VisibleCharacters < Label.CharacterCount)
        {
            var index = Label.VisibleCharacters++;
            beats -= BeatsAfter(index);
            RunningCode.Raise(CharacterShown, (char)Label.CharacterAt(index));
        }
        if (Label.VisibleCharacters >= Label.CharacterCount)
            Skip();
    }

    float BeatsAfter(int index)
    {
        var endsAWord = index + 1 < Label.CharacterCount && Label.CharacterAt(index + 1) is ' ' or '\n';
        return Label.CharacterAt(index) switch
        {
            '.' or '!' or '?' or '…' when endsAWord => BeatsAtAFullStop,
            ',' or ';' or ':' when endsAWord => BeatsAtAComma,
            _ => 1,
        };
    }
}
