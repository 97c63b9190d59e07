namespace Undermaw;

/// <summary>
/// Draws the line of light that its place asks for around an enemy, so that a dark body on dark walls still shows
/// where it ends. An outline set for another reason is left alone.
/// </summary>
public sealed class EnemyRim : Component
{
    private const int Width = 1;

    protected override void Enabled()
    {
        if (ZoneLook.Current is { enemyRim.A: > 0 } look && Get<SpriteRenderer>() is { outlineSize: 0 } body)
            (body.outlineSize, body.outlineColor) = (Width, look.enemyRim);
    }
}
