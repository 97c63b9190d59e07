/*
 * SetCorpse throws the pieces, gives each a random lifetime if destroyCorpses is on, and hands
 * them to the room or to no parent; Tick then removes the emptied holder.
 */
namespace Undermaw;

/// <summary>The remains of an enemy: its children are pieces with bodies, which the killing blow scatters.</summary>
public sealed class EnemyCorpse : Component
{
    private const float WeakestThrow = 0.5f;
    private const float ShortestStay = 2.5f;
    private const float LongestStay = 5;

    public bool destroyCorpses = true;

    public void SetCorpse(Vector2 velocity)
    {
        foreach (var body in SceneObject.GetAllInChildren<RigidBody>())
        {
            body.AddImpulse(velocity * Rng.Range(WeakestThrow, 1));
            if (destroyCorpses)
                body.SceneObject.Destroy(Rng.Range(ShortestStay, LongestStay));
        }

        var room = Get<AttributionToRoom>() != null ? StageManager.CurrentNode?.RoomObject : null;
        // Reparenting takes the piece out of Children, so the list shrinks from its end until the
        // loop stops.
        while (SceneObject.Children is [.., var piece])
            piece.SetParent(room.OrNull()?.SceneObject);
    }

    protected override void Tick()
    {
        if (SceneObject.Children.Count == 0)
            SceneObject.Destroy();
    }
}
