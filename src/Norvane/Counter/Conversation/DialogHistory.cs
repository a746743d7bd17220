using System.Text.RegularExpressions;

namespace Norvane.Counter;

/// <summary>Keeps what was said today, at the counter and on the phone, for the recorder.</summary>
public static partial class DialogHistory
{
    public const int Capacity = 100;
    public const string Separator = "---";

    public static void Add(string text)
    {
        var history = PlayerStore.Instance.dialogHistory;
        history.Enqueue(Clean(text));
        if (history.Count > Capacity)
            history.Dequeue();
        RecorderUIManager.InstanceOrNull?.RefreshUI();
    }

    /// <summary>Removes every tag but bold, italic and underline.</summary>
    public static string Clean(string text) => Decoration().Replace(text, "");

    [GeneratedRegex(@"<(?!/?(?:b|u|i)\b)[^>]*>")]
    private static partial Regex Decoration();
}
