namespace Norvane.Engine.Drawing;

/// <summary>Fades a node and everything under it, and says whether the pointer can reach them.</summary>
public sealed class FadeGroup : Component
{
    public float Alpha
    {
        get;
        set
        {
            var alpha = Math.Clamp(value, 0, 1);
            if (alpha != field)
            {
                // How far the game's own code faded the group is kept from the first time other code fades it.
                if (Diagnostics.HandedOver.Running() is { } changer)
                {
                    alphaByTheGame ??= field;
                    fader = changer;
                }
                else if (alphaByTheGame is not null)
                    alphaByTheGame = alpha;
            }
            field = alpha;
            NodeOrNull?.NoteChange();
        }
    } = 1;

    private float? alphaByTheGame;
    private object? fader;

    /// <summary>
    /// Whose code, of the code the host tells apart at a glance, has the group faded further than the engine's and the
    /// game's own code left it; none once it is as they left it again.
    /// </summary>
    public object? FadedBy => alphaByTheGame is { } kept && Alpha < kept ? fader : null;

    /// <summary>When false the pointer passes through the whole group. Being invisible does not do that by itself.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>When false the group's controls are disabled, though they still stop the pointer.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            if (IsAttached)
                foreach (var control in Node.GetAllInChildren<Control>())
                    control.ShowState();
        }
    } = true;

    /// <summary>Whether no group at or above a node disables its controls.</summary>
    public static bool AllowsInteraction(Node node)
    {
        for (var above = node; above is not null; above = above.Parent)
            if (above.Get<FadeGroup>() is { Enabled: true, Interactable: false })
                return false;
        return true;
    }
}
