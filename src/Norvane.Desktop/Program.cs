using Norvane.Desktop;
using Norvane.Scenes;

if (args is not ([] or ["--phone"]))
{
    Console.Error.WriteLine("Usage: Norvane.Desktop [--phone]");
    return 2;
}

// Once the game has closed its files the process ends, whatever threads or listeners of its end still run.
ProcessEnd.Exit(new DesktopHost { IsPhone = args is ["--phone"] }.Run(() => NorvaneGame.Start()));
return 0;
