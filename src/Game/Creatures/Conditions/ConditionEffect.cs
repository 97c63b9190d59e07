namespace Undermaw;

/// <summary>Fits a condition's picture and specks to the body of the creature that it is spawned under.</summary>
public sealed class ConditionEffect : Component
{
    /// <summary>Where on the body it sits: 0 at the feet, 1 on top of the head.</summary>
    public float height = 0.5f;

    /// <summary>The share of the body over which its specks and fragments appear.</summary>
    public float coverage = 0.8f;

    protected override void Started()
    {
        var body = SceneObject.Parent.OrNull()?.Get<Collider>();
        if (body == null)
            return;

        var bounds = body.Bounds;
        Position = new Vector2(bounds.Center.X, bounds.Min.Y + bounds.Height * height);
        foreach (var specks in SceneObject.GetAll<ParticleSystem>())
            specks.area = bounds.Size * coverage;
        foreach (var flames in SceneObject.GetAll<Fx_BurnCondition>())
            flames.size = bounds.Size * coverage;
    }
}
