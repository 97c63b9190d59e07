namespace Undermaw;

/// <summary>A ring of thrown knives that wheels about its centre once a second, on an ellipse twice as tall as wide.</summary>
public sealed class VividDaggerGroup : Component
{
    private const float FullTurn = 360;

    public List<SpriteRenderer> daggers = [];
    public float groupDistance = 1;

    /// <summary>Degrees a second.</summary>
    public float rotateSpeed = 360;
    public float currentAngle;
    public Vector2 offset = new(0.5f, 1);

    protected override void Created()
    {
        Place();
        if (Get<Creature>() is not { } creature)
            return;
        foreach (var dagger in daggers)
            creature.AddOtherSpriteRenderer(dagger);
    }

    protected override void Tick()
    {
        currentAngle = Maths.Repeat(currentAngle + rotateSpeed * Clock.Delta, FullTurn);
        Place();
    }

    private void Place()
    {
        for (var i = 0; i < daggers.Count; i++)
        {
            var d = Utility2D.GetVectorFromAngle(FullTurn / daggers.Count * i + currentAngle);
            daggers[i].SceneObject.LocalPosition = new Vector2(
                d.X * groupDistance * offset.X,
                d.Y * groupDistance * offset.Y
            );
        }
    }
}
