namespace Undermaw;

/// <summary>
/// A skill lying in a room for the dog alone. It offers one skill of its pool, the same for every item of that pool on
/// the floor and on every visit, and gives it with three to five uses. Once taken, the room remembers.
/// </summary>
public sealed class SkillItem_2P : InteractiveObject_F, ILoadableProp
{
    public const string TakenKey = "SkillItem_2P_Get";
    private const int FewestUses = 3;
    private const int MostUses = 5;
    private const float SparkPower = 0.3f;

    public AudioClip? equipClip;
    public SpriteRenderer? iconSprite;
    public List<SkillData> skillPool = [];
    public Vector2 popupOffset = new(0, 1);

    [Transient]
    public SkillData? skill;

    public bool IsLoaded { get; set; }

    public override InteractiveType CanInteractiveWithDog() => InteractiveType.Only2P;

    public void SetRoom(IRoom room) => LoadProp(room.ProceduralDungeon);

    public void LoadProp(IProceduralDungeon? room)
    {
        if (room.IsGone() || IsLoaded)
            return;
        if (bool.TryParse(room.GetObjectData(TakenKey), out var taken) && taken)
        {
            Get<MapObject>()?.DestroyMapObject();
            Get<MiniMapObject>()?.DestroyMapObject();
            SceneObject.Destroy();
        }
        IsLoaded = true;
    }

    public override void Enter()
    {
        if (skill != null && UIManager.Exists)
            UIManager.Instance.skillPopup_Dog.OrNull()?.OpenPopup(skill, SceneObject, popupOffset);
    }

    public override void Exit()
    {
        if (UIManager.Exists)
            UIManager.Instance.skillPopup_Dog.OrNull()?.ClosePopup();
    }

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        SoundManager.PlayFX(equipClip);
        if (UIManager.Exists)
            UIManager.Instance.sparkle.Spark(SparkPower, 1, 1, 1);
        var dog = GameManager.Instance.currentPlayer2P;
        if (dog != null && actor == dog.SceneObject)
            dog.EquipSkill(skill, Rng.Range(FewestUses, MostUses + 1), popup: true);
        if (StageManager.CurrentDungeon.OrNull() is { } dungeon)
        {
            dungeon.GetCurrent().OrNull()?.AddObjectData(TakenKey, true.ToString());
            StageManager.Instance.SaveCurrentDungeon();
        }
        Exit();
        SceneObject.Destroy();
    }

    protected override void Created()
    {
        base.Created();
        // Every item reseeds just before its draw, so that items of one pool on one floor agree on every visit.
        if (StageManager.CurrentDungeon.OrNull() is { } dungeon)
            Rng.Seed(dungeon.GeneratedSeed);
        if (skillPool.Count > 0)
            skill = skillPool[Rng.Range(0, skillPool.Count)];
        if (skill != null && iconSprite != null)
            iconSprite.sprite = skill.skillIcon;
    }

    protected override void Started()
    {
        if (StageManager.CurrentDungeon.OrNull() is { } dungeon)
            LoadProp(dungeon.GetCurrent());
    }
}
