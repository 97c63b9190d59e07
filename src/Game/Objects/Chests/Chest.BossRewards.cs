namespace Undermaw;

public sealed partial class Chest
{
    private const int HiddenBossHealthBonus = 10;

    public bool isCreateBossSouls = true;
    public int bossSoulCount = 2;

    /// <summary>The first is always offered; the others are drawn.</summary>
    public List<SceneObject> bossBubblePrefabs = [];

    public SceneObject? bubbleCenterPositon;
    public int bubblesCount = 3;
    public float bubbleRadius = 5;
    public float bubbleAngle = 40;

    private const string ChosenKindSuffix = "_ChoiceKind";
    private const string ChosenSpotSuffix = "_ChoiceSpot";
    private const string ChosenSeedSuffix = "_ChoiceSeed";

    private readonly List<BossRewardBubble> bubbles = [];

    private Vector2 BubbleCenter => bubbleCenterPositon != null ? bubbleCenterPositon.Position : Position;

    /// <summary>A bubble's place in the fan, from its centre.</summary>
    public Vector2 GetBubblePosition(int count) =>
        new Vector2(0, bubbleRadius).Rotated(-bubbleAngle * (count - (bubblesCount - 1) / 2f));

    public void CreateRewardBubble()
    {
        foreach (var (template, place, bubble) in SpawnFan())
        {
            var spot = BubbleCenter + GetBubblePosition(place);
            bubble.Initialize(BubbleCenter, spot, () => Choose(template, spot, bubble));
            bubbles.Add(bubble);
        }
    }

    /// <summary>One has been chosen: the offer is over, also after a reload.</summary>
    public void ClearBubbles()
    {
        State.SetFlag(BubbleChosenSuffix);
        foreach (var bubble in bubbles)
            bubble.OrNull()?.Destroy();
        bubbles.Clear();
    }

    public void CreateSouls()
    {
        if (isCreateBossSouls)
            SoulOfBoss.Release(bossSoulCount, Mouth, SceneObject.Parent);
    }

    /// <summary>
    /// The bubbles in the order in which they float out, each with its template and its place in the fan. Lazily, so
    /// that whatever a bubble draws as it is set off comes between the chest's own draws.
    /// </summary>
    private IEnumerable<(SceneObject Template, int Place, BossRewardBubble Bubble)> SpawnFan()
    {
        Reseed();
        var pool = new List<SceneObject>(bossBubblePrefabs);
        bubblesCount = Math.Min(bubblesCount, pool.Count);
        for (var place = 0; place < bubblesCount; place++)
        {
            var pick = place == 0 ? 0 : Rng.Range(0, pool.Count);
            var template = pool[pick];
            var spawned = Scene.Spawn(template, BubbleCenter, parent: SceneObject.Parent);
            pool.RemoveAt(pick);
            PropSeed.Give(spawned);
            if (spawned.Get<BossRewardBubble>() is { } bubble)
                yield return (template, place, bubble);
        }
    }

    /// <summary>Remembers the choice, with what it takes to put back whatever the bubble leaves in the room.</summary>
    private void Choose(SceneObject template, Vector2 spot, BossRewardBubble bubble)
    {
        State.Write(ChosenKindSuffix, template.Name);
        State.Write(ChosenSpotSuffix, $"{spot.X} {spot.Y}");
        State.SetNumber(ChosenSeedSuffix, bubble.Require<PropSeed>().Seed);
        ClearBubbles();
        StageManager.SaveRunIfAny();
    }

    /// <summary>After a reload the chosen bubble puts back what it left in the room, such as the cook of a coupon.</summary>
    private void RestoreChosenReward()
    {
        var template = bossBubblePrefabs.Find(bubble => bubble.Name == State.Read(ChosenKindSuffix));
        if (
            template == null
            || State.Read(ChosenSpotSuffix)?.Split(' ') is not [var x, var y]
            || !float.TryParse(x, out var spotX)
            || !float.TryParse(y, out var spotY)
        )
            return;
        var spawned = Scene.Spawn(template, new Vector2(spotX, spotY), parent: SceneObject.Parent);
        spawned.SetActive(false);
        PropSeed.Give(spawned, State.GetNumber(ChosenSeedSuffix));
        spawned.Get<BossRewardBubble>()?.Restore();
        spawned.Destroy();
    }

    private void GiveBossRewards()
    {
        if (type == Type.GOLEM)
        {
            GameCamera.Shake(0.3f, 0.3f);
        }
        else
        {
            GameCamera.Shake(0.5f, 0.2f);
            Feedback.Flash();
        }
        CreateSouls();
        if (type == Type.BOSS && GameManager.Instance.zedoraHiddenBoss)
            Party.Run.RaiseMaxHealth(HiddenBossHealthBonus);
        CreateRewardBubble();
    }
}
