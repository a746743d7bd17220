namespace Norvane.Engine.Objects;

/// <summary>
/// A component of which there is one at a time. It can be reached from the moment it is added, even on a hidden node,
/// and reads as absent once it is destroyed or its scene is gone. A second copy destroys its own node without waking.
/// </summary>
public abstract class SceneService<T> : Component
    where T : SceneService<T>
{
    public static T Instance =>
        InstanceOrNull ?? throw new InvalidOperationException($"There is no {typeof(T).Name} in this scene.");

    public static T? InstanceOrNull =>
        Stage.Services.GetValueOrDefault(typeof(T)) is T { IsDestroyed: false } service ? service : null;

    public static bool Exists => InstanceOrNull is not null;

    private protected override void OnAttached()
    {
        if (Exists)
            Node.Destroy();
        else
            Stage.Services[typeof(T)] = this;
    }
}
