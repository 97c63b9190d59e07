/*
 * Spawns two fairies, one to each side of its own position, and keeps each one's starting point in
 * homes. A touched fairy reports itself through Select, and Tick then draws it after the hero
 * while the other stays at its home or drifts back there. When the room raises OnInactive,
 * MoveRoom triggers the chosen fairy's effect and destroys both fairies and this object.
 */
namespace Undermaw;

/// <summary>Offers two fairies. The chosen one follows the hero, and gives its gift when he leaves the room.</summary>
public sealed class Fairy_Perk_Group : Component
{
    private const float Spacing = 2.5f;
    private const float FollowRate = 2;
    private const float ReturnRate = 4;

    /// <summary>How often the hero is reminded to move on.</summary>
    public Timer fairyTimer = new(7f);

    private readonly Dictionary<Fairy_Perk, Vector2> homes = [];
    private Fairy_Perk? currentFairy;
    private IRoom? room;

    public void Select(Fairy_Perk fairy) => currentFairy = fairy;

    public void MoveRoom()
    {
        // With no choice made, both fairies stay, so a later OnInactive can still pay out.
        if (currentFairy == null)
            return;
        currentFairy.DoEffect();
        foreach (var fairy in homes.Keys)
            fairy.SceneObject.Destroy();
        SceneObject.Destroy();
    }

    protected override void Created()
    {
        room = StageManager.CurrentNode?.RoomObject;
        if (!room.IsGone())
            room.OnInactive += MoveRoom;
        Offer(Resources.Load<Fairy_Perk>("Fairies/PerkFairy_XL"), Spacing);
        Offer(Resources.Load<Fairy_Perk>("Fairies/PerkFairy_XL_Yellow"), -Spacing);
    }

    protected override void Destroyed()
    {
        if (!room.IsGone())
            room.OnInactive -= MoveRoom;
    }

    protected override void Tick()
    {
        if (currentFairy != null && fairyTimer.Update(Clock.Delta))
            Feedback.Narrate("UI_Narration_FairyMove");
        foreach (var (fairy, home) in homes)
            Steer(fairy, home);
    }

    private void Offer(Fairy_Perk template, float x)
    {
        var fairy = Scene.Spawn(template, Position + new Vector2(x, 0), 0, SceneObject.Parent);
        fairy.parent = this;
        fairy.Activate();
        homes[fairy] = fairy.Position;
    }

    private void Steer(Fairy_Perk fairy, Vector2 home)
    {
        var isChosen = fairy == currentFairy;
        // The chosen fairy cannot be touched again, but the other can, so the hero may change his
        // mind. One given up becomes selectable only once it is back within 1 unit of its home.
        if (!isChosen && Vector2.Distance(fairy.Position, home) < 1)
            fairy.Activate();
        else
            fairy.Deactivate();
        var (goal, rate) = isChosen ? (Party.Leader.Position + Party.Waist, FollowRate) : (home, ReturnRate);
        fairy.Position = fairy.Position.LerpedTo(goal, rate * Clock.Delta);
    }
}
