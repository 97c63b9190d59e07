namespace Undermaw;

/// <summary>
/// Shows where the nearest of the foes that a fight still waits on is, while none of them is in view: a room's wave,
/// an elite, the squad that the lizard king hides behind, the witch's pillars. Whoever is left of a fight can always be
/// found.
/// </summary>
public sealed class UI_AwaitedFoePointer : UI_EdgePointer
{
    protected override Vector2? Target(Rect view)
    {
        if (!GameManager.Exists || GameManager.Instance.currentPlayer.OrNull() is not { } hero)
            return null;
        var from = hero.Position;
        Vector2? nearest = null;
        var best = float.MaxValue;
        foreach (var fight in AwaitedFights.Begun)
        {
            if (!fight.IsAwaiting)
                continue;
            for (var i = 0; i < fight.AwaitedCount; i++)
            {
                if (fight.AwaitedAt(i).OrNull() is not { isDie: false } foe || !foe.SceneObject.IsActive)
                    continue;
                var at = foe.CenterPosition;
                if (view.Contains(at))
                    return null;
                var distance = Vector2.DistanceSquared(from, at);
                if (distance < best)
                    (best, nearest) = (distance, at);
            }
        }
        return nearest;
    }
}
