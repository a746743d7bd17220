namespace Norvane.Trade;

/// <summary>Something in the room that a tool could be used on. The store has none; a mod's would override the click.</summary>
public class NegociationTarget : Component, IClickable
{
    public virtual void OnClick() => Debug.Log("NegociationTarget Clicked");
}
