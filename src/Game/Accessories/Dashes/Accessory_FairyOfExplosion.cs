/*
 * Turns the path of each dash into a row of timed blasts. Dash notes where the dash began, and
 * TickWorn ends the trail once explodeTime has passed, when SummonExplosion puts its points into
 * expQueue. The same tick then counts the queue down and spawns a bomb for each element that falls
 * due.
 */
namespace Undermaw;

/// <summary>Lays a trail of blasts along the first stretch of each dash, which go off one after another.</summary>
public sealed class Accessory_FairyOfExplosion : ReversibleAccessory
{
    public required Bullet bombPrefab;
    public float explodeRange;

    /// <summary>How long a dash lays its trail.</summary>
    public float explodeTime = 0.1f;
    public float explodeStartTime = 0.2f;
    public float explodeDelay = 0.2f;
    public int explodeCount = 5;

    [Transient]
    public float explodeTimer;

    [Transient]
    public bool active;

    [Transient]
    public Vector2 dashStartPos;

    public readonly List<ExplosionElement> expQueue = [];

    public sealed class ExplosionElement
    {
        public Vector2 position;
        public float range;
        public float timer;
    }

    protected override void Attach() => Motor.dashDelegate += Dash;

    protected override void Detach()
    {
        Motor.dashDelegate -= Dash;
        expQueue.Clear();
    }

    public void Dash()
    {
        // A dash that begins while the last trail is still open ends that trail here, at the
        // present position. The flag stays true, now for the new dash.
        if (active)
            SummonExplosion(dashStartPos, Position);
        else
            active = true;
        explodeTimer = 0;
        dashStartPos = Position;
    }

    public void SummonExplosion(Vector2 start, Vector2 end)
    {
        Log.Info($"Fairy of explosion: a trail from {start} to {end}");
        for (var i = 0; i < explodeCount; i++)
        {
            // Dividing by the count leaves the end point out: with 5 blasts they lie at 0, 0.2,
            // 0.4, 0.6 and 0.8 of the way.
            var point = start + (end - start) * Maths.Clamp01((float)i / explodeCount);
            expQueue.Add(
                new ExplosionElement
                {
                    position = point,
                    range = explodeRange,
                    timer = explodeStartTime + explodeDelay * i,
                }
            );
        }
    }

    protected override void TickWorn()
    {
        if (active)
        {
            explodeTimer += Clock.Delta;
            if (explodeTimer >= explodeTime)
            {
                active = false;
                explodeTimer = 0;
                SummonExplosion(dashStartPos, Position);
            }
        }
        // The index moves on only past elements that are still waiting. RemoveAt shifts the next
        // element into the same place, so a step there would skip it.
        for (var i = 0; i < expQueue.Count; )
        {
            var element = expQueue[i];
            element.timer -= Clock.Delta;
            if (element.timer > 0)
            {
                i++;
                continue;
            }
            Scene.Spawn(bombPrefab, element.position, 0).SideWithHero(Wearer);
            expQueue.RemoveAt(i);
            Log.Info($"Fairy of explosion: {expQueue.Count} blasts to come");
        }
    }
}
