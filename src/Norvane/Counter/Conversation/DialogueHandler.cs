/*
 * Turns a press of Return or the bound advance key into one step of a raid's conversation: a press
 * first completes a line still being animated, and a later one runs its end action and goes on to
 * the next line, or enters the current room again when no line follows.
 */
namespace Norvane.Counter;

/// <summary>The key that moves a raid's conversation along.</summary>
public class DialogueHandler : EmptyActionHandler
{
    public static DialogueHandler? current;

    public Key key = Key.Return;

    public DialogueHandler() => current = this;

    private readonly Key[] listened = new Key[2];

    public override IReadOnlyList<Key> keyListeners =>
        Listening(listened, key, KeyBindHelper.Get(KeyBindHelper.ADVANCE_DIALOGUE));

    public override void OnEventPress(HashSet<Key> keysPressed)
    {
        if (GameMaster.InstanceOrNull?.raidScene is not { currentDialogue: { } line } scene)
            return;

        if (scene.IsCompletedDialogueAnimation() && !line.HasChoices())
            Advance(scene, line);
        else if (!scene.dialogueNew)
            scene.CompleteDialogueAnimation();
    }

    private static void Advance(RaidScene scene, Dialogue line)
    {
        // Runs before nextDialogue is read, so a line that the action attaches is the one gone on
        // to.
        line.ExecuteEndAction();
        if (line.nextDialogue is { isDummyChoiceDialogue: false } next)
        {
            scene.UpdateDialogue(next);
            next.startAction?.Invoke();
        }
        else if (GameMaster.Instance.raidManager is { currentRoom: { } room } raid)
            raid.EnterRoom(room);
    }
}
