namespace Norvane.Tools;

public partial class GameSession
{
    /// <summary>Starts the game with nothing on screen but the options window, as the menu opens it.</summary>
    public void OpenOptions()
    {
        Launch(() =>
        {
            KitLayers.CreateForMenu();
            TooltipManager.Create();
            new Node("Options").Add<GameOptionUIManager>();
        });
        Step();
        GameOptionUIManager.Instance.OpenUI();
        Step();
    }

    /// <summary>An element of the open options window, by its id there.</summary>
    public Node Option(string id) => CustomUIManager.Instance.GetWindow(GameOptionUIManager.WINDOW_ID)!.Get(id)!.Rect!;

    /// <summary>The middle of the info mark behind an option's label.</summary>
    public Vector2 InfoMarkOf(string optionId)
    {
        var label = Find<Label>(Option($"label_{optionId}"));
        MoveTo(label);
        return label.Node.ToWorld(label.LinkRects($"gameopt:{optionId}").First().Center);
    }

    /// <summary>Starts the game as on a phone of 400 dots to the inch.</summary>
    public void LaunchOnPhone(Action builder)
    {
        Host.IsPhone = true;
        Screen.Dpi = 400;
        Launch(builder);
        Step();
    }

    public void Tap(Target target)
    {
        var point = PointOn(target);
        Touch(0, point, TouchPhase.Began);
        Touch(0, point, TouchPhase.Ended);
        Step(2);
    }
}
