namespace Undermaw;

/// <summary>The way into the next room: a trigger across an opening, behind a curtain of particles.</summary>
public sealed class Passage : Component
{
    public Action? collisionEnterDelegate;
    public ParticleSystem[] particles = [];

    public void Activate()
    {
        foreach (var curtain in particles)
        {
            curtain.SceneObject.Layer = Lighting.IsEnabled ? GameLayers.LightIgnore : GameLayers.Default;
            curtain.Play();
        }
    }

    public void Inactivate()
    {
        foreach (var curtain in particles)
            curtain.Stop();
    }

    // Not only on entering: a move is refused while the last one still fades in, and the hero may be waiting here by then.
    protected override void TriggerStayed(Collider other)
    {
        if (GameManager.Exists && CanTravel(other.SceneObject, GameManager.Instance))
            collisionEnterDelegate?.Invoke();
    }

    private static bool CanTravel(SceneObject visitor, GameManager game)
    {
        // A trial's preset hero stays in its hall until the attempt ends, so that he never carries the run elsewhere.
        if (game.MemberOf(visitor) == null || game.currentPlayer.doingTrial)
            return false;
        var isBeingRevived =
            game.currentPlayer.onRevive || (game.minotaurAngel != null && game.minotaurAngel.IsRunning);
        return !isBeingRevived && !visitor.Require<Creature>().isDie;
    }
}
