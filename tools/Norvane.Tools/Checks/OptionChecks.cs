/*
 * Registers the vanilla options before reading the sections, then calls each option's label and
 * tooltip functions, passing over those that are null.
 */
namespace Norvane.Tools;

internal static class OptionChecks
{
    [Check("options")]
    private static void Texts(ContentCheck check)
    {
        GameOptionRegistry.EnsureVanilla();
        foreach (var option in GameOptionRegistry.Sections.SelectMany(section => section.entries))
            check.Try($"option {option.id}", () => _ = (option.label?.Invoke(), option.tooltip?.Invoke()));
    }
}
