namespace Undermaw;

/// <summary>
/// The veil that Zedora raises about herself. Its clips say when it is up; while it gathers, motes of dark drift in to
/// it from all round. They are for show: they pay no souls.
/// </summary>
[NeedsAnimationEvents(nameof(Activate), nameof(Inactivate), nameof(SoulGeneratorOn), nameof(SoulGeneratorOff))]
public sealed class Zedora_ReflectZone : Component
{
    private const int Gathering = 1;
    private const float FullTurn = 360;

    public Boss_Zedora? zedora;
    public SoulOfBoss? soulPrefab;

    [Transient]
    public bool soulGenerator;

    [Transient]
    public List<SoulOfBoss> soulList = [];

    public Timer soulTimer = new(0.1f);
    public int count = 2;
    public float min = 10;
    public float max = 12;

    // Bound to animation events.
    public void Activate()
    {
        if (zedora != null)
            zedora.reflect = true;
    }

    public void Inactivate()
    {
        if (zedora != null)
            zedora.reflect = false;
    }

    public void SoulGeneratorOn() => soulGenerator = true;

    public void SoulGeneratorOff()
    {
        soulGenerator = false;
        foreach (var soul in soulList)
            soul.OrNull()?.SetPhase(Gathering);
        soulList.Clear();
    }

    protected override void Created()
    {
        if (zedora == null)
            zedora = GetInParent<Boss_Zedora>();
    }

    protected override void Tick()
    {
        if (!soulGenerator || soulPrefab == null || !soulTimer.Update(Clock.Delta))
            return;
        for (var i = 0; i < count; i++)
        {
            var way = Utility2D.GetVectorFromAngle(Rng.Range(0, FullTurn)) * Rng.Range(min, max);
            var soul = Scene.Spawn(soulPrefab, Position + way, parent: SceneObject.Parent);
            soul.SetCustomTarget(SceneObject);
            soulList.Add(soul);
        }
    }
}
