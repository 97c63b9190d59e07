namespace Undermaw;

/// <summary>Whether a side of a jungle room opens indoors or out under the sky.</summary>
public enum RoomSpaceType
{
    INTERIOR,
    EXTERIOR,
}
