using static Norvane.Menu.NewGameData;

namespace Norvane.Menu;

/// <summary>One way to begin a run, as the menu describes it. Its start type picks the kit.</summary>
public sealed partial class StartingScenario
{
    public string id = "";
    public StartType startType = StartType.MODDED;

    /// <summary>The mod that added it, if one did.</summary>
    public string? source;
    public string? iconKey;
    public Func<string?>? titleProvider;
    public Func<string?>? descriptionProvider;
    public List<Func<string?>> startWithProviders = [];
    public Func<string?>? tagProvider;
    public TagTone tagTone = TagTone.Warning;

    /// <summary>Listed, but not to be started.</summary>
    public bool comingSoon;
    public bool skipIntro;
    public bool hidden;

    /// <summary>A mod's scenario has this in place of a kit.</summary>
    public Action? onStart;

    public enum TagTone
    {
        Positive,
        Warning,
        Danger,
    }

    public bool IsMod => startType == StartType.MODDED;

    public string GetTitle() => Resolve(titleProvider);

    public string GetDescription() => Resolve(descriptionProvider);

    public string GetTag() => Resolve(tagProvider);

    public List<string> GetStartWith() => [.. startWithProviders.Select(Resolve).Where(line => line != "")];

    public bool CanStart() => !comingSoon;

    public string Resolve(Func<string?>? provider) =>
        provider is null ? "" : ModText.Ask(provider, nameof(StartingScenario), id) ?? "";
}
