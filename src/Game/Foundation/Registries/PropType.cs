/*
 * Gives MyPropData its kinds of prop; an unset propType is Decoration.
 */
namespace Undermaw;

public enum PropType
{
    Decoration,
    Destructable,
    Door,
    Teleporter,
    Trap,
    Spike,
}
