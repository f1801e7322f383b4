/*
 * Tells apart three control methods, numbered from 0 in this order.
 */
namespace Valdrake.Game.Core;

public sealed partial class GameManager
{
    public enum ControlMethods
    {
        Button,
        Steering,
        Tilt,
    }
}
