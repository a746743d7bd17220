/*
 * Selects a window's chrome and padding; only Classic allows resizing.
 */
namespace Norvane.Ui;

public enum WindowStyle
{
    Classic,
    Machinery,
}
