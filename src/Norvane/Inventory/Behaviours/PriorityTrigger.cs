namespace Norvane.Inventory;

/// <summary>A rule written as a class of its own. Rules are found by inspection, so writing one is all it takes.</summary>
public abstract class PriorityTrigger
{
    public virtual int priority => 0;

    /// <summary>Adds one of each of the game's rules of this kind to the list, and puts the highest priority first.</summary>
    public static void InitBehaviours<T>(List<T> list)
        where T : PriorityTrigger
    {
        var found = typeof(PriorityTrigger)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(T)) && !type.IsAbstract)
            .Select(type => (T)Activator.CreateInstance(type)!);
        var sorted = list.Concat(found).OrderByDescending(rule => rule.priority).ToList();
        list.Clear();
        list.AddRange(sorted);
    }

    /// <summary>A behaviour may act when it says so or, failing an answer, when it says that it can.</summary>
    private protected static bool May(bool? may, Func<bool?> can) => may ?? can() ?? false;

    /// <summary>A refusal in principle outweighs any answer about the present.</summary>
    private protected static bool Can(bool? may, Func<bool?> can) => may != false && (can() ?? may ?? false);

    private protected static RichTextBuilder? PlainTooltip(string? text) =>
        text is null ? null : new RichTextBuilder().AddLine(text);
}
