namespace Norvane.Ui;

/// <summary>Binds a node to one text of the string tables, and produces it anew whenever the language changes.</summary>
public sealed class LocalizedText(string table = "", string key = "") : LocaleListener
{
    public event Action<string>? Produced;

    public string Table { get; set; } = table;
    public string Key { get; set; } = key;

    /// <summary>The text as the game ships it, whatever has been set in the tables since.</summary>
    public bool AsShipped { get; init; }

    public void Refresh()
    {
        if (
            Enabled
            && Key != ""
            && (AsShipped ? LocHelper.GetShipped(Table, Key) : StringTables.Get(Table, Key)) is { } text
        )
            Produced?.Invoke(text);
    }

    public override void OnLocaleChanged(string? locale) => Refresh();
}
