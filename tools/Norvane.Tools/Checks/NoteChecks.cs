namespace Norvane.Tools;

internal static class NoteChecks
{
    /// <summary>The notes' keys are put together from their topics, so each note is simply written out.</summary>
    [Check("mentor's notes")]
    private static void Notes(ContentCheck check)
    {
        check.Game.StartRun();
        foreach (var note in ClientChecks.Factories<GameItem>(typeof(IntelHelper)))
            check.Try($"note {note.Name}", () => note.Invoke(null, null));
    }
}
