/*
 * Gives a prop a seed, draws its contents from that seed and remembers under it whether the prop
 * was broken. Started removes a prop broken earlier, putting back a fairy not yet eaten but no
 * coins. DestroyProp, hooked to the creature's death, saves the break, frees the debris and lets
 * out the drop.
 */
namespace Undermaw;

/// <summary>Breakable furniture. Its children are its debris, and its seed decides whether coins or a fairy were inside.</summary>
public sealed class Prop : Component
{
    private const string CounterKey = "RoomPropCounter";
    private const string BrokenSuffix = "_Destroy";
    private const string FairyTakenSuffix = "_FairyEat";
    private const float CoinsAbove = 0.3f;
    private const float FairyAbove = 0.9f;

    public AudioClip? breakClip;
    public AudioClip? breakClip2;

    private ObjectState state;

    /// <summary>Props without a seed are numbered as they start, and must get the same numbers in every build of a room.</summary>
    public static void ResetCounter(IProceduralDungeon node)
    {
        if (node.GetObjectData(CounterKey).Length > 0)
            node.AddObjectData(CounterKey, "0");
    }

    public void SaveDestroyState() => state.SetFlag(BrokenSuffix);

    public void DestroyProp(Creature? creature, string hitterName)
    {
        SaveDestroyState();
        SoundManager.PlayFX(breakClip);
        SoundManager.PlayFX(breakClip2);
        // Scatter gives each piece a new parent, which changes Children, so the loop runs over a
        // copy.
        foreach (var piece in SceneObject.Children.ToArray())
            Scatter(piece);
        var drop = DrawDrop();
        // A draw of 0.95 gives a fairy, 0.5 gives coins and 0.2 nothing; exactly 0.9 still gives
        // coins.
        if (drop > FairyAbove)
            CreateFairy();
        else if (drop > CoinsAbove)
            FxPool.Instance.Run(CoinCoroutine(Position + new Vector2(0, 0.2f)));
        SceneObject.Destroy();
    }

    protected override void Started()
    {
        // The seed comes before the state, which is keyed by it. Broken props take their number
        // too, so those that start after them keep theirs.
        if (Get<PropSeed>() is null && StageManager.CurrentDungeon.OrNull() is { } dungeon)
            TakeNextSeed(dungeon);
        Require<Creature>().dieDelegate = DestroyProp;
        state = ObjectState.Of(this, nameof(Prop));
        if (!state.GetFlag(BrokenSuffix))
            return;
        if (DrawDrop() > FairyAbove && !state.GetFlag(FairyTakenSuffix))
            CreateFairy();
        SceneObject.Destroy();
    }

    private static void Scatter(SceneObject piece)
    {
        piece.SetParent(StageManager.CurrentNode?.RoomObject.SceneObject);
        piece.SetActive(true);
        piece.Get<RigidBody>()?.AddImpulse(new Vector2(Rng.Range(-5, 5), Rng.Range(3, 6)));
        piece.Destroy(Rng.Range(3f, 5f));
    }

    /// <summary>
    /// Runs on the pool, because the prop that starts it is destroyed at once.
    /// </summary>
    private static IEnumerable<Wait> CoinCoroutine(Vector2 position)
    {
        for (var left = Rng.Range(1, 5); left > 0; left--)
        {
            FxPool.Instance.CreateCoin(position);
            yield return Wait.Seconds(Rng.Range(0.01f, 0.03f));
        }
    }

    private void TakeNextSeed(IDungeonManager dungeon)
    {
        var room = new ObjectState(dungeon.GetCurrent(), "");
        var count = room.GetNumber(CounterKey);
        // With a generated seed of 500 and a count of 2, the stream is seeded with 502 and the
        // counter becomes 3.
        PropSeed.Give(SceneObject, PropSeed.Draw(new RandomStream(dungeon.GeneratedSeed + count)));
        room.SetNumber(CounterKey, count + 1);
    }

    /// <summary>
    /// A new stream for each call gives a seeded prop the same value when it breaks and after a
    /// reload.
    /// </summary>
    private float DrawDrop() => Get<PropSeed>() is { } seed ? new RandomStream(seed.Seed).Value : Rng.Value;

    private void CreateFairy()
    {
        var fairy = Scene.Spawn(Resources.Load<Fairy>("Fairies/Fairy_S"), Position, 0, SceneObject.Parent);
        fairy.parentID = state.KeyBase;
        fairy.eatDelegate += _ => state.SetFlag(FairyTakenSuffix);
    }
}
