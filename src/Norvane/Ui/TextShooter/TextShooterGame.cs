/*
 * Runs the game's rules on a fixed beat inside the frame loop. Update reads the keys each frame,
 * while Step, at most once a frame, moves bullets, then the formation, then lets enemies fire, and
 * redraws. Enemies have no positions of their own: a grid of flags plus a shared offset yields
 * them, so moving the formation changes only the offset. Once gameOver is set, Update does nothing
 * but wait for R, which sets the board up again.
 */
namespace Norvane.Ui;

/// <summary>An arcade game played in one label: a cannon at the bottom, and a formation marching down on it.</summary>
public partial class TextShooterGame : Component
{
    const int FirstEnemyRow = 2;
    const int PointsPerEnemy = 10;
    const float WaveSpeedUp = 0.95f;
    const float FastestStep = 0.03f;

    public record struct Bullet(int x, int y, int dy, bool fromEnemy);

    public Label? displayText;
    public int cols = 40;
    public int rows = 24;
    public int enemyRows = 3;
    public int enemyCols = 10;
    public float stepInterval = 0.2f;
    public float enemyShootChancePerStep = 0.02f;
    public int playerLives = 3;
    public float moveCooldown = 0.12f;
    public int enemyOffsetX = 4;
    public Key leftKey = Key.A;
    public Key rightKey = Key.D;
    public Key shootKey = Key.Space;

    // Its own dice, so that playing never changes what the store rolls.
    readonly Random rng = new();
    readonly List<Bullet> bullets = [];
    bool[,] enemiesAlive = new bool[0, 0];
    float stepTimer;
    float moveTimer;
    int playerX;
    int playerY;
    int enemyStartY;
    int enemyDir;
    int enemyBaseX;
    int score;
    int livesLeft;
    bool gameOver;

    public void GameOver(bool playerWon) => gameOver = true;

    protected override void Start()
    {
        Debug.Log("[TextShooterGame] Starting");
        displayText ??= Node.Get<Label>();
        if (displayText is null)
        {
            Debug.LogError("[TextShooterGame] Needs a label, either assigned or attached to its own object.");
            Enabled = false;
            return;
        }

        // The board is plain characters, so the label must not read any of them as markup.
        displayText.Markup = false;
        cols = Math.Max(10, cols);
        rows = Math.Max(6, rows);
        SetUpGame();
        Draw();
    }

    protected override void Update()
    {
        if (displayText is null)
            return;

        if (gameOver)
        {
            if (GameInput.GetKeyDown(Key.R))
                SetUpGame();
            return;
        }

        HandleInput();
        stepTimer += Time.Delta;
        if (stepTimer < stepInterval)
            return;

        // The remainder is carried over rather than zeroed, so the beat keeps its average pace: at
        // 0.2, a timer of 0.23 leaves 0.03 towards the next step.
        stepTimer -= stepInterval;
        Step();
    }

    void SetUpGame()
    {
        bullets.Clear();
        StartWave();
        (playerX, playerY) = (cols / 2, rows - 2);
        (score, livesLeft) = (0, playerLives);
        stepTimer = 0;
        gameOver = false;
    }

    void StartWave()
    {
        enemiesAlive = new bool[enemyRows, enemyCols];
        for (var row = 0; row < enemyRows; row++)
        for (var column = 0; column < enemyCols; column++)
            enemiesAlive[row, column] = true;
        (enemyBaseX, enemyStartY, enemyDir) = (0, FirstEnemyRow, 1);
    }

    void HandleInput()
    {
        moveTimer -= Time.Delta;
        var direction =
            GameInput.GetKey(leftKey) ? -1
            : GameInput.GetKey(rightKey) ? 1
            : 0;
        var moves = moveTimer <= 0 && direction != 0;
        if (moves)
        {
            // Columns 0 and cols - 1 are the walls.
            playerX = Math.Clamp(playerX + direction, 1, cols - 2);
            moveTimer = moveCooldown;
        }

        // Bullets compare by value and move only in Step, so a second press from the same column
        // before the next step finds an equal bullet and adds nothing.
        var shot = new Bullet(playerX, playerY - 1, dy: -1, fromEnemy: false);
        if (GameInput.GetKeyDown(shootKey) && !bullets.Contains(shot))
            bullets.Add(shot);
        // Redrawn at once, since the next step may be several frames away.
        if (moves)
            Draw();
    }

    void Step()
    {
        // Backwards, so that RemoveAt shifts only bullets already handled.
        for (var index = bullets.Count - 1; index >= 0; index--)
        {
            var bullet = bullets[index] with { y = bullets[index].y + bullets[index].dy };
            if (bullet.y < 0 || bullet.y >= rows || Strikes(bullet))
                bullets.RemoveAt(index);
            else
                bullets[index] = bullet;
        }

        if (AdvanceFormation())
            FireAtPlayer();
        else
            gameOver = true;
        Draw();
    }

    bool Strikes(Bullet bullet)
    {
        if (bullet.fromEnemy)
        {
            if (bullet.x != playerX || bullet.y != playerY)
                return false;
            // Or-ed in, so a later hit in the same step cannot clear a game over already set.
            gameOver |= --livesLeft <= 0;
            return true;
        }

        if (!LivingEnemies().Contains((bullet.x, bullet.y)))
            return false;
        // Undoes the sums in LivingEnemies to get back to the flag's row and column; the two must
        // change together. The match above guarantees the indexes are in range.
        enemiesAlive[bullet.y - enemyStartY, bullet.x - enemyOffsetX - enemyBaseX] = false;
        score += PointsPerEnemy;
        return true;
    }

    /// <returns>False once the formation has come down on the cannon.</returns>
    bool AdvanceFormation()
    {
        var columns = LivingEnemies().Select(enemy => enemy.X).ToList();
        if (columns.Count == 0)
        {
            StartWave();
            // Each cleared wave shortens the step by a twentieth, 0.2 to 0.19 to 0.1805, down to
            // the floor.
            stepInterval = Math.Max(FastestStep, stepInterval * WaveSpeedUp);
            return true;
        }

        // Measured on living enemies only, so a formation that has lost its outer columns marches
        // further before it turns. With 40 columns it turns when its rightmost enemy is at 38,
        // next to the wall.
        var atWall = enemyDir < 0 ? columns.Min() <= 1 : columns.Max() + 1 >= cols - 1;
        if (!atWall)
        {
            enemyBaseX += enemyDir;
            return true;
        }

        enemyStartY++;
        enemyDir = -enemyDir;
        // Counts the full height, rows already shot away included. With 24 rows the cannon is at
        // 22, so three enemy rows end the game when the top one reaches 19.
        return enemyStartY + enemyRows < playerY;
    }

    void FireAtPlayer()
    {
        foreach (var (x, y) in LivingEnemies())
        {
            // Rolled for each living enemy, so a thinner formation fires less. The new bullet
            // first moves on the next step, as this step's bullets have already moved.
            if (rng.NextDouble() < enemyShootChancePerStep)
                bullets.Add(new Bullet(x, y + 1, dy: 1, fromEnemy: true));
        }
    }

    /// <summary>
    /// Evaluated afresh on each enumeration, so it reflects the flags and offsets of that moment.
    /// </summary>
    IEnumerable<(int X, int Y)> LivingEnemies() =>
        from row in Enumerable.Range(0, enemiesAlive.GetLength(0))
        from column in Enumerable.Range(0, enemiesAlive.GetLength(1))
        where enemiesAlive[row, column]
        select (enemyOffsetX + enemyBaseX + column, enemyStartY + row);
}
