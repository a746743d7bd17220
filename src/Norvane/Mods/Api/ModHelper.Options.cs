/*
 * Puts a mod's settings into GameOptionRegistry and takes them out again. Each adder has the
 * registry build an entry of one kind under the id from GameOptionId, then passes it to AddOption,
 * which stamps the mod's id on it and files it under the id from GameOptionSectionId. No setting's
 * value is kept here: the entry gets the mod's own get and set functions, passed through
 * AsHandedOver first. One entry is taken back by its option id, or a mod's whole set by the
 * stamped source.
 */
namespace Norvane.Mods;

// A mod's own lines in the options window. Their ids carry the mod's id, so two mods never share one.
public static partial class ModHelper
{
    /// <summary>
    /// These are compile-time constants, so a mod's assembly carries the value it was built with:
    /// changing a section id in the registry does not reach mods until they are rebuilt.
    /// </summary>
    public const string OPTION_SECTION_GAMEPLAY = GameOptionRegistry.SECTION_GAMEPLAY;
    public const string OPTION_SECTION_AUDIO = GameOptionRegistry.SECTION_AUDIO;
    public const string OPTION_SECTION_DISPLAY = GameOptionRegistry.SECTION_DISPLAY;
    public const string OPTION_SECTION_DIALOGUE = GameOptionRegistry.SECTION_DIALOGUE;
    public const string OPTION_SECTION_KEYBIND = GameOptionRegistry.SECTION_KEYBIND;

    /// <summary>
    /// Takes the bare option id: "mymod" and "volume" give "mymod:volume".
    /// </summary>
    public static string GameOptionId(string modId, string optionId) => modId + ":" + optionId;

    /// <summary>The game's own sections keep their ids, so that a mod can add a line to "audio".</summary>
    public static string GameOptionSectionId(string modId, string sectionId) =>
        GameOptionRegistry.IsVanillaSection(sectionId) ? sectionId : modId + ":" + sectionId;

    public static void AddGameOptionSection(string modId, string sectionId, Func<string>? label = null)
    {
        // A section that exists already, such as the game's "audio", is passed on without the
        // mod's id, so the call claims no ownership of it, and its label may stay null. A new one,
        // say "mymod:extras", is given the mod's id, and without a label it shows the bare
        // "extras" instead of the prefixed id.
        var id = GameOptionSectionId(modId, sectionId);
        if (GameOptionRegistry.HasSection(id))
            GameOptionRegistry.GetOrAddSection(id, AsHandedOver(label));
        else
            GameOptionRegistry.GetOrAddSection(id, AsHandedOver(label) ?? (() => sectionId), modId);
    }

    public static void AddGameOptionToggle(
        string modId,
        string sectionId,
        string optionId,
        Func<string> label,
        Func<bool> get,
        Action<bool> set,
        Func<string>? tooltip = null
    ) =>
        AddOption(
            modId,
            sectionId,
            GameOptionRegistry.Toggle(
                GameOptionId(modId, optionId),
                AsHandedOver(label),
                AsHandedOver(get),
                AsHandedOver(set),
                AsHandedOver(tooltip)
            )
        );

    public static void AddGameOptionSlider(
        string modId,
        string sectionId,
        string optionId,
        Func<string> label,
        Func<float> get,
        Action<float> set,
        float min = 0,
        float max = 1,
        bool wholeNumbers = false,
        Func<string>? tooltip = null,
        Func<float, string>? valueText = null
    ) =>
        AddOption(
            modId,
            sectionId,
            GameOptionRegistry.Slider(
                GameOptionId(modId, optionId),
                AsHandedOver(label),
                AsHandedOver(get),
                AsHandedOver(set),
                min,
                max,
                wholeNumbers,
                AsHandedOver(tooltip),
                AsHandedOver(valueText)
            )
        );

    public static void AddGameOptionDropdown(
        string modId,
        string sectionId,
        string optionId,
        Func<string> label,
        Func<List<string>> options,
        Func<int> get,
        Action<int> set,
        Func<string>? tooltip = null
    ) =>
        AddOption(
            modId,
            sectionId,
            GameOptionRegistry.Dropdown(
                GameOptionId(modId, optionId),
                AsHandedOver(label),
                AsHandedOver(options),
                AsHandedOver(get),
                AsHandedOver(set),
                AsHandedOver(tooltip)
            )
        );

    public static void AddGameOptionKeyBind(
        string modId,
        string sectionId,
        string optionId,
        Func<string> label,
        Func<Key> get,
        Action<Key> set,
        Func<string>? tooltip = null
    ) =>
        AddOption(
            modId,
            sectionId,
            GameOptionRegistry.KeyBind(
                GameOptionId(modId, optionId),
                AsHandedOver(label),
                AsHandedOver(get),
                AsHandedOver(set),
                AsHandedOver(tooltip)
            )
        );

    static void AddOption(string modId, string sectionId, GameOptionRegistry.Entry entry)
    {
        // The source has to be on the entry before it is filed, since RemoveGameOptions goes by it
        // and not by the prefix of the id.
        entry.source = modId;
        GameOptionRegistry.Add(GameOptionSectionId(modId, sectionId), entry);
    }

    /// <summary>
    /// Prefixes the id itself, so it wants the same bare option id the adder was given;
    /// "mymod:volume" would be looked up as "mymod:mymod:volume".
    /// </summary>
    public static bool RemoveGameOption(string modId, string optionId) =>
        GameOptionRegistry.Remove(GameOptionId(modId, optionId));

    /// <returns>How many options the mod had.</returns>
    public static int RemoveGameOptions(string modId) => GameOptionRegistry.RemoveBySource(modId);
}
