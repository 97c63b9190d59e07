namespace Undermaw;

/// <summary>The maw's breath in a scene: it draws things in, faster as they near, and destroys what reaches it.</summary>
public sealed class CutScene_AttractDungeon : Component
{
    private const float Pull = 50;

    public List<SceneObject> objects = [];

    /// <summary>The least speed, however far away a thing is.</summary>
    public float attractionSpeed = 4;
    public AudioClip? hideClip;
    public AudioClip? smashClip;

    public void PlayClip()
    {
        SoundManager.PlayFX(hideClip);
        SoundManager.PlayFX(smashClip);
    }

    protected override void Tick()
    {
        foreach (var thing in objects)
        {
            if (thing == null)
                continue;
            var way = Position - thing.Position;
            var speed = MathF.Min(Pull, MathF.Max(attractionSpeed, Pull / way.Length()));
            thing.Position += way.Normalized() * (speed * Clock.Delta);
        }
    }

    protected override void TriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag is not (Tags.Tile or Tags.Wall))
            other.SceneObject.Destroy();
    }
}
