namespace Norvane.Combat;

/// <summary>A small panel that tells how a fight ended; its button closes it and goes back one scene.</summary>
public sealed class CombatEndedUIController
{
    const string WindowId = "combat_ended";

    public readonly CustomUIElement? labelText;
    public readonly CustomUIElement? button;

    readonly CustomUIWindow? window;

    /// <summary>Builds the panel hidden, on the overlay, for <see cref="Display"/> to show.</summary>
    public CombatEndedUIController()
    {
        window = CustomUIManager
            .Window(WindowId, "Combat Ended")
            ?.SetSize(440, 190)
            .Center()
            .BeginPanel(alignment: Alignment.MiddleCenter, padding: 16, spacing: 16)
            .AddLabel("", "info")
            .AddButton("Continue", null, "continu")
            .End()
            .GetWindow();
        labelText = window?.Get("info");
        button = window?.Get("continu");
        button?.OnClick(ButtonClicked);
        Hide();
    }

    public bool IsShown => window?.IsVisible == true;

    public void Display(string text)
    {
        labelText?.SetText(text);
        window?.Show();
    }

    public void Hide() => window?.Hide();

    public void ButtonClicked()
    {
        Hide();
        Stage.Load(Stage.BuildIndexOf(Stage.SceneName) - 1);
    }
}
