namespace Norvane.Mods;

// A mod the player has not turned on is weighed by nobody at start, but its files were checked all the same: the
// start's log says beside its registration why the mod screen would refuse it, in the scanner's own names, so that a
// mod author reading the log need not first click through the screen.
public partial class ModLoader
{
    static void TellWhyRefused(string label, FirstLook look, List<string> unlisted)
    {
        var why =
            // As the mod screen asks first: code in the folder that the manifest does not list stops the mod whatever
            // the listed modules hold.
            unlisted.Count > 0
                ? $"it has DLLs in its folder that its manifest does not list: {string.Join(", ", unlisted)}"
            : look.Failure is { } failure ? $"its files could not be checked: {ModErrorText.Message(failure)}"
            : look.Scan is not { } scan ? null
            : scan.Error is { } error ? $"its files could not be scanned: {error}"
            : scan.HardFlags.Count > 0
                ? $"it was refused by the mod scanner: {string.Join("; ", PlainFindings(scan, 6).Split('\n'))}"
            : ModCapability.Undeclared(scan.Capabilities, look.Manifest.Capabilities) is { Count: > 0 } undeclared
                ? $"it uses capabilities its manifest does not declare: {ModCapability.FormatIds(undeclared)}"
            : null;
        if (why is not null)
            Status($"[ModLoader]   {label} cannot be enabled as its files stand: {Plain(why)}");
    }
}
