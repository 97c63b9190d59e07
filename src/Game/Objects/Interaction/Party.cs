namespace Undermaw;

/// <summary>The hero and the dog, as the rest of the game sees them.</summary>
public static class Party
{
    /// <summary>The middle of the hero's body, from his feet.</summary>
    public static readonly Vector2 Waist = new(0, 0.5f);

    /// <summary>The hero, for code that only runs while he is in play.</summary>
    public static Player Leader => GameManager.Instance.currentPlayer;

    /// <summary>The hero, for code that may outlive him.</summary>
    public static Player? Hero => GameManager.Exists ? GameManager.Instance.currentPlayer.OrNull() : null;

    public static Player_2P? Dog => GameManager.Exists ? GameManager.Instance.DogInPlay : null;

    public static bool IsHero(Collider body) => GameManager.Exists && GameManager.Instance.IsHero(body.SceneObject);

    /// <summary>The creature of a member of the party, if the collider is one of theirs.</summary>
    [ReturnsLive]
    public static Creature? MemberOf(Collider body) =>
        GameManager.Exists && GameManager.Instance.MemberOf(body.SceneObject).OrNull() is { } member
            ? member._creature
            : null;

    /// <summary>The members, the hero first; some may not play now.</summary>
    public static IReadOnlyList<PartyMember> Members => GameManager.Instance.members;

    /// <summary>The members who play now, the hero first. A new array: for events, not for every step.</summary>
    public static PartyMember[] InPlay => [.. Members.Where(member => member.OrNull() is { InPlay: true })];

    /// <summary>Whether anyone plays beside the hero. Asked every step, so it makes no list.</summary>
    public static bool HasCompany
    {
        get
        {
            foreach (var member in GameManager.Instance.members)
            {
                if (member.OrNull() is { IsLeader: false, InPlay: true })
                    return true;
            }
            return false;
        }
    }

    /// <summary>Those in play besides the hero. A new array, as <see cref="InPlay"/>.</summary>
    public static PartyMember[] Companions => [.. InPlay.Where(member => !member.IsLeader)];

    /// <summary>Makes everyone in play untouchable, or lets them be hurt again.</summary>
    public static void MakeInvincible(bool held)
    {
        foreach (var member in InPlay)
            member._creature.MakeInvincible(held);
    }

    /// <summary>The run that the party shares.</summary>
    public static PartyRun Run => GameManager.Instance.run;

    /// <summary>Whether the health that the bar shows is below its maximum.</summary>
    public static bool IsHurt(Creature member) =>
        MathF.Ceiling(member.status.hp) < MathF.Ceiling(member.status.GetMAXHP());
}
