/*
 * Builds one request's card and keeps it in step with the StoreRequest it shows. Create adds a
 * panel to the grid and attaches an element whose constructor lays out the widgets; the card stays
 * empty until Init fills it and stores the request. OnClick depends on that stored request to
 * attempt the delivery, then notifies the PC screen.
 */
namespace Norvane.Days;

/// <summary>One request's card on the marketplace.</summary>
public sealed class StoreRequestElement : Component
{
    public readonly Image image;
    public readonly Label title;
    public readonly Label duration;
    public readonly Label requester;
    public readonly Label faction;
    public readonly Label description;
    public readonly Label requestedItem;
    public readonly Label reward;
    public readonly Button acceptButton;
    public StoreRequest? storeRequest;

    /// <summary>
    /// Widgets are added in display order, so moving a statement moves the widget. A spring between
    /// two labels pushes them to opposite ends of their row.
    /// </summary>
    private StoreRequestElement(Node card)
    {
        var top = card.AddRow();
        title = top.AddHeading(Skin.Meta, size: 22).OneLine();
        top.AddSpring();
        duration = top.AddLabel(size: Theme.SmallText, color: Theme.Caution).OneLine();

        var byline = card.AddRow();
        requester = byline.AddLabel(size: Theme.SmallText, color: Theme.MutedInk).OneLine();
        byline.AddSpring();
        faction = byline.AddLabel(size: Theme.SmallText, color: Theme.MutedInk).OneLine();
        image = card.AddFill("Faction colour", Color.White);
        image.Node.Sized(height: Theme.SmallGap);

        description = card.AddLabel(alignment: Alignment.UpperLeft);
        description.Node.Flexible(height: 1);
        requestedItem = card.AddLabel(size: 22, color: Theme.Gold, role: FontLoader.FontRole.Noto_Sans_Bold).OneLine();

        var foot = card.AddRow().Sized(height: 52);
        reward = foot.AddLabel(size: Theme.SmallText, color: Theme.Good);
        reward.Node.Flexible(width: 1);
        acceptButton = foot.AddButton(Skin.Meta, LocHelper.GetLocalizedUI("ui_pc_deliver"), OnClick, "Accept");
        acceptButton.TakesFocus = false;
    }

    public static StoreRequestElement Create(Node grid)
    {
        var card = grid.AddPanel(Skin.Meta, "Request");
        return card.Add(new StoreRequestElement(card));
    }

    /// <summary>
    /// Can be called again to show another request, since it overwrites each text, the colour and
    /// the button state. CanFillRequest is read just once here, so the button does not follow later
    /// stock changes until the next Init.
    /// </summary>
    public void Init(StoreRequest request)
    {
        storeRequest = request;
        title.Text = request.title;
        description.Text = request.description;
        faction.Text = StoreReputation.GetFactionNameByID(request.factionId);
        image.Color = MetaHelper.HexToColor(StoreReputation.GetFactionColorByID(request.factionId));
        requester.Text = LocHelper.GetLocalizedMechanic("mech_request_from", request.requesterName);

        var wanted = request.useCustomItemName
            ? request.requestedItem
            : GeneralHelper.GetDisplayNameFromID(request.requiredItem);
        requestedItem.Text = $"{request.requiredItemCount} {wanted}";
        duration.Text =
            request.duration == 1
                ? LocHelper.GetLocalizedMechanic("mech_request_duration_1", request.duration)
                : LocHelper.GetLocalizedMechanic("mech_request_duration_n", request.duration);

        // A reward of zero leaves its part out: 70 credits with 0 reputation shows the credits
        // text alone. The reputation text reuses faction.Text, so the faction label must be filled
        // first.
        reward.Text = "";
        if (request.creditReward != 0)
            reward.Text += LocHelper.GetLocalizedMechanic("mech_request_reward_credits", request.creditReward);
        if (request.reputationReward != 0)
            reward.Text += LocHelper.GetLocalizedMechanic(
                "mech_request_reward_rep",
                request.reputationReward,
                faction.Text
            );
        acceptButton.Interactable = request.CanFillRequest();
        acceptButton.Node.GetOrAdd<FadeGroup>().Alpha = acceptButton.Interactable ? 1 : 0.35f;
    }

    public void OnClick()
    {
        Debug.Log("Element Clicked");

        // A screen left open overnight may still show a request that has lapsed.
        if (storeRequest is { } request && PlayerStore.Instance.storeRequests.Contains(request))
        {
            request.FillRequest();
            // FillRequest reports nothing back here, so success is read from the list: a request
            // that is gone was delivered.
            if (!PlayerStore.Instance.storeRequests.Contains(request))
                PCUIManager.Instance.ShowDelivered(request);
        }
        // Runs even when the request had lapsed, so the screen is told about a stale card too.
        PCUIManager.Instance.OnChange();
        PCUIManager.Instance.storePC.RefreshState();
    }
}
