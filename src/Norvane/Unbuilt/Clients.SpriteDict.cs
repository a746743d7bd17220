namespace Norvane.Clients;

public partial class SpriteDict : SceneService<SpriteDict>
{
    public Dictionary<string, Sprite> spriteDictionary = [];
}
