/*
 * Closes a won boss rush: talking to her marks her used, and the callback given to Say freezes and
 * shields the hero, teleports him and, after a short wait, records the win and ends the run.
 */
namespace Undermaw;

/// <summary>She waits at the end of a boss rush, and sends the hero home with the rush counted as won.</summary>
public sealed class NPC_Vivid_BossRushEnd : NPC_Basic
{
    private const float StillSeconds = 0.33f;
    private const float TeleportSeconds = 0.15f;

    [TextKey]
    public string[] mainSay = [];

    public SceneObject? teleportToTownFxPrefab;

    [Transient]
    public bool used;

    public override bool TriggerCriteria() => !used;

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        used = true;
        Say(mainSay, () => Run(BossRushEnd()));
    }

    private IEnumerable<Wait> BossRushEnd()
    {
        var hero = GameManager.Instance.currentPlayer;
        hero.canControl = false;
        Party.MakeInvincible(true);
        yield return Wait.Seconds(StillSeconds);
        hero.TeleportToTown();
        if (teleportToTownFxPrefab != null)
            Scene.Spawn(teleportToTownFxPrefab, Position, 0);
        yield return Wait.Seconds(TeleportSeconds);
        var slot = SaveManager.GetCurrent();
        // A slot without this count starts from 0, so the first win stores 1.
        slot[NPC_Vivid_BossRush.HardModeClearCountKey] = slot.GetValue(NPC_Vivid_BossRush.HardModeClearCountKey, 0) + 1;
        // NPC_Vivid_BossRush reads this flag in its Started, clears it and then speaks her lines
        // about the win.
        slot[NPC_Vivid_BossRush.ClearSayKey] = true;
        GameManager.Instance.Run_Success(muteFX: false);
        SceneObject.SetActive(false);
    }
}
