namespace Undermaw;

/// <summary>The room that two who talk leave between them, so that neither is drawn over the other.</summary>
public static class TalkingSpace
{
    /// <summary>How far apart the hero and the one he talks to stand.</summary>
    public const float Distance = 1.1f;

    /// <summary>Steps a hero who came right up to someone back to the side that he came from, where there is room.</summary>
    public static void StandApart(Player hero, Vector2 other)
    {
        var gap = hero.Position.X - other.X;
        if (MathF.Abs(gap) >= Distance)
            return;
        var side = gap >= 0 ? 1 : -1;
        var step = Distance - MathF.Abs(gap);
        var chest = hero._creature.CenterPosition;
        if (
            Physics.Raycast(
                chest,
                new Vector2(side, 0),
                step + hero._creature.Require<Collider>().Bounds.Size.X / 2,
                GameLayers.Tile
            )
            is not null
        )
            return;
        hero.Position += new Vector2(side * step, 0);
    }
}
