namespace Undermaw;

/// <summary>Removes a collider that a platform's template carries but that play must not meet.</summary>
public sealed class OneWayPlatform : Component
{
    public Collider? col;

    protected override void Started() => col.OrNull()?.DestroyComponent();
}
