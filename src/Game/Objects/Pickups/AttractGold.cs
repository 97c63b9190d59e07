namespace Undermaw;

/// <summary>Pulls nearby coins to its creature for as long as that lives.</summary>
public sealed class AttractGold : Component
{
    /// <summary>0 switches the magnet off, whatever has been added.</summary>
    public float range;

    private readonly List<Collider> hits = [];
    private float addedRange;

    public void Add(float value) => addedRange += value;

    public void Remove(float value) => addedRange -= value;

    protected override void LateTick()
    {
        if (range <= 0)
            return;
        var magnet = Get<Creature>() is { IsDie: true } ? null : SceneObject;
        foreach (var hit in Physics.OverlapCircle(Position + Party.Waist, range + addedRange, GameLayers.Coin, hits))
        {
            if (hit.Get<Coin>() is { IsActive: true } coin)
                coin.FollowTarget(magnet);
        }
    }
}
