namespace Norvane.Mods;

// The check reads the game's own modules and the runtime's lists once in the process, for whichever mod first needs
// them: a second or more, which would be told as that mod's slow check, and a start killed in it would leave that mod
// off. They are read before any mod's files are, on the game's own time.
public static partial class ModScanner
{
    /// <summary>Reads, once in the process, what every check reads of the game and of the runtime.</summary>
    public static void Warm()
    {
        foreach (var module in OwnModules.Value)
            _ = GameUsesByModule
                .GetOrAdd((module.FileName ?? module.Name, module.Mvid), _ =>
                    new(() => new GameUses(module), LazyThreadSafetyMode.PublicationOnly)
                )
                .Value;
        Func<object>[] lists =
        [
            () => OwnClasses.Value,
            () => Outside.Value,
            () => LateBoundReaches.Value,
            () => RecordShapes.Value,
            () => RuntimeMembers.Value,
            () => RuntimeConstructors.Value,
            () => RuntimeFilledMembers.Value,
            () => RuntimeClassMembers.Value,
            () => RuntimeMemberClasses.Value,
            () => RuntimeKin.Value,
        ];
        foreach (var read in lists)
            read();
    }
}
