namespace Norvane.Run;

/// <summary>For a bubble that points at something the tablet lies on: it waits unseen until the tablet is put away.</summary>
public sealed class HintUnderTablet : Component
{
    protected override void LateUpdate() =>
        Node.GetOrAdd<FadeGroup>().Alpha = NegociationUIManager.InstanceOrNull is { IsOpen: true } ? 0 : 1;
}
