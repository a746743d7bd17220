namespace Norvane.Counter;

/// <summary>The client as the player sees them. The ends of its walks are what move the day along.</summary>
public sealed partial class StoreClientMono : SceneService<StoreClientMono>, IClickable
{
    const float NextClientDelay = 0.5f;

    public readonly PathTween walkPath;
    public readonly PathTween pathRight;

    readonly Figure figure;
    FadeMode fadeMode;
    bool walkingIn;

    StoreClientMono(Figure figure)
    {
        this.figure = figure;
        (defaultIdleAxis, defaultIdleAmplitude, defaultIdleFrequency) = (
            idleAnimator.axis,
            idleAnimator.amplitude,
            idleAnimator.frequency
        );
        walkPath = figure.AddPath(RoomPlan.ClientWalkIn);
        pathRight = figure.AddPath(RoomPlan.ClientWalkRight);
        walkPath.Completed += OnArrived;
        walkPath.Rewound += OnLeft;
        pathRight.Completed += OnLeft;
    }

    public enum FadeMode
    {
        None,
        MainPath,
        RightPathLeaving,
    }

    public WorldSprite image => figure.image;
    public IdleAnimator idleAnimator => figure.idleAnimator;

    /// <summary>Where the client is drawn on the screen, from the top of the head down.</summary>
    public Rect DrawnArea() => figure.DrawnArea();

    static PlayerStore State => PlayerStore.Instance;
    static StoreUIManager Scene => StoreUIManager.Instance;

    public static StoreClientMono Create(Node parent)
    {
        var figure = Figure.Create(parent, "Client", RoomPlan.ClientOrder, solidPhaseFraction: 0.66f);
        figure.image.Node.Add(new Collider { AlphaHitThreshold = 0.5f });
        // A good's tooltip is read while dealing with the client, whose face it would hide from over the hatch.
        figure.image.Node.Add(new KeepClear { ofTooltipsOnly = true });
        figure.Node.Add(new Interactable { isControlable = false, doNotOutline = true });
        return figure.Node.Add(new StoreClientMono(figure));
    }

    public bool IsMoving() => walkPath.IsPlaying || pathRight.IsPlaying;

    public void StartApprochingStore()
    {
        Debug.Log("Approching Store");
        figure.SetOff();
        figure.ApplyFade(0);
        (fadeMode, walkingIn) = (FadeMode.MainPath, true);
        pathRight.JumpTo(0);
        walkPath.Restart();
    }

    public void StartLeavingStore()
    {
        figure.SetOff();
        fadeMode = FadeMode.MainPath;
        walkPath.PlayBackwards();
    }

    public void StartLeavingStoreRight()
    {
        walkPath.Complete();
        figure.SetOff();
        fadeMode = FadeMode.RightPathLeaving;
        pathRight.Restart();
    }

    /// <summary>
    /// A walk-off that is under way ends at once, with its usual leaving. The walk of a hidden figure stands still, so
    /// one sent off behind the shutter left only when the figure was next shown, the next morning.
    /// </summary>
    public void FinishLeaving()
    {
        if (pathRight.IsPlaying)
            pathRight.Complete();
        else if (walkPath is { IsPlaying: true, IsBackwards: true })
            walkPath.Rewind();
    }

    /// <summary>A walk-in that is under way ends with its usual arrival.</summary>
    public void SetImmediatlyArrive()
    {
        Scene.DisplayClient();
        pathRight.JumpTo(0);
        GenericClientMono.SnapWalkToEnd(walkPath, completeIfWalkingIn: true);
        if (!IsMoving())
            Stand();
    }

    public void OnArrived()
    {
        Stand();
        if (!walkingIn)
            return;

        walkingIn = false;
        Debug.Log("Client Arrived");
        State.isClientArrived = true;
        StoreSecButton.InstanceOrNull?.ResetLight();
        State.ClientFlagDown();
        Scene.OnNextClientArrived();
    }

    public void OnLeft()
    {
        Debug.Log("Client Left");
        State.ClientFlagDown();
        Scene.HideClient();
        if (Scene.isShootingMode)
            Scene.ExitShootingMode();
        Scene.ExitMagnifyingMode();
        if (State.GetClientInQueueCount() == 0)
            TutorialUIManager.InstanceOrNull?.NoMoreCustomer();

        var callNext = State.callNextWhenPossible && State.storeState == PlayerStore.StoreState.OPEN;
        State.callNextWhenPossible = false;
        if (callNext)
            CallNextShortly();
    }

    public void OnClick()
    {
        if (State.CurrentClient is not { } client || Scene.IsCloseUp)
            return;
        if (
            client.clientIntent
            is not (ClientIntent.INSPECTION or ClientIntent.DIALOGUE or ClientIntent.RENT or ClientIntent.SPECIAL)
        )
            NegociationUIManager.InstanceOrNull?.ToggleUI();
    }

    protected override void LateUpdate()
    {
        if (fadeMode != FadeMode.None)
            figure.ApplyFade(fadeMode == FadeMode.MainPath ? walkPath.Fraction : 1 - pathRight.Fraction);
    }

    // Called while the shutter asked whether to close on the queue, the next walked in under "2 clients are still
    // waiting": they stay in the queue until the question is answered, and go home with the others if it is closed.
    static void CallNextShortly()
    {
        State.ClientFlagUp();
        Scene.After(Wait.Seconds(NextClientDelay), () =>
            Scene.After(Wait.While(() => Scene.closeShutterConfirmationPanel.ActiveSelf), CallNextIfStillOpen)
        );
    }

    static void CallNextIfStillOpen()
    {
        if (State.storeState == PlayerStore.StoreState.OPEN)
            State.TryCallNextClient();
        State.ClientFlagDown();
    }

    void Stand()
    {
        fadeMode = FadeMode.None;
        figure.ApplyFade(1);
        PlayIdleForCurrentClient();
    }
}
