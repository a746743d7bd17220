namespace Norvane.DevTools;

/// <summary>Keeps the console away from players who have not asked for it.</summary>
public static class DevConsoleStripper
{
    public static void Init()
    {
        if (DevTools.IsEnabled)
            return;

        Stage.SceneLoaded += _ => DestroyConsoles();
        DestroyConsoles();
    }

    public static void DestroyConsoles()
    {
        foreach (var console in Stage.FindAll<DevConsole>(includeInactive: true))
            console.Node.Destroy();
    }
}
