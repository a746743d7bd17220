/*
 * One node in a linked chain of dialogue, built with fluent calls.
 */
namespace Norvane.Counter;

public partial class Dialogue
{
    public string? title;
    public string? text;
    public Action? startAction;
    public Dialogue? nextDialogue;

    public Dialogue SetText(string title, string text)
    {
        (this.title, this.text) = (title, text);
        return this;
    }

    public Dialogue SetStartAction(Action action)
    {
        startAction = action;
        return this;
    }

    /// <summary>
    /// Creates the next node on first use and returns that node, not this one, so keep a reference
    /// to the head.
    /// </summary>
    public Dialogue NextDialogue() => nextDialogue ??= new();

    public int priority;

    public string? plainText;

    public const int REACTION_PRIORITY = 4;
}
