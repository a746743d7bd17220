/*
 * Drives SpriteAnimationHelper.Tick on each update, from a node that Bootstrap creates and keeps
 * alive when the scene changes.
 */
namespace Norvane.Items;

/// <summary>Keeps animated items moving, in whichever scene.</summary>
public sealed class SpriteAnimationManager : Component
{
    public static void Bootstrap()
    {
        var node = new Node(nameof(SpriteAnimationManager));
        node.KeepAcrossScenes();
        node.Add<SpriteAnimationManager>();
    }

    protected override void Update() => SpriteAnimationHelper.Tick();
}
