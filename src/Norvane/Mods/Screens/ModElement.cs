namespace Norvane.Mods;

/// <summary>One mod's row in the mod manager's lists: a click selects the mod, a double click switches it.</summary>
public sealed class ModElement : Component, IPointerClickHandler
{
    public string modID = "";
    public Label? nameText;

    public void Init(string id, string name)
    {
        modID = id;
        nameText?.Text = name;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button != MouseButton.Left || ModUIManager.InstanceOrNull is not { } screen)
            return;
        if (pointer.ClickCount >= 2)
            screen.OnModElementDoubleClicked(modID, this);
        else
            screen.OnModElementClicked(modID, this);
    }
}
