namespace Undermaw;

/// <summary>
/// The third phase's floor of moving tape: three groups of tiles, one of them live at a time, the next lit with a
/// warning as the live one goes still, every five seconds. What a live tile does lies in its own template.
/// </summary>
public sealed class Zevoze_TapeGenerator : Component
{
    private const string FirstTrigger = "First";
    private const string ActiveFlag = "IsActive";
    private const int Groups = 3;

    public List<Animator> tapeTile1 = [];
    public List<Animator> tapeTile2 = [];
    public List<Animator> tapeTile3 = [];
    public bool stop;
    public SceneObject? tileReadyFXPrefab;
    public Timer tapeGenerateTimer = new(5);

    public int idx { get; private set; }

    private List<Animator> Group(int index) =>
        index switch
        {
            0 => tapeTile1,
            1 => tapeTile2,
            _ => tapeTile3,
        };

    protected override void Started()
    {
        idx = 0;
        for (var group = 0; group < Groups; group++)
        {
            foreach (var tile in Group(group))
                tile.OrNull()?.SceneObject.SetActive(true);
        }
        foreach (var tile in tapeTile1)
        {
            tile.OrNull()?.SetTrigger(FirstTrigger);
            tile.OrNull()?.SetBool(ActiveFlag, true);
        }
    }

    protected override void Tick()
    {
        if (stop || !tapeGenerateTimer.Update(Clock.Delta))
            return;
        foreach (var tile in Group(idx))
            tile.OrNull()?.SetBool(ActiveFlag, false);
        idx = (idx + 1) % Groups;
        foreach (var tile in Group(idx))
        {
            if (tile == null)
                continue;
            if (tileReadyFXPrefab != null)
                Scene.Spawn(tileReadyFXPrefab, tile.Position, 0);
            tile.SetBool(ActiveFlag, true);
        }
    }
}
