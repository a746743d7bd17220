namespace Norvane.Counter;

/// <summary>
/// One line of a conversation, and through <see cref="nextDialogue"/> all that follows it. Lines are never saved:
/// their owner builds them anew. <see cref="Script"/> is the short way to write a chain of them.
/// </summary>
public partial class Dialogue
{
    public const int IMPORTANT_PRIORITY = 6;
    public const int DEFAULT_PRIORITY = 5;
    public const int REACTION_PRIORITY = 4;

    /// <summary>What security has decided: nobody talks over it.</summary>
    public const int VerdictPriority = 7;

    /// <summary>A remark that gives way to anything else.</summary>
    public const int AsidePriority = 1;

    public const string PlayerTitle = "PLAYER";
    public const string OfficerTitle = "SEC";
    public const string ClientTitle = "CLIENT";

    private const int MaxCharactersPerRow = 100;

    /// <summary>The speaker. At the counter it only picks the bubble: whoever is not the player or an officer is the client.</summary>
    public string? title;

    /// <summary>The line as a raid shows it.</summary>
    public RichTextBuilder? text;

    /// <summary>The line as the counter and the phone show it.</summary>
    public string? plainText;

    /// <summary>Words put together as the line comes up, for a line that tells how things stand by then.</summary>
    public Func<string>? wordsAsSaid;
    public Sprite? portrait;
    public int seenTimes;

    /// <summary>The line has come up in a bubble since it was last started; a line turned away never has.</summary>
    public bool hasBeenShown;

    /// <summary>Passes the line over when, as its turn comes, what it says no longer holds. A last line is always said.</summary>
    public Func<bool>? isLeftOutFunc;
    public Func<Dialogue, bool>? isDisabledFunc;
    public Func<Dialogue, bool>? isHiddenFunc;
    public bool forceDisabled;
    public bool forceHidden;

    /// <summary>The line only carries a choice, and a raid never moves on to it.</summary>
    public bool isDummyChoiceDialogue;
    public Action? startAction;
    public Action? endAction;

    /// <summary>Seconds from the last letter to the end action.</summary>
    public float endActionDelay = 1.1f;

    /// <summary>
    /// The end action hands something over that the line speaks of, and sends nobody away: on a last line it runs
    /// while the line is still on show, not once it has been read.
    /// </summary>
    public bool actsWhileShown;
    public bool isEndActionExecuted;

    /// <summary>Goes on to the next line only by the advance key, even where lines go on by themselves.</summary>
    public bool waitsForTheKey;
    public int priority = DEFAULT_PRIORITY;
    public bool isMainDialog;
    public Dialogue? nextDialogue;

    public Dialogue SetText(string title, string text)
    {
        this.title = title;
        this.text = new RichTextBuilder(MaxCharactersPerRow).Add(text, end: "");
        plainText = text;
        return this;
    }

    public Dialogue SetText(string title, RichTextBuilder text)
    {
        this.title = title;
        this.text = new RichTextBuilder(MaxCharactersPerRow).Add(text);
        return this;
    }

    public Dialogue SetPortrait(string atlasPath, string spriteName) =>
        SetPortrait(RenderHandler.LoadFromAtlas(atlasPath, spriteName));

    public Dialogue SetPortrait(Sprite? portrait) => With(() => this.portrait = portrait);

    public Dialogue SetStartAction(Action? startAction) => With(() => this.startAction = startAction);

    public Dialogue SetEndAction(Action? endAction) => With(() => this.endAction = endAction);

    public Dialogue SetNextDialogue(Dialogue? dialogue) => With(() => nextDialogue = dialogue);

    public Dialogue ForceDisable() => With(() => forceDisabled = true);

    public Dialogue RemoveForceDisable() => With(() => forceDisabled = false);

    public Dialogue ForceHide() => With(() => forceHidden = true);

    public Dialogue RemoveForceHide() => With(() => forceHidden = false);

    public Dialogue SetDummy() => With(() => isDummyChoiceDialogue = true);

    public void SetPriority(int priority) => this.priority = priority;

    public void SetUnique() => isHiddenFunc = line => line.seenTimes < 1;

    /// <summary>The following line, made with this one's priority if there is none yet.</summary>
    public Dialogue NextDialogue() => nextDialogue ??= new Dialogue { priority = priority };

    /// <summary>This line and all that follow it.</summary>
    public IEnumerable<Dialogue> Lines()
    {
        for (var line = this; line != null; line = line.nextDialogue)
            yield return line;
    }

    public void ExecuteEndAction()
    {
        if (isEndActionExecuted || endAction == null)
            return;
        // Marked first: sending the client away comes back here through the conversation player.
        isEndActionExecuted = true;
        endAction();
    }

    public bool IsHidden() => isHiddenFunc?.Invoke(this) == true || forceHidden;

    public bool IsDisabled() => IsHidden() || isDisabledFunc?.Invoke(this) == true || forceDisabled;

    private Dialogue With(Action change)
    {
        change();
        return this;
    }
}
