/*
 * Sets a text's place by height; Top, being zero, is the default.
 */
namespace Valdrake.Engine.Ui.Text;

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
