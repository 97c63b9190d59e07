namespace Undermaw;

/// <summary>A prop that is told its room, once its settings and its seed are in place.</summary>
public interface IRoomProp
{
    void SetRoom(IRoom room);
}
