namespace Norvane.Run;

public partial class LogWriter : SceneService<LogWriter>;
