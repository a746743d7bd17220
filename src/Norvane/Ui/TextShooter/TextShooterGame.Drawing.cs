/*
 * Renders the game as one string: Draw lays down a score line and empty walled rows, stamps the
 * pieces over them through Mark, then hands the text to the label. Grid lines are all cols
 * characters plus a newline, and Mark's indexing depends on that.
 */
using System.Text;

namespace Norvane.Ui;

public partial class TextShooterGame
{
    public char emptyChar = ' ';
    public char playerChar = '^';
    public char enemyChar = 'W';
    public char playerBulletChar = '|';
    public char enemyBulletChar = '!';
    public char wallChar = '▉';

    readonly StringBuilder buffer = new();

    void Draw()
    {
        var header = $" SCORE: {score}  LIVES: {livesLeft}  (A/D move, SPACE shoot, R restart)";
        // Padded, then cut to exactly cols, so a long score cannot shift the rows below.
        buffer.Clear().Append(header.PadRight(cols), 0, cols).Append('\n');
        for (var row = 1; row < rows; row++)
            buffer.Append(wallChar).Append(emptyChar, cols - 2).Append(wallChar).Append('\n');

        // Later marks overwrite earlier ones: bullets cover enemies, and the cannon covers both.
        foreach (var (x, y) in LivingEnemies())
            Mark(x, y, enemyChar);
        foreach (var bullet in bullets)
            Mark(bullet.x, bullet.y, bullet.fromEnemy ? enemyBulletChar : playerBulletChar);
        Mark(playerX, playerY, playerChar);

        if (gameOver)
            buffer.Append("\n   GAME OVER - Press R to restart");
        displayText?.Text = buffer.ToString();
    }

    /// <summary>
    /// With 40 columns, cell (5, 2) is index 2 * 41 + 5 = 87. Cells on the walls, the header or
    /// outside the grid are dropped.
    /// </summary>
    void Mark(int x, int y, char mark)
    {
        if (x > 0 && x < cols - 1 && y > 0 && y < rows)
            buffer[y * (cols + 1) + x] = mark;
    }
}
