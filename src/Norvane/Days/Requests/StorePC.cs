namespace Norvane.Days;

/// <summary>The computer on the desk. It shows a letter while requests are open, and a dot until they are read.</summary>
public sealed class StorePC(Node letter, Node dot) : StoreFixture
{
    public const int Idle = 0;
    public const int Read = 1;
    public const int Unread = 2;

    public readonly Node letter = letter;
    public readonly Node dot = dot;
    public int state;

    /// <summary>What stands in its place until the terminal is installed.</summary>
    public Node? darkComputer;

    public override string GetTooltip() => LocHelper.GetLocalizedUI("inte_pc");

    public override void OnClick()
    {
        PCUIManager.Instance.ToggleUI();
        if (state == Unread)
            SetState(Read);
    }

    protected override void OnEnable() => darkComputer?.SetActive(false);

    protected override void OnDisable()
    {
        if (!IsDestroyed)
            darkComputer?.SetActive(true);
    }

    public void SetState(int newState)
    {
        state = newState;
        if (newState is < Idle or > Unread)
            return;
        letter.SetActive(newState != Idle);
        dot.SetActive(newState == Unread);
    }

    public void RefreshState()
    {
        if (State.storeRequests.Count > 0)
            letter.SetActive(true);
        else
            SetState(Idle);
    }
}
