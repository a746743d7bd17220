namespace Norvane.Items;

/// <summary>
/// Knows every catalogue, by the kind of entry it makes. Each kind has identifiers of its own, so a character is not
/// found among the items although it is one.
/// </summary>
public static partial class DirectoryMaster
{
    static Dictionary<Type, List<Component>>? singletonInstance;

    static Dictionary<Type, List<Component>> directories
    {
        get
        {
            if (singletonInstance == null)
                App.Quitting += Reset;
            return singletonInstance ??= [];
        }
    }

    public static void Reset()
    {
        // Every catalogue's items, the mods' among them, go with the registry: the game drops it as it quits.
        if (Mods.ModRunWatch.CurrentOwner is { } mod)
        {
            Debug.LogWarning(
                $"[{Mods.ModStartWatch.LogLabelOf(mod)}] Its code asked to drop every catalogue of items; they are kept."
            );
            return;
        }
        App.Quitting -= Reset;
        singletonInstance = null;
    }

    public static bool AddDirectory<T>(Directory<T>? directory)
        where T : class, DirectoryEntry
    {
        if (directory == null)
        {
            Debug.LogWarning("Trying to add a missing Directory to DirectoryMaster, ignoring it.");
            return false;
        }
        // A mod's items go on the mod catalogue, where each id stays with the mod that holds it: a catalogue of the
        // mod's own could answer for any id, another mod's item included.
        if (Mods.ModLoader.GatedModOf(directory.GetType().Assembly) is { } mod)
        {
            var name = Mods.ModRunWatch.CurrentOwner is { } running
                ? Mods.ModLoader.ShownName(Mods.ModStartWatch.IdOf(running), Mods.ModStartWatch.LabelOf(running))
                : mod;
            Debug.LogWarning(
                $"[ModLoader] The catalogue '{directory.GetType().Name}' of the mod {name} is not added: a mod registers its items on the mod catalogue."
            );
            return false;
        }
        if (Of<T>().Any(known => known.GetType() == directory.GetType()))
        {
            Debug.LogWarning(
                $"Trying to add a duplicate Directory '{directory.GetType().Name}' in DirectoryMaster, "
                    + "ignoring duplicated directory."
            );
            return false;
        }

        directories.TryAdd(typeof(T), []);
        directories[typeof(T)].Add(directory);
        return true;
    }

    /// <summary>Just what the factory makes: for an item, no owner, unique id or permit.</summary>
    /// <exception cref="UnauthorizedAccessException">
    /// The entry is the item of another mod's book, and a mod's code that does not need that mod asks for it.
    /// </exception>
    public static T? Create<T>(string? identifier)
        where T : class, DirectoryEntry
    {
        if (identifier == null)
            return null;
        if (Paper.PaperBookRegistry.KeptFromItem(identifier))
            throw new UnauthorizedAccessException($"the item '{identifier}' is the item of another mod's book");
        return FirstMade<T>(directory => directory.Create(identifier));
    }

    public static T? Create<T, TKey>(TKey identifier)
        where T : class, DirectoryEntry
        where TKey : struct, Enum => FirstMade<T>(directory => directory.Create(identifier));

    public static bool Has<T>(string? identifier)
        where T : class, DirectoryEntry => Holder<T>(identifier) != null;

    public static bool Has<T, TKey>(TKey identifier)
        where T : class, DirectoryEntry
        where TKey : struct, Enum => Has<T>(TagSystem.EnumToString(identifier));

    public static bool Remove<T>(string? identifier)
        where T : class, DirectoryEntry => Holder<T>(identifier)?.Remove(identifier) ?? false;

    public static bool Remove<T, TKey>(TKey identifier)
        where T : class, DirectoryEntry
        where TKey : struct, Enum => Remove<T>(TagSystem.EnumToString(identifier));

    /// <summary>
    /// Has a factory's entries finished by one more step, keeping the factory's place in its catalogue. False when no
    /// catalogue has the identifier.
    /// </summary>
    public static bool Extend<T>(string identifier, Func<T, T> finish)
        where T : class, DirectoryEntry
    {
        if (Holder<T>(identifier) is not { } directory || !directory.MayExtend(identifier))
            return false;
        var make = directory.Factories[identifier];
        directory.Factories[identifier] = () => make() is { } entry ? finish(entry) : null;
        return true;
    }

    public static Func<T?>? GetFactory<T>(string? identifier)
        where T : class, DirectoryEntry => identifier == null ? null : Holder<T>(identifier)?.Factories[identifier];

    /// <summary>The identifiers of the catalogue of that class name, or of all catalogues, as they were registered.</summary>
    public static List<string> GetIdentifierList<T>(string? dictionaryClassName = null)
        where T : class, DirectoryEntry =>
        [
            .. Of<T>()
                .Where(directory => dictionaryClassName == null || directory.GetType().Name == dictionaryClassName)
                .SelectMany(directory => directory.factoryDictionary.Keys),
        ];

    public static List<string> GetDictionaryClassNameList<T>()
        where T : class, DirectoryEntry => [.. Of<T>().Select(directory => directory.GetType().Name)];

    static IEnumerable<Directory<T>> Of<T>()
        where T : class, DirectoryEntry => directories.GetValueOrDefault(typeof(T))?.Cast<Directory<T>>() ?? [];

    static Directory<T>? Holder<T>(string? identifier)
        where T : class, DirectoryEntry => Of<T>().FirstOrDefault(directory => directory.Has(identifier));

    static T? FirstMade<T>(Func<Directory<T>, T?> make)
        where T : class, DirectoryEntry => Of<T>().Select(make).FirstOrDefault(entry => entry != null);
}
