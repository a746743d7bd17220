/*
 * Answers icon lookups with null, so callers must cope without a sprite.
 */
namespace Norvane.Menu;

public partial class IconProvider : SceneService<IconProvider>
{
    public Sprite? GetIcon(string scenarioId) => null;

    public Sprite? GetIcon(NewGameData.StartType startType, string? scenarioId) => null;
}
