namespace Norvane.Menu;

/// <summary>Goes on to the next scene, for a button that wants no fade and no choices.</summary>
public sealed class SceneSwitcher : Component
{
    private static readonly string[] Order = [NorvaneGame.MenuScene, NorvaneGame.GameScene];

    public void StartGame()
    {
        if (Order.SkipWhile(scene => scene != Stage.SceneName).Skip(1).FirstOrDefault() is { } next)
            Stage.Load(next);
    }
}
