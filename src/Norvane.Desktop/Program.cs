using Norvane.Desktop;
using Norvane.Scenes;

if (args is not ([] or ["--phone"]))
{
    Console.Error.WriteLine("Usage: Norvane.Desktop [--phone]");
    return 2;
}

return new DesktopHost { IsPhone = args is ["--phone"] }.Run(() => NorvaneGame.Start());
