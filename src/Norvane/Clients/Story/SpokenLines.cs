using Norvane.Counter;

namespace Norvane.Clients;

/// <summary>Lines in a speaker's own name, for the conversations that start outside a visit's main one.</summary>
internal static class SpokenLines
{
    public static Dialogue Numbered(string speaker, string prefix, int count) =>
        Keys(speaker, LocalizedLines.NumberedKeys(prefix, count));

    public static Dialogue Keys(string speaker, params string[] keys)
    {
        var lines = Script.By(speaker, keys[0]);
        foreach (var key in keys.Skip(1))
            lines.ThenText(speaker, LocHelper.GetLocalizedDialogue(key));
        return lines;
    }
}
