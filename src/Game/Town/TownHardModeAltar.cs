namespace Undermaw;

/// <summary>
/// The altar in town at which the hero picks a harder dungeon, once two falls of the seal's keeper have opened it.
/// Each level reached floats beside it as a key that trails the hero through the town until a dungeon is entered.
/// </summary>
public sealed class TownHardModeAltar : InteractiveObject_F
{
    public const string CurrentDifficultyKey = GameManager.CurrentDifficultyKey;
    private const string HardModeFlag = "IsHardMode";

    /// <summary>Its pin on the town's map, which it lights once it shows itself, for it stands far from the square.</summary>
    public const string MapMarker = "HardMode";
    private static readonly Vector2 SwapLift = new(0, 0.5f);

    public SceneObject? swapFxPrefab;
    public AudioClip? swapClip;
    public AudioClip? activateClip;

    /// <summary>The keys, the first for level 1.</summary>
    public List<PlayerFollower> keyObjects = [];
    public SceneObject? keyCreatePoint;
    public SceneObject? keyFxPrefab;

    private Animator? _animator;

    /// <summary>The keys of every level up to the slot's, unless the last ending has been reached.</summary>
    public void ReActivateDungeonKeys()
    {
        HideAll();
        var slot = SaveManager.GetCurrent();
        if (slot.GetValue(Zevoze_DungeonMasterObj.EndingKey, false))
            return;
        for (var level = 1; level <= slot.GetValue(CurrentDifficultyKey, 0); level++)
            ActivateDungeonKey(level);
    }

    /// <summary>A run begins: every key goes, with a puff where it trailed the hero.</summary>
    public void InativateAllDungeonKey() => HideAll();

    /// <summary>Raises the key of a level, from 1; a level without a key is ignored.</summary>
    public void ActivateDungeonKey(int index)
    {
        if (index < 1 || index > keyObjects.Count || keyObjects[index - 1].OrNull() is not { } key)
            return;
        key.SceneObject.SetActive(true);
        Party.Hero.OrNull()?.AddFollower(key, isLeader: false);
        var start = keyCreatePoint != null ? keyCreatePoint.Position : Position;
        key.Position = start;
        Puff(start);
    }

    /// <summary>Drops the key of a level, from 1.</summary>
    public void InativateDungeonKey(int index)
    {
        if (index >= 1 && index <= keyObjects.Count)
            Hide(keyObjects[index - 1]);
    }

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        if (swapFxPrefab != null)
            Scene.Spawn(swapFxPrefab, Position + SwapLift, 0);
        SoundManager.PlayFX(activateClip);
        if (UIManager.Instance.hardModePanel.OrNull() is not { } panel)
            return;
        panel.OpenPanel();
        panel.SetAltar(this);
    }

    protected override void Created()
    {
        base.Created();
        _animator = Get<Animator>();
    }

    protected override void Started()
    {
        base.Started();
        if (!GameManager.Exists || !GameManager.Instance.canTryHardMode)
        {
            SceneObject.SetActive(false);
            return;
        }
        if (GameManager.Instance.inDungeon || !TownManager.Exists)
            return;
        if (UIManager.Instance.mapPanel.npcList.TryGetValue(MapMarker, out var marker))
            marker.SceneObject.SetActive(true);
        TownManager.Instance.hardModeAltar = this;
        ReActivateDungeonKeys();
    }

    protected override void Tick() =>
        _animator.OrNull()?.SetBool(HardModeFlag, GameManager.Exists && GameManager.Instance.ActivateHardMode);

    private void HideAll()
    {
        foreach (var key in keyObjects)
            Hide(key);
    }

    private void Hide(PlayerFollower? key)
    {
        if (key == null || !key.SceneObject.IsActiveSelf)
            return;
        key.SceneObject.SetActive(false);
        if (Party.Hero.OrNull()?.RemoveFollower(key) == true)
            Puff(key.Position);
    }

    private void Puff(Vector2 at)
    {
        if (keyFxPrefab != null)
            Scene.Spawn(keyFxPrefab, at, 0);
    }
}
