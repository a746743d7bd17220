namespace Norvane.Menu;

public partial class StartingScenario
{
    public string? iconKey;

    public static StartingScenario? Get(string? id) => null;

    public string GetTitle() => "";
}
