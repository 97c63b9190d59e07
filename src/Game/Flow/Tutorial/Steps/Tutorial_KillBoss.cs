namespace Undermaw;

/// <summary>The tutorial's hardest fight. When it is won the floor shudders, and Odrick calls out.</summary>
public sealed class Tutorial_KillBoss : Component
{
    private const float RumbleVolume = 0.34f;
    private const float BubbleHeight = 1.7f;

    /// <summary>Unless it is given, the encounter of the room's layout.</summary>
    public EnemyZone? enemyZone;

    [TextKey]
    public string npcName = Odrick.NameKey;

    [TextKey]
    public string[] clearSay = ["Tutorial_ClearFloor_OdrickSay_0", "Tutorial_ClearFloor_OdrickSay_1"];
    public AudioClip? createPortalClip;

    protected override void Started()
    {
        if (enemyZone == null)
            enemyZone = GetInChildren<EnemyZone>();
        Run(AwaitVictory());
    }

    private IEnumerable<Wait> AwaitVictory()
    {
        yield return Wait.Frame;
        if (enemyZone != null)
            yield return Wait.Until(enemyZone.IsEndedBattle);
        // Held at once: the passages are open again, and leaving the room would drop this sequence with the hero still held.
        var hero = Party.Leader;
        hero.canControl = false;
        yield return Wait.Seconds(enemyZone != null ? 0.8f : 1.75f);
        SoundManager.PlayFX(createPortalClip, RumbleVolume);
        GameCamera.Shake(1.5f, 0.2f);
        Feedback.Exclaim(hero.SceneObject, BubbleHeight);
        yield return Wait.Seconds(4);
        UIManager.Instance.npcDialogue.OpenWithLocalization(npcName, clearSay);
        hero.canControl = true;
    }
}
