namespace Norvane.Ui;

/// <summary>A part of a note that lives apart from it, such as a speaker's name plate: it is unseen while the note waits.</summary>
public sealed class WaitsWithNote : Component
{
    public required FloatingNote note;

    private FadeGroup? fade;

    protected override void LateUpdate()
    {
        fade ??= Node.GetOrAdd<FadeGroup>();
        (fade.Alpha, fade.BlocksPointer) = (note.IsWaiting && note.Node.ActiveInHierarchy ? 0 : 1, false);
    }
}
