namespace Norvane.Settings;

public sealed partial class GameOptionUIManager : SceneService<GameOptionUIManager>
{
    public static string KeyBindStatus { get; private set; } = "";
}
