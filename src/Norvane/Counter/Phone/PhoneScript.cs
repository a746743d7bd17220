namespace Norvane.Counter;

/// <summary>Writes one side of a call, or one branch of it, line by line.</summary>
internal sealed class PhoneScript(string speaker)
{
    private readonly List<Dialogue> lines = [];

    public Dialogue First => lines[0];

    private Dialogue Last => lines[^1];

    public static PhoneScript Of(StorePhoneClient contact) => new(contact.GetLocalizedDisplayName());

    public static string Text(string key, params object?[] arguments) =>
        LocHelper.GetLocalizedDialoguePhone(key, arguments);

    public PhoneScript Says(string key, params object?[] arguments) => SaysVerbatim(Text(key, arguments));

    /// <summary>The lines whose keys are the stem and each number up to the last.</summary>
    public PhoneScript SaysAll(string stem, int last)
    {
        for (var number = 1; number <= last; number++)
            Says(stem + number);
        return this;
    }

    public PhoneScript SaysVerbatim(string text) => Add(speaker, text);

    public PhoneScript Hears(string key) => HearsVerbatim(Text(key));

    public PhoneScript HearsVerbatim(string text) => Add(DialoguePhoneUIManager.PLAYER, text);

    /// <summary>Offers the player an answer to the last line. The reply is written, and acts, only once it is chosen.</summary>
    public PhoneScript Offers(string answer, Func<PhoneScript, Dialogue> reply)
    {
        var target = new Dialogue().SetText(DialoguePhoneUIManager.PLAYER, answer);
        var token = ItemDirectory.ChoiceToken("$");
        Last.AddChoice(token, "", "", target, () => target.SetNextDialogue(reply(new PhoneScript(speaker))), null);
        return this;
    }

    /// <summary>A call from the phone book skips the greeting, and opens at the question.</summary>
    public Dialogue AwaitsAnswer() => PhoneUIManager.Instance.isQuickDialCall ? Last : First;

    /// <summary>The phone stays engaged until a line says that the call is over.</summary>
    public Dialogue HangsUp(Action? then = null, Action? first = null)
    {
        Last.SetEndAction(() =>
        {
            first?.Invoke();
            PhoneUIManager.Instance.OnPhoneDialogEnd(playEndSound: true);
            then?.Invoke();
        });
        return First;
    }

    private PhoneScript Add(string title, string text)
    {
        var line = lines.Count == 0 ? new Dialogue() : Last.NextDialogue();
        lines.Add(line.SetText(title, text));
        return this;
    }
}
