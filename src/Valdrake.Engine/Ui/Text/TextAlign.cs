/*
 * Places lines across their room; TextLayout calculates with the members' numbers.
 */
namespace Valdrake.Engine.Ui.Text;

public enum TextAlign
{
    Left,
    Centre,
    Right,
}
