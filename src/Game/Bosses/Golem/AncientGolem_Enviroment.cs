namespace Undermaw;

/// <summary>The golem's hall, as his fight needs it: the breakable floor, the corners, and where his fire falls and rises.</summary>
public sealed class AncientGolem_Enviroment : Component
{
    public List<AncientGolem_Platform> platforms = [];
    public SceneObject? zoneTopLeft;
    public SceneObject? zoneTopRight;
    public SceneObject? zoneBottomLeft;
    public SceneObject? zoneBottomRight;
    public SceneObject? meteorPosition;
    public SceneObject? magmaSurfPosition;
    public SceneObject? clearFXPrefab;
    public Golem_FlameHammer? flameHammer;

    /// <summary>The golem is beaten, now or on an earlier visit: his hammer is there to take.</summary>
    public void Clear()
    {
        if (flameHammer == null)
            return;
        Feedback.Effect(clearFXPrefab, flameHammer.Position);
        flameHammer.SceneObject.SetActive(true);
    }

    protected override void Created() => flameHammer.OrNull()?.SceneObject.SetActive(false);
}
