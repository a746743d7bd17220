namespace Norvane.Counter;

/// <summary>Ends the run with an arrest, for trying out the game-over screen. It hides itself from players.</summary>
public sealed class StoreDebugBell : Component, IClickable
{
    public void OnClick()
    {
        Debug.Log("Debug Bell Rang");
        PlayerStore.Instance.ExecuteGameOver("arrest");
    }

    protected override void Start() => Node.SetActive(false);
}
