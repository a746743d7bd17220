namespace Norvane.Mods;

// How long a mod's start took is logged once the call is back, and the log goes to disk only now and then: a start that
// never comes back would leave nothing of itself, nor of what the loader said before it, in the log the player reads.
// A call of a start that is still running after a second is told at once, and the log written out with it; so is a
// mod's file the start is still reading after a second (its files checked before any of its code runs, a loot file, a
// book, a picture), by name.
public static partial class ModStartWatch
{
    // When the note that was last told as running long came to name its mod.
    static long toldRunningLongSince = -1;

    /// <summary>
    /// What the start is reading of a mod's, and since when, under the mod as the log names it; the mod's id when it is
    /// the game's own check of its files.
    /// </summary>
    sealed record Read(string Label, string What, long Since, string? CheckOf = null);

    static Read? beingRead;
    static Read? toldRead;

    /// <summary>The start reads this file of the mod's now, until the next one or the end of its files.</summary>
    internal static void ReadingFile(ModManifest manifest, string path) =>
        BeingRead(manifest, "reading " + Engine.Diagnostics.LogText.OneLine(path));

    /// <param name="checkIn">The folder whose files the game's own check reads, when it is the check that reads.</param>
    static void BeingRead(ModManifest manifest, string what, string? checkIn = null)
    {
        // The window names the mod whose file holds the start up, not the last mod whose code it ran.
        if (checkIn is null)
            ShowStarting(manifest);
        if (Starting)
            Volatile.Write(
                ref beingRead,
                new Read(
                        // The check's line gives the id whatever the name: the files it reads are not yet approved. Those of
                        // a folder that takes the id of a mod approved in another are that folder's, named by its path.
                        checkIn is null
                            ? LogLabelOf(manifest)
                        : ModLoader.IsNotTheApprovedFolder(IdOf(manifest), checkIn)
                            ? "the folder " + ModLoader.Escaped(Path.GetFullPath(checkIn))
                        : ModLoader.Escaped(LabelOf(manifest)),
                    what,
                    Environment.TickCount64,
                    checkIn is null ? null : IdOf(manifest)
                )
            );
    }

    /// <summary>The start has done with the mod's files.</summary>
    internal static void ReadingOver() => Volatile.Write(ref beingRead, null);

    internal static void CheckRunningLong(long nowTicks)
    {
        if (
            Volatile.Read(ref beingRead) is { } read
            && read != toldRead
            && nowTicks - read.Since > SlowCall.TotalMilliseconds
        )
        {
            toldRead = read;
            // The check is the game's own code: a busy machine slows it, whoever's files it reads.
            Tell(
                read.CheckOf is { } id
                    ? $"[ModLoader] The check of the files of {read.Label} ({id}) has taken over a second so far, and goes on"
                    : $"[{read.Label}] has been {read.What} for over a second in its start, and is not back yet"
            );
            return;
        }
        string label;
        lock (noteGate)
        {
            if (
                !Starting
                || noted is null
                || toldRunningLongSince == notedSince
                || nowTicks - notedSince <= (long)SlowCall.TotalMilliseconds
            )
                return;
            toldRunningLongSince = notedSince;
            label = notedShown;
        }
        Tell($"[{ModLoader.Escaped(label)}] has run for over a second in its start, and is not back yet");
    }

    // From the watch's thread, the log's listeners (the console among them) are not to be touched.
    static void Tell(string line) => Norvane.Run.LogWriter.WriteNow(LogLevel.Log, line);
}
