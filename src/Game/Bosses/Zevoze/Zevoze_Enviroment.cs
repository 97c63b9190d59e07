namespace Undermaw;

/// <summary>
/// Zevoze's arena, on her trigger: the places she blinks to, the drop line and its ends, the thorns' points, the
/// third phase's spike rows, tape floor and bat stands, her crystal, and the dungeon master who waits for the end.
/// </summary>
public sealed class Zevoze_Enviroment : BossArena
{
    private const float BarelyAlive = 0.001f;

    [ArenaPoint]
    public SceneObject? enterAttackPosition1;

    [ArenaPoint]
    public SceneObject? enterAttackPosition2;

    public SceneObject? top;
    public SceneObject? bottom;
    public SceneObject? left;
    public SceneObject? right;

    [ArenaPoint]
    public SceneObject? leftEnd;

    [ArenaPoint]
    public SceneObject? rightEnd;

    [ArenaPoint]
    public SceneObject? topEnd;

    [ArenaPoint]
    public SceneObject? bottomEnd;

    [ArenaPoint(atLeast: 1)]
    public List<SceneObject> thornPoints = [];

    public List<SceneObject> phase3Spikes = [];

    [ArenaPoint]
    public Zevoze_TapeGenerator? tapeGenerator;

    [ArenaPoint]
    public SceneObject? phase3FirstPosition;

    [ArenaPoint]
    public SceneObject? phase3_Left_BatTop;

    [ArenaPoint]
    public SceneObject? phase3_Left_BatBottom;

    [ArenaPoint]
    public SceneObject? phase3_Right_BatTop;

    [ArenaPoint]
    public SceneObject? phase3_Right_BatBottom;

    [ArenaPoint]
    public Zevoze_DungeonMasterObj? dungeonManagerObj;

    [ArenaPoint]
    public Zevoze_Crystal? crystal;

    public SceneObject? sealedZevozeObject;

    [ArenaPoint]
    public SceneObject? changePhasePosition;

    [ArenaPoint]
    public SceneObject? drillPosition;

    [ArenaPoint]
    public SceneObject? lastPosition;

    public List<RoomBobber> roomBobbers = [];

    /// <summary>The tape floor and the spike rows wake, and the crystal darkens.</summary>
    public void ChangePhase3()
    {
        tapeGenerator.OrNull()?.SceneObject.SetActive(true);
        foreach (var spikes in phase3Spikes)
            spikes.OrNull()?.SetActive(true);
        crystal.OrNull()?.ChangePhase3();
    }

    /// <summary>The fight is over: the spikes and the rumble stop, and a party with a dog gets its fallen back.</summary>
    public void StageEnd()
    {
        foreach (var spikes in phase3Spikes)
            spikes.OrNull()?.SetActive(false);
        foreach (var bobber in roomBobbers)
            bobber.OrNull()?.IsEnabled = false;
        if (Party.Dog.OrNull() is not { } dog || Party.Hero.OrNull() is not { } hero)
            return;
        if (hero._creature.isDie)
            hero._creature.Revive(BarelyAlive);
        if (dog._creature.isDie)
            dog._creature.Revive(BarelyAlive);
    }

    protected override void Created()
    {
        base.Created();
        dungeonManagerObj.OrNull()?.SceneObject.SetActive(false);
        tapeGenerator.OrNull()?.SceneObject.SetActive(false);
        foreach (var spikes in phase3Spikes)
            spikes.OrNull()?.SetActive(false);
    }
}
