namespace Norvane.Scenes;

/// <summary>What every host runs once before the first frame.</summary>
public static class Startup
{
    public static void Run()
    {
        DevConsole.Install(typeof(Startup).Assembly);
    }
}
