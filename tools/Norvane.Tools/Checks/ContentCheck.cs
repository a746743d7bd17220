using System.Globalization;
using System.Text.RegularExpressions;

namespace Norvane.Tools;

/// <summary>Something wrong with the content.</summary>
/// <param name="Subject">What it is about, as the list of known gaps would name it: "item rusty_key".</param>
public sealed record Problem(string Subject, string Description);

/// <summary>What one check works with: a fresh game, the compiled code, and ways to say what must exist.</summary>
public sealed partial class ContentCheck(GameSession game, CompiledCode code)
{
    private readonly List<Problem> problems = [];

    public GameSession Game => game;
    public CompiledCode Code => code;
    public IReadOnlyList<Problem> Problems => problems;

    /// <summary>How many things have been looked at, which shows up a check that has stopped finding any.</summary>
    public int Looked { get; private set; }

    public void Require(bool holds, string subject, string otherwise)
    {
        Looked++;
        if (!holds)
            problems.Add(new Problem(subject, otherwise));
    }

    /// <summary>Does something and blames the subject for whatever the game throws or complains of meanwhile.</summary>
    public void Try(string subject, Action action)
    {
        Looked++;
        Log.Guard(action);
        problems.AddRange(game.TakeComplaints().Select(complaint => new Problem(subject, complaint)));
    }

    /// <summary>An English text must exist and, where their number is given, use exactly its arguments.</summary>
    public void Text(string table, string key, string wantedBy, int? arguments = null)
    {
        var subject = $"text {table}/{key}";
        var entry = StringTables.Table(table, StringTables.FallbackLocale)?[key];
        Require(entry is not null, subject, $"is missing ({wantedBy})");
        if (entry is null || arguments is not { } count || NamedPlaceholder().IsMatch(entry.Text))
            return;

        var used = Placeholder()
            .Matches(entry.Text)
            .Select(match => int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture))
            .Distinct()
            .Order()
            .ToList();
        if (!used.SequenceEqual(Enumerable.Range(0, count)))
            problems.Add(
                new Problem(
                    subject,
                    $"has the placeholders [{string.Join(", ", used)}] but is given {count} ({wantedBy})"
                )
            );
    }

    public void Sprite(string sheet, string name, string wantedBy) =>
        Require(SpriteSheets.Find(sheet, name) is not null, $"sprite {sheet}/{name}", $"is missing ({wantedBy})");

    public void Sound(string name, string wantedBy) =>
        Require(Clips.Names.Contains(name), $"sound {name}", $"is missing ({wantedBy})");

    /// <summary>Needs the game scene, whose catalogues register the items.</summary>
    public void Item(string identifier, string wantedBy) =>
        Require(DirectoryMaster.Has<GameItem>(identifier), $"item {identifier}", $"is not registered ({wantedBy})");

    [GeneratedRegex(@"(?<!\{)\{(\d+)[,:}]")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"(?<!\{)\{[A-Za-z]\w*[,:}]")]
    private static partial Regex NamedPlaceholder();
}
