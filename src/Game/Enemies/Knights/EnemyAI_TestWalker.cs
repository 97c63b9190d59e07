namespace Undermaw;

/// <summary>The developers' dummy: it walks straight at its target, and hops when its clip says so.</summary>
[Unplaced("the developers' test rooms")]
public sealed class EnemyAI_TestWalker : EnemyAI_Basic
{
    private const float Standstill = 1e-5f;

    public void Ani_Jump() => Motor.Jump();

    protected override void OnCognition()
    {
        var toward = Target.Position - Position;
        MoveDir(toward.Length() < Standstill ? Vector2.Zero : toward.Normalized());
    }
}
