namespace Undermaw;

/// <summary>
/// The captive's room: he pleads, his guards attack, and once they are beaten he can be freed. While they fight, the
/// foe's pointer shows a guard that the view leaves out.
/// </summary>
public sealed class Tutorial_GetItem : Component, IAwaitedFight
{
    private const float PauseAfterPlea = 0.5f;
    private const float GuideVolume = 0.5f;
    private const float BuriedDamage = 200_000;
    private const float BuriedProbe = 0.1f;

    public required TutorialTrigger trigger;
    public Creature?[] enemies = [];

    [TextKey]
    public required string plzNPCName;

    [TextKey]
    public required string[] plzSays;
    public AudioClip? mobileGuideEntryClip;

    private static UIManager UI => UIManager.Instance;

    private bool isFighting;

    private IEnumerable<Creature> Guards => enemies.Where(enemy => enemy != null)!;

    public bool IsAwaiting => isFighting;

    public int AwaitedCount => enemies.Length;

    public Creature? AwaitedAt(int index) => enemies[index].OrNull();

    protected override void Started() => Run(Rescue(Require<RoomBase>()));

    protected override void Destroyed() => AwaitedFights.Forget(this);

    private IEnumerable<Wait> Rescue(RoomBase room)
    {
        var captive = room.npcObject!;
        captive.canTalk = false;
        room.CloseAllPassage();
        foreach (var guard in Guards)
            guard.SceneObject.SetActive(true);
        yield return Wait.For(HearPlea());
        yield return Wait.For(ShowTouchGuide());
        yield return Wait.For(Fight());
        captive.canTalk = true;
        Log.Info("The Cell's guards have fallen, and the captive can be freed.");
        yield return Wait.Until(() => captive.Rescued);
        UI.miniMap.SceneObject.SetActive(true);
        room.OpenAllPassage();
    }

    private IEnumerable<Wait> HearPlea()
    {
        yield return Wait.Until(() => trigger.triggered);
        Log.Info("The captive of the Cell pleads.");
        UI.npcDialogue.OpenWithLocalization(plzNPCName, plzSays);
        yield return Wait.Until(() => !UI.npcDialogue.IsOpened());
        yield return Wait.Seconds(PauseAfterPlea);
    }

    private IEnumerable<Wait> ShowTouchGuide()
    {
        var guide = UI.mobileGuide;
        if (guide == null || !UI_Cursor.UsesTouch)
            yield break;
        SoundManager.PlayFX(mobileGuideEntryClip, GuideVolume);
        guide.OpenPanel();
        GameManager.Instance.PauseGame();
        yield return Wait.Until(() => !guide.IsOpened());
        GameManager.Instance.ResumeGame();
    }

    private IEnumerable<Wait> Fight()
    {
        SetOnTheHero();
        isFighting = true;
        Log.Info("The Cell's guards are set on the hero.");
        AwaitedFights.Begin(this);
        yield return Wait.Until(() =>
        {
            SetOnTheHero();
            return Array.TrueForAll(enemies, HasFallen);
        });
        isFighting = false;
        AwaitedFights.Forget(this);
    }

    /// <summary>
    /// The guards notice nobody of themselves, and a guard whose hero is gone, made anew in another costume or down
    /// until an extra life brings him back, would stand idle wherever he was for good: each is set on the hero again as
    /// soon as there is a living one.
    /// </summary>
    private void SetOnTheHero()
    {
        var hero = Party.Leader.OrNull()?._creature.OrNull();
        if (hero == null || hero.isDie)
            return;
        foreach (var guard in Guards.Where(guard => !guard.isDie))
        {
            var mind = guard.Require<EnemyAI_Basic>();
            if (mind.CognizedTarget == null || mind.CognizedTarget.isDie)
                mind.SetTarget(hero);
        }
    }

    /// <summary>
    /// A guard stuck in the rock can neither strike nor be struck, and would keep the captive shut away for good: the
    /// rock has him, as the dark has a foe that leaves the room.
    /// </summary>
    private static bool HasFallen(Creature? guard)
    {
        if (guard == null || guard.isDie)
            return true;
        if (IsBuried(guard.CenterPosition))
            guard.Smite(BuriedDamage);
        return guard.isDie;
    }

    /// <summary>
    /// Deep rock is known by the room's grid, for it has no collider; a ray cast from within the rock of its face, or of
    /// a slope, meets it where it starts, whichever way it goes.
    /// </summary>
    private static bool IsBuried(Vector2 point) =>
        RoomRock.Holds(point)
        || Physics.Raycast(point, Vector2.UnitX, BuriedProbe, GameLayers.Tile) is { Distance: <= 0 }
            && Physics.Raycast(point, -Vector2.UnitX, BuriedProbe, GameLayers.Tile) is { Distance: <= 0 };
}
