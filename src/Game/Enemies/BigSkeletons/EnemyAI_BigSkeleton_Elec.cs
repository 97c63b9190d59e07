namespace Undermaw;

/// <summary>A big skeleton that sends a row of lightning bolts up or down through where its target stands.</summary>
public sealed class EnemyAI_BigSkeleton_Elec : SpellcastingBigSkeleton
{
    private const int BoltCount = 4;
    private const float FirstBoltX = -5;
    private const float BoltSpacing = 2;
    private const float RowDistance = 3.5f;
    private const float WarningSeconds = 0.7f;

    /// <summary>Made inactive: its template must set it off.</summary>
    public required Bullet elecBulletPrefab;
    public AudioClip? elecMagicClip;

    public override void UseSkill()
    {
        var side = Dice.Side();
        var angle = side > 0 ? Aim.Up : Aim.Down;
        for (var index = 0; index < BoltCount; index++)
        {
            var from = SpellGoal + new Vector2(FirstBoltX + BoltSpacing * index, -RowDistance * side);
            CastBolt(elecBulletPrefab, from, angle).Inactivate();
            Tells.WarnOfLane(from, angle, RowDistance * 2, WarningSeconds);
        }
        SoundManager.PlayFX(elecMagicClip);
    }
}
