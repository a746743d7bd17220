namespace Norvane.Menu;

/// <summary>A named set of rules for a run. A run saves only the id.</summary>
public sealed partial class Difficulty
{
    public const string COZY = "cozy";
    public const string NORMAL = "normal";
    public const string HARD = "hard";
    public const string CHALLENGE = "challenge";

    public string id = "";

    /// <summary>From easiest to hardest.</summary>
    public int order;

    /// <summary>The mod that added it, if one did.</summary>
    public string? source;
    public Func<string?>? titleProvider;
    public Func<string?>? subtitleProvider;
    public string? iconKey;

    /// <summary>A difficulty that is registered without any gets normal's.</summary>
    public DifficultyRules rules = null!;

    /// <summary>Lines shown after those that describe the rules.</summary>
    public List<Func<string?>> notes = [];

    internal Difficulty Copy()
    {
        var copy = (Difficulty)MemberwiseClone();
        copy.rules = rules.Clone();
        copy.notes = [.. notes];
        return copy;
    }

    public string GetTitle() => Resolve(titleProvider);

    public string GetSubtitle() => Resolve(subtitleProvider);

    public bool IsAtLeast(string difficultyId) => Lookup(difficultyId) is { } other && order >= other.order;

    public string Resolve(Func<string?>? provider) =>
        provider is null ? id : ModText.Ask(provider, nameof(Difficulty), id) ?? id;
}
