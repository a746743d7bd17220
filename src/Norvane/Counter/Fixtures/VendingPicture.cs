namespace Norvane.Counter;

/// <summary>A machine of ours out in the corridor, drawn as full as it is. A click opens it.</summary>
public abstract class VendingPicture<T> : SceneService<T>, IClickable
    where T : VendingPicture<T>
{
    public WorldSprite image => Node.Get<WorldSprite>()!;

    protected abstract GameItem? Machine { get; }

    /// <summary>Opens under the machine's name, as a machine opened from the stock does.</summary>
    public void OnClick()
    {
        if (Machine is not { contentWindow: { } window } machine)
            return;
        window.SetTitle(machine.GetDisplayName(preferCustomName: true));
        window.Show().Center();
    }

    protected void Show(string kind, int percent) =>
        image.Sprite = SpriteSheets.Get(
            RoomPlan.Vending,
            VendingMachineHelper.GetSpriteNameFromCapacity(kind, percent)
        );
}
