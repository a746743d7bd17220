/*
 * Moves one figure along a single fading path, forwards to arrive and backwards to leave, and lets
 * the ends of that path do the reporting. The constructor hooks the path's Completed and Rewound
 * events to OnArrived and OnLeft, which tell StoreUIManager by id. walkingIn is raised only by
 * StartArrive and decides whether reaching the end counts as an arrival; SetImmediatlyArrive and
 * Vanish lower it before they move the path.
 */
namespace Norvane.Counter;

/// <summary>A security officer who walks up beside the client.</summary>
public sealed class GenericClientMono : Component
{
    public readonly string id;
    public readonly PathTween walkPath;

    readonly Figure figure;
    bool walkingIn;

    GenericClientMono(string id, Figure figure, Vector2[] walk)
    {
        (this.id, this.figure) = (id, figure);
        walkPath = figure.AddPath(walk);
        walkPath.Apply = figure.ApplyFade;
        walkPath.Completed += OnArrived;
        walkPath.Rewound += OnLeft;
    }

    public WorldSprite image => figure.image;

    public static GenericClientMono Create(Node parent, string id, Vector2[] walk)
    {
        var figure = Figure.Create(parent, id, RoomPlan.OfficerOrder, solidPhaseFraction: 0.12f);
        return figure.Node.Add(new GenericClientMono(id, figure, walk));
    }

    /// <param name="completeIfWalkingIn">Whether a walk-in that is cut short still announces its arrival.</param>
    public static void SnapWalkToEnd(Tween path, bool completeIfWalkingIn)
    {
        // Only a forward walk that is still playing can be completed with its announcement; a path
        // at rest or running backwards is merely put at its end.
        if (completeIfWalkingIn && path is { IsPlaying: true, IsBackwards: false })
            path.Complete();
        else
            path.JumpTo(1);
    }

    public void StartArrive()
    {
        Node.SetActive(true);
        PickFace();
        figure.SetOff();
        walkingIn = true;
        walkPath.Restart();
    }

    public void StartLeave()
    {
        // A hidden officer has no walk to take back, so this call starts none and no departure
        // follows from it.
        if (!Node.ActiveSelf)
            return;
        figure.SetOff();
        walkPath.PlayBackwards();
    }

    public void SetImmediatlyArrive()
    {
        Node.SetActive(true);
        // A face already picked is kept, so cutting a walk-in short does not swap the officer for
        // another; StartArrive draws anew each time.
        if (image.Sprite is null)
            PickFace();
        walkingIn = false;
        SnapWalkToEnd(walkPath, completeIfWalkingIn: false);
        figure.Idle();
    }

    /// <summary>Is gone at once, and reports neither an arrival nor a departure.</summary>
    public void Vanish()
    {
        walkingIn = false;
        walkPath.JumpTo(0);
        Node.SetActive(false);
    }

    public void OnArrived()
    {
        figure.Idle();
        if (!walkingIn)
        {
            Debug.Log($"[GenericClientMono] OnArrived {id} without a dispatch, arrest logic skipped");
            return;
        }

        // Lowered before the manager is told, so that one dispatch reports one arrival.
        walkingIn = false;
        StoreUIManager.Instance.OnGenericArrived(id);
    }

    public void OnLeft()
    {
        Debug.Log($"[GenericClientMono] OnLeft {id} (tween pos {walkPath.Fraction * walkPath.Seconds:F2})");
        Node.SetActive(false);
        StoreUIManager.Instance.OnGenericLeft(id);
    }

    void PickFace() => image.Sprite = SpriteDict.Instance.ShowClientSprite(SpriteDict.GetRandomSecSpriteName());
}
