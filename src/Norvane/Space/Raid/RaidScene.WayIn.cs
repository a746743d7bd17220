namespace Norvane.Space;

// Every berth paints the way on into the station down its deck. A player takes that for the way in and clicks it,
// so it is one: a click on the painted way goes through the dock's first door, as a double click on that door does.
// It lies over the parties' windows, which take the pointer across the whole room for the crew's drags, and under
// every window opened after them.
public partial class RaidScene
{
    // Where the berths paint the way on, in the picture's own pixels: the deck's lettering and its arrows.
    static readonly (int Left, int Top, int Width, int Height) PaintedWay = (480, 410, 240, 40);

    internal const string WayInTooltip = "Into the station. The door on the dock's floor leads there too.";

    TreeNodeRender? wayIn;

    /// <summary>The painted way on, a target only while the party stands free at the dock.</summary>
    internal TreeNodeRender WayIn
    {
        get
        {
            if (wayIn is not null)
                return wayIn;
            wayIn = TreeNodeRender.Instantiate().SetParentWindowRoot();
            wayIn.rectangle.Name = "Way in";
            wayIn.ShowSprite(RenderHandler.current.fill);
            wayIn.image.Color = Color.White.WithAlpha(0);
            wayIn.Resize(PaintedWay.Width, PaintedWay.Height);
            wayIn.Events.mouseClickFunc.Handle(_ => GoIn());
            wayIn.rectangle.Add(new TooltipContainer(WayInTooltip));
            return wayIn;
        }
    }

    /// <summary>Over the painted way, wherever the picture stands, and only at the dock.</summary>
    void PlaceWayIn()
    {
        var shown = roomBackdrop.handler.rectangle.ActiveSelf && backdropRoom?.type == Room.Type.Ship;
        WayIn.rectangle.SetActive(shown);
        if (!shown)
            return;
        var corner = roomBackdrop.handler.rectangle.AnchoredPosition;
        var scale = BackdropScale;
        WayIn.MoveTo(corner.X + PaintedWay.Left * scale, corner.Y - PaintedWay.Top * scale);
        WayIn.Resize(PaintedWay.Width * scale, PaintedWay.Height * scale);
        var parties = Math.Max(
            playerPartyWindow.handler.rectangle.SiblingIndex,
            npcPartyWindow.handler.rectangle.SiblingIndex
        );
        WayIn.rectangle.SiblingIndex = parties + 1;
    }

    static GameItem? DoorIn(Room room) => room.connections.Keys.FirstOrDefault();

    void GoIn()
    {
        // The ship's panel stands only in the loot view of the dock: not in a talk, not in a fight.
        if (!shipWindow.IsVisible() || Raid.currentRoom is not { type: Room.Type.Ship } dock)
            return;
        if (DoorIn(dock) is { } door && door.MayActivateSlotItem())
            door.ActivateSlotItem();
    }
}
