namespace Norvane.Tools;

internal static class ItemChecks
{
    [Check("items")]
    private static void EveryItemCanBeMade(ContentCheck check)
    {
        check.Try("game scene", () => check.Game.Launch(NorvaneGame.GameScene));
        foreach (var identifier in DirectoryMaster.GetIdentifierList<GameItem>())
            check.Try($"item {identifier}", () =>
            {
                var item = DirectoryMaster.Item(identifier, isOwned: true);
                item.Validate();
                item.Destroy();
            });
    }
}
