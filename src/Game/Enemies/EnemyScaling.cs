/*
 * Raises a creature's stats in up to three layers: a blend by progress through the current
 * dungeon, the active hard mode's bonuses, and extra health while a dog is in play. Apply runs the
 * layers in that order and writes straight into the creature's status and motor. Every step adds
 * or multiplies, so a second call on the same creature stacks on the first.
 */
namespace Undermaw;

/// <summary>Makes a new enemy as tough as the floor, the difficulty and the size of the party ask.</summary>
public static class EnemyScaling
{
    private const float HealthForTheDog = 0.2f;
    private const int HardModeTrueDamage = 2;
    private const float ElementalChance = 0.05f;
    private const int ElementCount = 4;

    public static void Apply(Creature enemy)
    {
        var game = GameManager.Instance;
        if (!StageManager.CurrentDungeon.IsGone())
            ApplyDepth(enemy.status, game, StageManager.CurrentProgress);
        // The tutorial keeps the depth scaling above but gets neither hard mode nor the dog's
        // share.
        if (game.isTutorial)
            return;

        if (game.currentHardMode is { } mode)
            ApplyHardMode(enemy, mode);
        if (game.DogInPlay != null)
            enemy.status.AddMAXHPPercent(HealthForTheDog);
    }

    /// <summary>What a difficulty does to get past the hero's defence. Bosses have it too.</summary>
    public static void ApplyPiercing(Status status, HardModeInstance mode)
    {
        status.ignoreDefensePercent += mode.ignoreDefenseEnemy;
        if (mode.trueDamageEnemy)
            status.additionalTrueDamage += HardModeTrueDamage;
    }

    private static void ApplyDepth(Status status, GameManager game, float progress)
    {
        status.defense += Maths.Lerp(game.enemyDefense_1f, game.enemyDefense_18f, progress);
        // The cast drops the fraction: a blend from 3 to 10 at progress 0.5 gives 6.5 and adds 6.
        status.power += (int)Maths.Lerp(game.enemyPower_1f, game.enemyPower_18f, progress);
        status.AddMAXHPPercent(Maths.Lerp(game.enemyHP_1f, game.enemyHP_18f, progress));
    }

    private static void ApplyHardMode(Creature enemy, HardModeInstance mode)
    {
        var status = enemy.status;
        // Whole percents become a fraction here: 50 is passed as 0.5.
        status.AddMAXHPPercent(mode.monsterHPPercent / 100f);
        status.power += mode.monsterPower;
        status.defense += mode.monsterDefense;
        ApplyPiercing(status, mode);
        if (enemy.Get<CharacterController2D>() is { } motor)
            motor.moveSpeed *= 1 + mode.monsterSpeed / 100f;
        if (mode.elementalMonster && enemy.Get<EnhancedEnemy>() is { } enhancement && Rng.Value <= ElementalChance)
            enhancement.Initialize((EnhancedEnemy.EnhancedType)Rng.Range(0, ElementCount));
    }
}
