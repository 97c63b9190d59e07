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

    private readonly List<BossRewardBubble> bubbles = [];

    /// <summary>A bubble's place in the fan, from its centre.</summary>
    public Vector2 GetBubblePosition(int count) =>
        new Vector2(0, bubbleRadius).Rotated(-bubbleAngle * (count - (bubblesCount - 1) / 2f));

    public void CreateRewardBubble()
    {
        Reseed();
        var pool = new List<SceneObject>(bossBubblePrefabs);
        bubblesCount = Math.Min(bubblesCount, pool.Count);
        var center = bubbleCenterPositon != null ? bubbleCenterPositon.Position : Position;
        for (var i = 0; i < bubblesCount; i++)
        {
            var pick = i == 0 ? 0 : Rng.Range(0, pool.Count);
            var spawned = Scene.Spawn(pool[pick], center, parent: SceneObject.Parent);
            pool.RemoveAt(pick);
            PropSeed.Give(spawned);
            if (spawned.Get<BossRewardBubble>() is not { } bubble)
                continue;
            bubble.Initialize(center, center + GetBubblePosition(i), ClearBubbles);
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
            Party.Leader.RaiseMaxHealth(HiddenBossHealthBonus);
        CreateRewardBubble();
    }
}
