namespace Undermaw;

/// <summary>Names the look of its floor's place, for what the floor's rooms spawn to put on.</summary>
public sealed class ZoneDress : Component
{
    public required ZoneLook look;
}
