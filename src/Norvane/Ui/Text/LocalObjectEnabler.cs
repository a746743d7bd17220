/*
 * Activates the target when the locale equals localeCode, ignoring case, and deactivates it
 * otherwise.
 */
namespace Norvane.Ui;

/// <summary>Shows an object in one language only.</summary>
public sealed class LocalObjectEnabler : LocaleListener
{
    public Node? target;
    public string localeCode = "";

    public override void OnLocaleChanged(string? locale) => Apply(locale);

    public void Apply(string? locale)
    {
        if (target == Node)
        {
            Log.Error(
                $"[LocalObjectEnabler] '{Node.Name}' targets its own object and would never re-enable after a locale switch. Point it at a child object.",
                this
            );
            return;
        }
        // A null locale equals no code, so it hides the target; a null target is passed over.
        target?.SetActive(string.Equals(locale, localeCode, StringComparison.OrdinalIgnoreCase));
    }
}
