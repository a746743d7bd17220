namespace Norvane.Menu;

public sealed partial class Difficulty
{
    private static readonly List<Difficulty> modded = [];
    private static readonly HashSet<string> warnedOf = [];
    private static List<Difficulty>? vanilla;

    public static Difficulty Normal => Lookup(NORMAL)!;

    public static Difficulty Hard => Lookup(HARD)!;

    /// <summary>
    /// The run's difficulty. To a mod's code, when it is another mod's that the mod may not act for, a copy to read:
    /// what the mod changes there changes neither that mod's difficulty nor the run.
    /// </summary>
    public static Difficulty Current =>
        Mods.ModLoader.HandedOverOne(OfRun, difficulty => difficulty.source) ?? OfRun.Copy();

    public static DifficultyRules Rules => Current.rules;

    /// <summary>The run's difficulty, whoever's, for the game's own code whoever's code called it.</summary>
    internal static Difficulty OfRun =>
        Lookup(ResolveId(PlayerStore.Instance.difficultyId, PlayerStore.Instance.isHardMode))!;

    /// <summary>The rules the run is played by, for the game's own code whoever's code called it.</summary>
    internal static DifficultyRules RunRules => OfRun.rules;

    public static bool IsHardOrAbove() => OfRun.IsAtLeast(HARD);

    public static List<Difficulty> Vanilla() => vanilla ??= VanillaDifficulties.Create();

    /// <summary>The difficulty of that id; to a mod's code, none where it is another mod's, as its list leaves it out.</summary>
    public static Difficulty? Get(string? id) =>
        Mods.ModLoader.HandedOverOne(Lookup(id), difficulty => difficulty.source);

    /// <summary>The difficulty of that id, whoever's, for the game's own code whoever's code called it.</summary>
    internal static Difficulty? Lookup(string? id) =>
        modded.Concat(Vanilla()).FirstOrDefault(difficulty => difficulty.id == id);

    /// <summary>Every difficulty in order; to a mod's code, those of the game and of the mods it may act for.</summary>
    public static List<Difficulty> GetAll() => Mods.ModLoader.HandedOver(InOrder(), difficulty => difficulty.source);

    /// <summary>Every difficulty in order, for the new run's own screen whoever's code opens it.</summary>
    internal static List<Difficulty> InOrder() =>
        [
            .. Vanilla()
                .Concat(modded)
                .OrderBy(difficulty => difficulty.order)
                .ThenBy(difficulty => difficulty.id, StringComparer.Ordinal),
        ];

    /// <summary>The id to play a run at, when its own may be missing or a mod's that is gone.</summary>
    public static string ResolveId(string? difficultyId, bool legacyHardMode)
    {
        if (Lookup(difficultyId) is { } known)
            return known.id;

        var nearest = legacyHardMode ? HARD : NORMAL;
        if (!string.IsNullOrEmpty(difficultyId) && warnedOf.Add(difficultyId))
            Debug.LogWarning(
                $"[Difficulty] Unknown difficulty '{Norvane.Mods.ModLoader.OneLine(difficultyId)}' (a mod's?); playing it as {nearest}"
            );
        return nearest;
    }

    public static void Register(Difficulty? difficulty)
    {
        if (string.IsNullOrEmpty(difficulty?.id))
        {
            Debug.LogError("[Difficulty] A difficulty needs an id");
            return;
        }

        if (Vanilla().Exists(own => own.id == difficulty.id))
        {
            Debug.LogError(
                $"[Difficulty] '{difficulty.id}' is a vanilla difficulty id; "
                    + "use ModHelper.ModifyDifficulty to change it, or pick another id"
            );
            return;
        }

        var earlier = modded.Find(other => other.id == difficulty.id);
        if (
            Mods.ModLoader.KeptFromEntry(
                "difficulty",
                difficulty.id,
                difficulty.source,
                earlier is not null,
                earlier?.source
            )
        )
            return;
        difficulty.rules ??= Normal.rules.Clone();
        modded.RemoveAll(other => other.id == difficulty.id);
        modded.Add(difficulty);
    }

    public static int RemoveMod(string? modId) =>
        string.IsNullOrEmpty(modId) || Mods.ModLoader.KeptFromSource("difficulties", modId)
            ? 0
            : modded.RemoveAll(difficulty => difficulty.source == modId);
}
