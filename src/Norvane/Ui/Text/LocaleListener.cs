namespace Norvane.Ui;

/// <summary>A component that hears of the language when it is enabled, and of every change for as long as it stays so.</summary>
public abstract class LocaleListener : Component
{
    public abstract void OnLocaleChanged(string? locale);

    protected override void OnEnable()
    {
        StringTables.LocaleChanged += OnLocaleChanged;
        OnLocaleChanged(StringTables.Locale);
    }

    protected override void OnDisable() => StringTables.LocaleChanged -= OnLocaleChanged;
}
