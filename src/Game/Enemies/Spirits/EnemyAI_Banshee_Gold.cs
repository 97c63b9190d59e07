namespace Undermaw;

/// <summary>A siren that shrieks rings of six, every second one slower and through the gaps of the one before.</summary>
public sealed class EnemyAI_Banshee_Gold : EnemyAI_Siren
{
    private const int RingSize = 6;
    private const float HalfGap = 180f / RingSize;

    private int ringsFired;

    public override void FireBullets()
    {
        var isOffbeat = int.IsOddInteger(ringsFired++);
        Shriek(Aim.Ring(RingSize, isOffbeat ? HalfGap : 0), slow: isOffbeat);
    }

    protected override void Action()
    {
        base.Action();
        ringsFired = 0;
    }
}
