namespace Undermaw;

/// <summary>Destroys its object once the particles have all gone.</summary>
public sealed class ParticleUtility : Component
{
    public ParticleSystem? _ps;

    protected override void Started()
    {
        if (_ps == null)
            _ps = Get<ParticleSystem>();
    }

    protected override void Tick()
    {
        if (_ps != null && !_ps.IsAlive)
            SceneObject.Destroy();
    }
}
