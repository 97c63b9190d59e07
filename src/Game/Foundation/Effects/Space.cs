namespace Undermaw;

/// <summary>Whether something goes by the world or by its own object.</summary>
public enum Space
{
    World,
    Self,
}
