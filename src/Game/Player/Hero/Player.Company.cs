namespace Undermaw;

public sealed partial class Player
{
    /// <summary>The chain that trails the hero, nearest first.</summary>
    public readonly List<PlayerFollower> followers = [];

    /// <summary>Summoned creatures, whose kills count as the hero's.</summary>
    public readonly List<Creature> allyCreatures = [];

    public readonly List<NPC_Rescuable> rescueNPC = [];

    public void AddFollower(PlayerFollower follower, bool isLeader)
    {
        if (followers.Contains(follower))
            return;
        followers.Insert(isLeader ? 0 : followers.Count, follower);
        follower.SetConnectPlayer(this);
        UpdateFollower();
    }

    public bool RemoveFollower(PlayerFollower follower)
    {
        if (!followers.Remove(follower))
            return false;
        UpdateFollower();
        return true;
    }

    /// <summary>Links each follower to the one before it, closing any gaps.</summary>
    public void UpdateFollower()
    {
        followers.RemoveAll(follower => follower == null);
        for (var i = 0; i < followers.Count; i++)
            followers[i].SetFollowTransfom(i == 0 ? SceneObject : followers[i - 1].SceneObject, leader: i == 0);
    }

    public void AddAllyCreature(Creature creature)
    {
        creature.onKillTargetDelegate += run.OnKillEnemy;
        allyCreatures.Add(creature);
    }

    public void RemoveAllyCreature(Creature creature)
    {
        creature.onKillTargetDelegate -= run.OnKillEnemy;
        allyCreatures.Remove(creature);
    }

    public Creature[] GetAllys() => [.. allyCreatures];

    /// <summary>All that hides and reappears with the hero.</summary>
    private SceneObject[] Entourage()
    {
        Component[] members = [.. run.WornAccessories(), .. rescueNPC, .. followers];
        return [.. members.Where(member => member != null).Select(member => member.SceneObject)];
    }

    /// <summary>Lets go of those who were carried to a new place.</summary>
    private void SetDownCompany()
    {
        foreach (var accessory in run.WornAccessories())
        {
            if (!accessory.attributePlayer)
                accessory.SceneObject.SetParent(null);
            accessory.OnRoomChange();
        }
        foreach (var npc in rescueNPC.Where(npc => npc != null))
        {
            npc.SceneObject.SetParent(null);
            npc.Position = Position;
        }
    }
}
