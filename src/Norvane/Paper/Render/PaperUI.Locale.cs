namespace Norvane.Paper;

public sealed partial class PaperUI
{
    /// <summary>
    /// Selects a language and waits until its tables are ready. Texts built with a font-only localizer take the new
    /// fonts by themselves; their words change when the book is next rebuilt.
    /// </summary>
    public static IEnumerator<Wait> SwitchLocale(string? locale)
    {
        if (locale is null)
            yield break;
        yield return Wait.For(WaitForLocalization());
        if (LocHelper.GetCurrentLocaleCode() != locale)
            yield return Wait.For(LocHelper.SetLocale(locale));
        yield return Wait.For(WaitForLocalization());
        yield return Wait.NextFrame;
    }

    // The string tables are read whole when a language is selected, so they are ready once selection returns; a
    // frame lets the screens that follow the language catch up.
    internal static IEnumerator<Wait> WaitForLocalization()
    {
        yield return Wait.NextFrame;
    }
}
