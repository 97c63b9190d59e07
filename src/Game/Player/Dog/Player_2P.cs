namespace Undermaw;

/// <summary>The dog, whom a second player can take. It is made with the hero and stays hidden until then.</summary>
// TODO: adoption, controls, its weapon and skill, its death and its half of the run save.
public sealed class Player_2P : Component
{
    private static readonly Vector2 TownKennel = new(56, 11.5f);

    public required InteractiveObjectChecker _interactiveObjectChecker;

    [Transient]
    public UI_TargetSelector? currentTargetUI;

    [Transient]
    public Character_Hand? hand;

    public Creature _creature { get; private set; } = null!;
    public CharacterController2D _characterController2D { get; private set; } = null!;
    public ActiveSkill? CurrentSkill { get; private set; }
    public int RemainingSkillCount { get; private set; }
    public ItemOwnInfo? EquippedWeapon { get; private set; }

    public void SetPositionAtTown() => Position = TownKennel;

    public void SetRoomPosition(Vector2 pos) => Position = pos;

    public void Activate() => SceneObject.SetActive(true);

    /// <param name="disconnectController">Also takes it out of play, and hands its pad back to the hero.</param>
    public void Inactivate(bool disconnectController)
    {
        SceneObject.SetActive(false);
        if (!disconnectController)
            return;
        UIManager.Instance.InactivatePlayer2P();
        GameManager.Instance.currentPlayer.player2P = null;
        Input.Second.DropPads();
        GameManager.Instance.PlayerControllerUpdate();
    }

    public void SaveData()
    {
        // TODO: write its weapon, skill and health.
    }

    public void LoadData()
    {
        // TODO: read its weapon, skill and health.
    }

    protected override void Created()
    {
        SceneObject.KeepAcrossScenes();
        _creature = Require<Creature>();
        _characterController2D = Require<CharacterController2D>();
        _creature.reviveDelegate += OnRevive;
    }

    private void OnRevive()
    {
        Activate();
        Position = GameManager.Instance.currentPlayer.Position;
    }
}
