namespace Norvane.Items;

/// <summary>
/// A catalogue: factories by identifier. It registers as it wakes, once for the whole process, and goes on making
/// entries after its scene is gone. A later scene's copy of it is turned away and stays empty.
/// </summary>
public abstract class Directory<T> : Component
    where T : class, DirectoryEntry
{
    /// <summary>
    /// The factories by identifier, in the order they were registered: to read. What a catalogue registers goes through
    /// <see cref="Add(string?, Func{T?}?)"/> and <see cref="Set(string?, Func{T?}?)"/>, which keep each identifier to
    /// the code that holds it.
    /// </summary>
    public IReadOnlyDictionary<string, Func<T?>> factoryDictionary => view ??= new(Factories);

    System.Collections.ObjectModel.ReadOnlyDictionary<string, Func<T?>>? view;

    internal OrderedDictionary<string, Func<T?>> Factories { get; } = [];

    /// <summary>Whether the code running now may have the identifier's entries finished by one more step.</summary>
    internal virtual bool MayExtend(string identifier) => true;

    /// <summary>Catalogues wake before anything that might ask them for an item.</summary>
    public override int ExecutionOrder => -100;

    /// <summary>The blank entry that the factories start from.</summary>
    public abstract T Empty();

    public abstract void InitDirectory();

    public T? Create(string identifier) => Create(identifier, TagSystem.StringToDisplayString);

    public T? Create<TKey>(TKey identifier)
        where TKey : struct, Enum =>
        Create(TagSystem.EnumToString(identifier), _ => TagSystem.EnumToDisplayString(identifier));

    /// <summary>Registers a factory, unless any catalogue of this kind already has the identifier.</summary>
    public virtual bool Add(string? identifier, Func<T?>? factory)
    {
        if (identifier == null || factory == null)
            return false;
        if (!DirectoryMaster.Has<T>(identifier))
            return Factories.TryAdd(identifier, factory);

        WarnOfClash("add", identifier, "ignoring new entry");
        return false;
    }

    /// <summary>Registers a factory in place of whichever had the identifier.</summary>
    public virtual bool Set(string? identifier, Func<T?>? factory)
    {
        if (identifier == null || factory == null)
            return false;
        if (DirectoryMaster.Remove<T>(identifier))
            WarnOfClash("set", identifier, "replacing old entry with new entry");

        Remove(identifier);
        return Factories.TryAdd(identifier, factory);
    }

    public virtual bool Has(string? identifier) => identifier != null && Factories.ContainsKey(identifier);

    public virtual bool Remove(string? identifier) => identifier != null && Factories.Remove(identifier);

    public bool Add<TKey>(TKey identifier, Func<T?>? factory)
        where TKey : struct, Enum => Add(TagSystem.EnumToString(identifier), factory);

    public bool Set<TKey>(TKey identifier, Func<T?>? factory)
        where TKey : struct, Enum => Set(TagSystem.EnumToString(identifier), factory);

    public bool Has<TKey>(TKey identifier)
        where TKey : struct, Enum => Has(TagSystem.EnumToString(identifier));

    public bool Remove<TKey>(TKey identifier)
        where TKey : struct, Enum => Remove(TagSystem.EnumToString(identifier));

    protected override void Awake()
    {
        if (DirectoryMaster.AddDirectory(this))
            InitDirectory();
    }

    T? Create(string identifier, Func<string, string> readableName)
    {
        if (!Factories.TryGetValue(identifier, out var factory) || Mods.ModRunWatch.ReachOwn(factory) is not { } entry)
            return null;

        entry.identifier = identifier;
        entry.identifierName = readableName(identifier);
        return entry;
    }

    static void WarnOfClash(string verb, string identifier, string outcome) =>
        Debug.LogWarning(
            $"Trying to {verb} {typeof(T).Name} with identifier '{identifier}' "
                + $"when it already exists in DirectoryMaster, {outcome}."
        );
}
