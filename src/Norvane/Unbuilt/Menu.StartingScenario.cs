/*
 * Describes a scenario by id and icon key. Get returns null whatever the id, so callers must
 * handle having no scenario.
 */
namespace Norvane.Menu;

public partial class StartingScenario
{
    public string id = "";

    public string? iconKey;

    public static StartingScenario? Get(string? id) => null;

    public string GetTitle() => "";

    /// <summary>
    /// Only a null id is replaced, by an empty string; the start type plays no part.
    /// </summary>
    public static string ResolveId(NewGameData.StartType startType, string? scenarioId) => scenarioId ?? "";
}
