/*
 * Stores lists of texts, optionally paired with numbers, on an item or in the voyage's world tags.
 * Both routes share WriteTexts and ReadTexts, which differ just in the store they are given. Item
 * lists are written to state but read from modifiedState, while world lists use one store for
 * both.
 */
namespace Norvane.Items;

// A tag holds no list, so a list is spread over numbered tags and one more for its length. That way it is saved
// with its item. Tags left over from a longer list do no harm: readers stop at the length.
public static partial class MetaHelper
{
    public static void StoreListInTagSystem(IReadOnlyList<string> stringList, string targetTag, GameItem item)
    {
        WriteTexts(item.state, targetTag, stringList);
        item.ValidateShapeState();
    }

    public static List<string> RetrieveListInTagSystem(string targetTag, GameItem item) =>
        ReadTexts(item.modifiedState, targetTag);

    public static void StoreListInTagSystemStringInt(
        IReadOnlyList<string> stringList,
        IReadOnlyList<int> intList,
        string targetTag,
        GameItem item
    )
    {
        // Numbers skip validation because StoreListInTagSystem validates once at the end, after
        // the texts are written. intList must be at least as long as stringList: a shorter one
        // throws partway, and extra numbers are ignored.
        for (int i = 0; i < stringList.Count; i++)
            item.SetTag(NumberKey(targetTag, i), intList[i], skipValidate: true);
        StoreListInTagSystem(stringList, targetTag, item);
    }

    public static (List<string> strings, List<int> ints) RetrieveListInTagSystemStringInt(
        string targetTag,
        GameItem item
    )
    {
        var texts = RetrieveListInTagSystem(targetTag, item);
        return (texts, [.. texts.Select((_, i) => item.GetTagInt(NumberKey(targetTag, i)))]);
    }

    public static void WipeListInTagSystemStringInt(string targetTag, GameItem item)
    {
        for (int i = 0; i < LengthOf(item.modifiedState, targetTag); i++)
        {
            item.state.GetTag(TextKey(targetTag, i)).Destroy();
            item.state.GetTag(NumberKey(targetTag, i)).Destroy();
        }
        // The length goes last because the loop above reads it again on every pass. Once cleared
        // it reads as 0, an empty list.
        item.ModifyTag(LengthKey(targetTag), tag => tag.Destroy());
    }

    public static void StoreListInWorldTagSystem(IReadOnlyList<string> stringList, string targetTag) =>
        WriteTexts(Voyage.worldTags, targetTag, stringList);

    public static List<string> RetrieveListInWorldTagSystem(string targetTag) => ReadTexts(Voyage.worldTags, targetTag);

    /// <summary>
    /// Rewrites the whole list with one more entry; a missing list becomes a list of one.
    /// </summary>
    public static void AppendStringInWorldTagSystem(string targetTag, string targetString) =>
        StoreListInWorldTagSystem([.. RetrieveListInWorldTagSystem(targetTag), targetString], targetTag);

    static void WriteTexts(TagSystem tags, string list, IReadOnlyList<string> texts)
    {
        tags.GetTag(LengthKey(list)).Enable().SetInt(texts.Count);
        for (int i = 0; i < texts.Count; i++)
            tags.GetTag(TextKey(list, i)).Enable().SetString(texts[i]);
    }

    /// <summary>
    /// Find creates no records while reading. A missing text becomes an empty string rather than
    /// being skipped, so later texts keep their index and stay paired with their numbers.
    /// </summary>
    static List<string> ReadTexts(TagSystem tags, string list) =>
        [.. Enumerable.Range(0, LengthOf(tags, list)).Select(i => tags.Find(TextKey(list, i))?.valueString ?? "")];

    /// <summary>
    /// A missing length counts as 0, and a negative one is raised to 0 because Enumerable.Range
    /// throws on a negative count.
    /// </summary>
    static int LengthOf(TagSystem tags, string list) => Math.Max(0, tags.Find(LengthKey(list))?.valueInt ?? 0);

    // Spelt this way in saved games.
    static string LengthKey(string list) => list + "_LIST_LENGHT_STORAGE_INT";

    static string TextKey(string list, int index) => $"{list}_LIST_STORAGE{index}";

    static string NumberKey(string list, int index) => $"{list}_LIST_STORAGE_INT{index}";
}
