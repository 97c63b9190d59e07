/*
 * Names four directions; Left, being first, is the default value.
 */
namespace Undermaw.Engine;

public enum UiDirection
{
    Left,
    Right,
    Up,
    Down,
}
