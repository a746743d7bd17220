namespace Norvane.Run;

public partial class AchievementTracker : SceneService<AchievementTracker>;
