namespace Norvane.DevTools;

public partial class DebugOwnershipToggleMode : SceneService<DebugOwnershipToggleMode> { }
