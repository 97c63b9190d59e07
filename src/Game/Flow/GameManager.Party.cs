namespace Undermaw;

public sealed partial class GameManager
{
    private static readonly Vector2 CameraOffset = new(0, 1.1f);

    public required Player playerPrefab;
    public required Player_2P player2PPrefab;

    /// <summary>The hero. There is one from this manager's first frame on.</summary>
    [Transient]
    public Player currentPlayer = null!;

    /// <summary>The dog, which stays hidden until a second player takes it.</summary>
    [Transient]
    public Player_2P? currentPlayer2P;

    public bool IsAliveOnly2P => DogInPlay != null && !currentPlayer._creature.IsAlive && DogInPlay._creature.IsAlive;

    /// <summary>The dog while it follows the hero; otherwise null.</summary>
    public Player_2P? DogInPlay => currentPlayer != null ? currentPlayer.player2P.OrNull() : null;

    public bool IsHero(SceneObject candidate) => currentPlayer != null && candidate == currentPlayer.SceneObject;

    public bool IsDog(SceneObject candidate) => currentPlayer2P != null && candidate == currentPlayer2P.SceneObject;

    public void CreatePlayer(bool with2P)
    {
        currentPlayer = Scene.Spawn(playerPrefab, Position);
        IntroducePlayer();
        Scene.Loaded += currentPlayer.WorldLoaded;
        currentPlayer.LoadSavedData();
        currentPlayer.LoadMasterChefCount();
        foreach (var perk in MySoulPerksManager.Instance.GetAllAvailable())
            currentPlayer.ActivateSoulPerk(perk.key);
        if (with2P)
        {
            currentPlayer2P = Scene.Spawn(player2PPrefab, Position);
            currentPlayer2P.SceneObject.SetActive(false);
        }
        if (!TouchControllerManager.Exists)
            return;
        TouchControllerManager.Instance.UpdateReloadButton();
        TouchControllerManager.Instance.UpdateSkillButton();
    }

    public void DestroyPlayer(bool with2P)
    {
        currentPlayer.ClearInventoryAndEquipments();
        currentPlayer.SavePlayerInfo();
        foreach (var ally in currentPlayer.GetAllys())
            ally.OrNull()?.SceneObject.Destroy();
        currentPlayer.Destroy();
        if (with2P && currentPlayer2P != null)
            currentPlayer2P.SceneObject.Destroy();
        Scene.Loaded -= currentPlayer.WorldLoaded;
        foreach (var npc in currentPlayer.rescueNPC)
            npc.OrNull()?.SceneObject.Destroy();
        currentPlayer.rescueNPC.Clear();
    }

    public void RevivePlayer() => minotaurAngel.OrNull()?.Activate();

    /// <summary>Gives the hero every pad that the dog is not using. The keyboard and mouse are always the hero's.</summary>
    public void PlayerControllerUpdate()
    {
        foreach (var pad in Input.Pads)
        {
            if (DogInPlay == null || pad.Owner != Input.Second)
                Input.First.TakePad(pad);
        }
    }

    private void IntroducePlayer()
    {
        if (UIManager.Exists)
            UIManager.Instance.SetPlayer(currentPlayer);
        if (WorldUIManager.Exists)
            WorldUIManager.Instance.SetPlayer(currentPlayer);
        if (Preferences.GetBool("AutoAttackState", true))
            currentPlayer.ActivateAutoAttack();
        else
            currentPlayer.InactivateAutoAttack();
        PlayerTracker.Instance.SetTarget(currentPlayer.SceneObject, CameraOffset);
    }

    private void OnControllerConnected(Pad pad) => PlayerControllerUpdate();

    private void OnControllerDisconnected(Pad pad)
    {
        var dog = DogInPlay;
        if (dog != null && !Input.Second.Pads.Any())
        {
            Scene.Spawn(spawnFxPrefab, dog.Position);
            dog.Inactivate(disconnectController: true);
        }
        PlayerControllerUpdate();
    }
}
