namespace Norvane.Settings;

/// <summary>A phone has no right button, so the hints of the magnifier and of shooting become buttons themselves.</summary>
public sealed class PortHud : Component
{
    const int SweepFrames = 10;

    int sweep;

    /// <summary>Makes any element tappable, once.</summary>
    public static void Hook(Node target, Action action)
    {
        if (target.Get<PortBlocker>() is not null)
            return;

        target.Add<PortBlocker>();
        target.Add(new Button { TargetGraphic = target.Get<Graphic>() }).Clicked += action;
        foreach (var graphic in target.GetAllInChildren<Graphic>(includeInactive: true))
            graphic.RaycastTarget = true;
    }

    /// <summary>A panel of the store by name, shown or not.</summary>
    internal static Node? FindStorePanel(string name) =>
        Stage
            .AllNodes(includeInactive: true)
            .FirstOrDefault(node => node.Name == name && node.Get<StoreUI>() is not null);

    protected override void LateUpdate()
    {
        if (StoreUIManager.InstanceOrNull is not { } store || --sweep > 0)
            return;

        sweep = SweepFrames;
        HookHints("_ZoomingUI", store.ToggleMagnifyZoom, store.ExitMagnifyingMode);
        HookHints("_ShootingUI", Shoot, store.ExitShootingMode);

        void Shoot()
        {
            if (store.CanShoot())
                store.Shoot();
        }
    }

    static void HookHints(string panel, Action act, Action goBack)
    {
        if (FindStorePanel(panel)?.Children is not [var actHint, var backHint, ..])
            return;

        Hook(actHint, act);
        Hook(backHint, goBack);
    }
}
