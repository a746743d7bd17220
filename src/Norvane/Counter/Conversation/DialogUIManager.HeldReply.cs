namespace Norvane.Counter;

public sealed partial class DialogUIManager
{
    // A deal's reply may not cut into a talk that has work left to do; dropped, it left the player to guess whether the
    // deal had gone through. It is said once that talk is over, to the client it was meant for.
    private (Dialogue Line, StoreClientInstance For, Action? OnSaid)? heldReply;

    /// <summary>Whether a deal's reply waits for the talk on show to be over.</summary>
    public bool HoldsAReply => heldReply is not null;

    /// <summary>Starts the line, or else says it as soon as the talk on show is over, if the same client is still here.</summary>
    public void SayWhenFree(Dialogue? line, Action? onSaid = null)
    {
        if (line is null)
            return;
        if (StartDialogue(line))
            onSaid?.Invoke();
        else if (PlayerStore.Instance.currentClientInstance is { } served)
            heldReply = (line, served, onSaid);
    }

    protected override void Update()
    {
        base.Update();
        if (heldReply is not var (line, served, onSaid))
            return;
        if (served != PlayerStore.Instance.currentClientInstance)
            heldReply = null;
        else if (currentDialog is null && scheduledEndActionLines.Count == 0)
        {
            heldReply = null;
            if (StartDialogue(line))
                onSaid?.Invoke();
        }
    }
}
