/*
 * Maps keys to sprites, starting with no entries. The lookup and the random pickers do not read
 * the dictionary: they answer null and "default".
 */
namespace Norvane.Clients;

public partial class SpriteDict : SceneService<SpriteDict>
{
    /// <summary>
    /// PlainClient tests this for one known key before asking for a random name, so filling it
    /// changes which branch runs there.
    /// </summary>
    public Dictionary<string, Sprite> spriteDictionary = [];

    public static Sprite? ShowClientSprite(string key) => null;

    public static string GetRandomLowerLevelSpriteName() => "default";

    public static string GetRandomSecSpriteName() => "default";

    public static string GetRandomMercSpriteName() => "default";

    public static string GetRandomShadySpriteName() => "default";
}
