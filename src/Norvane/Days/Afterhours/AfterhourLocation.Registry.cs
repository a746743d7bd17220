namespace Norvane.Days;

// The places of the evening: the three of the station first, in this order, then those that mods bring.
public abstract partial class AfterhourLocation
{
    private static readonly List<AfterhourLocation> all = [];
    private static bool vanillaRegistered;

    /// <summary>Every place; to a mod's code, those of the game and of the mods it may act for.</summary>
    public static List<AfterhourLocation> GetAll()
    {
        EnsureVanilla();
        return Mods.ModLoader.HandedOver(all, location => location.Source);
    }

    /// <summary>Every place as it stands, for the evening's own round.</summary>
    internal static List<AfterhourLocation> All
    {
        get
        {
            EnsureVanilla();
            return all;
        }
    }

    /// <summary>The places found; to a mod's code, those of the game and of the mods it may act for.</summary>
    public static List<AfterhourLocation> GetDiscovered() => Discovered(Mods.ModLoader.MayActFor());

    /// <summary>The places found, whoever's, for the game's own code whoever's code called it.</summary>
    internal static List<AfterhourLocation> Discovered() => Discovered(_ => true);

    static List<AfterhourLocation> Discovered(Predicate<string?> handedOver) =>
        All.FindAll(location => handedOver(location.Source) && Safe(location.IsDiscovered, location));

    /// <summary>The place of that id; to a mod's code, none where it is another mod's, as its list leaves it out.</summary>
    public static AfterhourLocation? Get(string id) =>
        Mods.ModLoader.HandedOverOne(Lookup(id), location => location.Source);

    /// <summary>The place of that id, whoever's, for the game's own code whoever's code called it.</summary>
    internal static AfterhourLocation? Lookup(string id) =>
        All.Find(location => string.Equals(location.Id, id, StringComparison.Ordinal));

    /// <summary>A location with the id of one already there takes its place, a vanilla one too.</summary>
    public static void Register(AfterhourLocation? location)
    {
        if (string.IsNullOrEmpty(location?.Id))
        {
            Debug.LogError("[AfterhourLocation] Register needs a location with an id");
            return;
        }

        EnsureVanilla();
        var index = all.FindIndex(known => string.Equals(known.Id, location.Id, StringComparison.Ordinal));
        var earlier = index >= 0 ? all[index] : null;
        if (Mods.ModLoader.KeptFromEntry("place", location.Id, location.Source, earlier is not null, earlier?.Source))
            return;
        if (index >= 0)
            all[index] = location;
        else
            all.Add(location);
    }

    public static int RemoveSource(string source)
    {
        if (Mods.ModLoader.KeptFromSource("afterhour locations", source))
            return 0;
        EnsureVanilla();
        return all.RemoveAll(location => location.Source == source);
    }

    public static void EnsureVanilla()
    {
        if (vanillaRegistered)
            return;
        vanillaRegistered = true;
        all.InsertRange(0, [new DumpingGroundLocation(), new CommissaryLocation(), new DrVarevurLocation()]);
    }

    public static bool Safe(Func<bool> condition, AfterhourLocation location)
    {
        try
        {
            return ModRunWatch.CallKept(condition, condition);
        }
        catch (Exception exception)
        {
            Debug.LogError(
                $"[AfterhourLocation] '{Norvane.Mods.ModLoader.OneLine(location.Id)}' condition threw: {exception}"
            );
            return false;
        }
    }

    public static string SafeText(Func<string?>? text, AfterhourLocation location)
    {
        try
        {
            return text is null ? "" : ModRunWatch.CallKept(text, text) ?? "";
        }
        catch (Exception exception)
        {
            Debug.LogError(
                $"[AfterhourLocation] '{Norvane.Mods.ModLoader.OneLine(location.Id)}' text provider threw: {exception}"
            );
            return "";
        }
    }
}
