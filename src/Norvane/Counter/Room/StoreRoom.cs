/*
 * Assembles the store scene in a single call to Build, which puts the screen and its helper
 * components on one node, then adds the room there and runs its building steps in order. Pieces of
 * RoomPlan are painted under two roots, one for the set and one for the fixtures, while cameras,
 * figures and renderers are left in fields of the shared StoreUIManager. A step that reads such a
 * field has to come after the one that fills it. At the end both roots are handed to NorvaneEntry.
 */
namespace Norvane.Counter;

/// <summary>Puts up the room from its plan: the corridor, the people in it, the walls and the fixtures.</summary>
public sealed partial class StoreRoom : SceneService<StoreRoom>
{
    readonly StoreUIManager screen;

    StoreRoom(StoreUIManager screen) => this.screen = screen;

    /// <summary>The set. Like the fixtures, it is switched off while the player is out.</summary>
    public Node Physical { get; } = new("Store set");
    public Node Interactables { get; } = new("Store fixtures");

    /// <summary>Needs the scene's entry, the pixel windows' canvases and the kit's layers.</summary>
    public static StoreRoom Build()
    {
        var node = new Node("Store screen");
        var screen = node.Add(new StoreUIManager());
        node.Add(new StoreShortcuts(screen));
        node.Add(new GameOptionUIManager());
        node.Add(new RTSController());
        node.Add(new NorvaneRTSController());
        node.Add(new NorvaneAudioPlayer());
        node.Add(new StoreSoundPlayer());
        // Layers come before close-ups: BuildCloseUps hangs its overlays on the veils and its
        // mouse hints on the additional canvas, and both are made here.
        screen.BuildLayers();
        screen.BuildCloseUps();

        var room = node.Add(new StoreRoom(screen));
        room.BuildCameras();
        room.BuildCorridor();
        room.BuildPeople();
        room.BuildWalls();
        room.BuildDayControls();
        room.BuildDisplays();
        room.BuildDesk();
        screen.BuildShooting(room.Physical);

        var entry = NorvaneEntry.Instance;
        (entry.storePhysical, entry.storeInteractables) = (room.Physical, room.Interactables);
        // Reads mainCamera, which BuildCameras fills, so this cannot move above that call.
        entry.pixelPerfectCamera = screen.mainCamera.Node.Add(new PixelPerfectCamera { Enabled = false });
        return room;
    }

    /// <summary>Paints a piece that is outlined under the pointer, and whose clicks and tooltip the behaviour answers.</summary>
    public T AddFixture<T>(RoomPiece piece, string name, T behaviour, bool active = true)
        where T : Component => AddPointable(piece, name, active).Add(behaviour);

    static Camera AddCamera(string name, Vector2 centre, float size) =>
        new Node(name) { LocalPosition = centre }.Add(new Camera { OrthographicSize = size, Background = Theme.Night });

    /// <summary>
    /// The collider, Interactable and tooltip container go on before AddFixture adds the behaviour,
    /// so they are already on the node when it arrives. A fixture that starts inactive gets them
    /// all the same.
    /// </summary>
    Node AddPointable(RoomPiece piece, string name, bool active = true)
    {
        var node = piece.Paint(Interactables, name, active).Node;
        node.Add(new Collider { AlphaHitThreshold = 0.5f });
        node.Add(new Interactable { isControlable = false });
        node.Add(new TooltipContainer());
        return node;
    }

    void BuildCameras()
    {
        // The camera stands at world zero and an orthographic size is half the view's height, so
        // using the height of the plan's origin puts that point on the edge of the picture.
        screen.mainCamera = AddCamera("Main camera", Vector2.Zero, RoomPlan.ToWorld(Vector2.Zero).Y);
        screen.shootingCamera = AddCamera(
            "Close-up camera",
            RoomPlan.ToWorld(RoomPlan.CloseUpCentre),
            RoomPlan.CloseUpSize
        );
        // Of the two cameras the main one starts active; SetCloseUp swaps them when a close-up
        // begins or ends.
        screen.shootingCamera.Node.SetActive(false);
    }

    void BuildCorridor()
    {
        foreach (var piece in (RoomPiece[])[RoomPlan.Concourse, RoomPlan.Corridor, RoomPlan.Jambs, RoomPlan.Ledge])
            piece.Paint(Physical);
        Node.Add(new WalkerManager(Physical));
        AddFixture(RoomPlan.VendingMachine, "Vending machine", new StoreVendingMachine(), active: false);
        AddFixture(RoomPlan.VendingFountain, "Vending fountain", new StoreVendingFountain(), active: false);
        // The glass is painted into the set, but its component sits on the room's own node, so
        // switching off the set leaves the component on.
        screen.StoreGlass = Node.Add(new StoreGlass(RoomPlan.Glass.Paint(Physical).Node));
    }

    // Apart from the set, because the client's figure also plays the people met on an outing.
    void BuildPeople()
    {
        var people = screen.spriteGroup = new Node("People");
        screen.clientObjectParent = new Node("Client's place", people);
        screen.clientObject = StoreClientMono.Create(screen.clientObjectParent);
        screen.secObject = GenericClientMono.Create(people, StoreUIManager.LeadOfficer, RoomPlan.FirstOfficerWalk);
        screen.secObject2 = GenericClientMono.Create(people, "SEC2", RoomPlan.SecondOfficerWalk);
    }

    void BuildWalls()
    {
        BuildLamp(RoomPlan.Room.Paint(Physical));
        screen.wallRenderer = RoomPlan.WallWithoutTap.Paint(Physical);
        screen.wireRenderer = RoomPlan.WireWithoutTap.Paint(Physical);
        screen.showcaseRenderer = RoomPlan.Showcase.Paint(Physical);
        AddFixture(RoomPlan.Poster, "Poster", new StorePoster());
    }
}
