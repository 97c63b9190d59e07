namespace Undermaw;

public sealed partial class GameManager
{
    private static readonly Vector2 CameraOffset = new(0, 1.1f);

    public required Player playerPrefab;
    public required Player_2P player2PPrefab;

    /// <summary>The party: the hero first, then the dog once it has been made. Members stay listed until replaced.</summary>
    [Transient]
    public readonly List<PartyMember> members = [];

    /// <summary>The run that the party shares, made anew with every hero.</summary>
    [Transient]
    public PartyRun run = null!;

    /// <summary>The hero. There is one from this manager's first frame on.</summary>
    public Player currentPlayer => Member<Player>()!;

    /// <summary>The dog, which stays hidden until a second player takes it.</summary>
    public Player_2P? currentPlayer2P => Member<Player_2P>();

    public bool IsAliveOnly2P => DogInPlay != null && !currentPlayer._creature.IsAlive && DogInPlay._creature.IsAlive;

    /// <summary>The dog while it follows the hero; otherwise null.</summary>
    public Player_2P? DogInPlay => currentPlayer2P.OrNull() is { InPlay: true } dog ? dog : null;

    public bool IsHero(SceneObject candidate) => currentPlayer != null && candidate == currentPlayer.SceneObject;

    /// <summary>The member whose object this is, whether or not it plays now.</summary>
    public PartyMember? MemberOf(SceneObject candidate)
    {
        foreach (var member in members)
        {
            if (member != null && member.SceneObject == candidate)
                return member;
        }
        return null;
    }

    public void CreatePlayer(bool with2P)
    {
        // His abilities reckon what the purse may bring home as soon as he is made.
        run = new PartyRun();
        run.Join(Enlist(Scene.Spawn(playerPrefab, Position)));
        IntroducePlayer();
        Scene.Loaded += currentPlayer.WorldLoaded;
        run.LoadSavedData();
        run.LoadMasterChefCount();
        foreach (var perk in MySoulPerksManager.Instance.GetAllAvailable())
            run.ActivateSoulPerk(perk.key);
        if (with2P)
        {
            var dog = Enlist(Scene.Spawn(player2PPrefab, Position));
            dog.SceneObject.SetActive(false);
        }
        if (!TouchControllerManager.Exists)
            return;
        TouchControllerManager.Instance.UpdateReloadButton();
        TouchControllerManager.Instance.UpdateSkillButton();
    }

    public void DestroyPlayer(bool with2P)
    {
        run.ClearInventoryAndEquipments();
        run.SavePlayerInfo();
        foreach (var ally in currentPlayer.GetAllys())
            ally.OrNull()?.SceneObject.Destroy();
        run.End();
        currentPlayer.Destroy();
        if (with2P && currentPlayer2P != null)
            currentPlayer2P.SceneObject.Destroy();
        Scene.Loaded -= currentPlayer.WorldLoaded;
        foreach (var npc in currentPlayer.rescueNPC)
            npc.OrNull()?.SceneObject.Destroy();
        currentPlayer.rescueNPC.Clear();
    }

    /// <summary>
    /// Sets the run and its hero aside, and lets a new hero of the given template lead a fresh run by the given rules,
    /// with nothing but what his template gives him. The dog sits out, hidden with its hero, and comes back with him.
    /// </summary>
    public SetAsideRun SetRunAside(Player template, MyCostumeData costume, RunRules rules)
    {
        var aside = new SetAsideRun(run, currentPlayer);
        aside.Hero.Pause();
        aside.Hero.Inactivate(follow2P: true);
        run = new PartyRun();
        run.Follow(rules);
        var stand = Enlist(Scene.Spawn(template, aside.Hero.Position));
        run.Join(stand);
        run.FitOut(costume);
        IntroducePlayer();
        run.UpdateAccessorySlotHardMode();
        return aside;
    }

    /// <summary>
    /// Ends the lent hero and his run, and gives the party back the run and hero that were set aside. The gold that
    /// his run's foes let fall and he left lying goes with him, as it would with a room left behind.
    /// </summary>
    public void BringRunBack(SetAsideRun aside)
    {
        if (aside.IsBack)
            return;
        aside.IsBack = true;
        var stand = currentPlayer;
        foreach (var ally in stand.GetAllys())
            ally.OrNull()?.SceneObject.Destroy();
        run.End();
        stand.Destroy();
        if (FxPool.Exists)
            FxPool.Instance.InactivateCoins();
        run = aside.Run;
        Enlist(aside.Hero).Activate(follow2P: true);
        IntroducePlayer();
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

    private T? Member<T>()
        where T : PartyMember
    {
        foreach (var member in members)
        {
            if (member is T kind)
                return kind;
        }
        return null;
    }

    /// <summary>Takes a new member in the place of the one of its kind that was there before.</summary>
    private T Enlist<T>(T member)
        where T : PartyMember
    {
        var place = members.FindIndex(static old => old is T);
        if (place < 0)
            members.Add(member);
        else
            members[place] = member;
        // The hero always leads.
        members.Sort(static (a, b) => b.IsLeader.CompareTo(a.IsLeader));
        return member;
    }

    private void IntroducePlayer()
    {
        currentPlayer.BindHud();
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
