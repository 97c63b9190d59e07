/*
 * Draws one outcome for a cursed chest, applies it to the leader or to an encounter, and narrates
 * it. Strike returns the outcome because Blessing is only announced here; GiveLoot must swap the
 * item itself.
 */
namespace Undermaw;

/// <summary>What a cursed chest does to whoever opens it. The chest gives its item whatever happens.</summary>
internal static class ChestCurse
{
    private const float NarrationSeconds = 2.5f;

    public enum Outcome
    {
        /// <summary>The item becomes a legendary one.</summary>
        Blessing,
        Nothing,
        Monsters,
        Wound,
        Withering,
    }

    public static Outcome Strike(ChestSpawner? spawner)
    {
        // The limits are cumulative: 0.03, 0.15, 0.59, 0.20 and 0.03 are the shares from top to
        // bottom. A draw of 0.5 wakes monsters.
        var outcome = Rng.Value switch
        {
            <= 0.03f => Outcome.Blessing,
            <= 0.18f => Outcome.Nothing,
            <= 0.77f => Outcome.Monsters,
            <= 0.97f => Outcome.Wound,
            _ => Outcome.Withering,
        };
        switch (outcome)
        {
            case Outcome.Blessing:
                Feedback.Narrate("UI_Narration_Curse_Fairy", NarrationSeconds);
                break;
            case Outcome.Nothing:
                Feedback.Narrate("UI_Narration_Curse_NothingHappened", NarrationSeconds);
                break;
            case Outcome.Monsters:
                WakeMonsters(spawner != null ? spawner.cursedEnemyZones : []);
                break;
            case Outcome.Wound:
                Wound(Party.Leader._creature.status);
                break;
            case Outcome.Withering:
                Wither(Party.Leader);
                break;
        }
        return outcome;
    }

    private static void WakeMonsters(EnemyZone[] zones)
    {
        // With no encounter to wake, nothing is drawn or narrated, though Strike still returns
        // Monsters.
        if (zones.Length == 0)
            return;
        zones[Rng.Range(0, zones.Length)].SceneObject.SetActive(true);
        Feedback.Narrate("UI_Narration_Curse_Monsters");
    }

    private static void Wound(Status status)
    {
        // The wound cannot kill: 15 health less 25 leaves 1.
        status.hp = MathF.Max(1, status.hp - Rng.Range(20, 40));
        Feedback.Narrate("UI_Narration_Curse_HP", NarrationSeconds);
    }

    private static void Wither(Player hero)
    {
        var status = hero._creature.status;
        if (!status.lockHP)
        {
            // Capped so that at least 1 of the maximum remains: a maximum of 6 and a roll of 8
            // lose 5.
            var loss = Math.Min(Rng.Range(5, 10), (int)(status.GetMAXHP() - 1));
            hero.run.AddSavableStatus(new Status { maxHP = -loss });
            // Runs after the loss is added, to bring health down to the new maximum.
            status.hp = MathF.Min(status.hp, status.GetMAXHP());
        }
        Feedback.Narrate("UI_Narration_Curse_MaxHP", NarrationSeconds);
    }
}
