namespace Undermaw;

/// <summary>A zone that starts a talk, once, when the hero walks into it.</summary>
public sealed class ForcedTalkTrigger : Component
{
    public required NPC_Basic connecteNPC;

    protected override void TriggerEntered(Collider other)
    {
        if (!Party.IsHero(other))
            return;
        // A stun that ends at once breaks off whatever he was doing.
        var hero = Party.Leader._creature;
        hero.beginStun?.Invoke();
        hero.endStun?.Invoke();
        connecteNPC.Interactive(hero.SceneObject);
        SceneObject.SetActive(false);
    }
}
