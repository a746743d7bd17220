namespace Norvane.Mods;

public partial class ModManifest
{
    /// <summary>How many of a mod's prerequisites are told of one by one, on the mod screen and in the log.</summary>
    public const int PrerequisitesTold = 20;

    /// <summary>
    /// The first prerequisites, each once, and how many entries of the list are left after them, repeats and all. A manifest may list a
    /// million: told of a row or a line each, they froze the mod screen and filled the log at every start.
    /// </summary>
    public List<string> PrerequisitesToTell(out int more) => PrerequisitesToTell(PrerequisitesTold, out more);

    /// <summary>The same, naming at most <paramref name="most"/>: for a tooltip, which has no room to scroll.</summary>
    public List<string> PrerequisitesToTell(int most, out int more)
    {
        var told = new List<string>();
        var read = 0;
        for (; read < Prerequisites.Count && told.Count < most; read++)
            if (!told.Contains(Prerequisites[read], StringComparer.Ordinal))
                told.Add(Prerequisites[read]);
        more = Prerequisites.Count - read;
        return told;
    }
}
