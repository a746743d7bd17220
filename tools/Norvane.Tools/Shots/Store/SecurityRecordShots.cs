/*
 * Shows the security record twice in one session, first as a new run leaves it and then with four
 * crimes and a raised evidence level.
 */
namespace Norvane.Tools;

internal static class SecurityRecordShots
{
    [Shot("security-record")]
    private static IEnumerable<string> Record(GameSession game)
    {
        game.StartRun();
        RecordUIManager.Instance.OpenUI();
        game.Wait(3);
        yield return "clean";

        var record = PlayerStore.Instance.secData;
        record.CommitCrime("WEAPON_TRAFFICKING", 820);
        record.CommitCrime("DRUG_TRAFFICKING", 340);
        record.CommitCrime("BRIBERY", 500);
        record.CommitCrime("FRAUD", 120);
        record.evidenceLevel = 64;
        // Called again after the data has changed, with no close in between.
        RecordUIManager.Instance.OpenUI();
        yield return "thick";
    }
}
