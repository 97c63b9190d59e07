namespace Undermaw;

/// <summary>A banshee that blinks away from a target that comes close, and after one that gets out of sight.</summary>
public class EnemyAI_Siren : EnemyAI_Banshee
{
    private const int ShortestBlink = 3;
    private const int LongestBlink = 5;
    private const float UnseenSeconds = 0.33f;

    /// <summary>The least time between blinks.</summary>
    public float blinkTime = 2;
    public float blinkRange = 5;
    public SceneObject? blinkFXPrefab;
    public AudioClip? blinkClip;

    private SpriteRenderer body = null!;
    private float blinkTimer;

    protected override void Created()
    {
        base.Created();
        body = Require<SpriteRenderer>();
    }

    protected override void OnCognition()
    {
        base.OnCognition();
        if (IsAttacking() || !Cadence.IsReady(ref blinkTimer, blinkTime))
            return;

        var isCrowded = TargetDistance < blinkRange;
        if (isCrowded || TargetDistance > sightRange)
        {
            blinkTimer = 0;
            Run(Blink(DrawHeading(away: isCrowded)));
        }
    }

    // A blink that is cut short by leaving the room must not leave her unseen.
    protected override void Disabled() => body.IsEnabled = true;

    private Vector2 DrawHeading(bool away)
    {
        var toTarget = Target.Position - Position;
        return Dice.Search(() => Dice.InSquare().Normalized(), heading => Vector2.Dot(toTarget, heading) <= 0 == away)
            ?? Vector2.Zero;
    }

    private IEnumerable<Wait> Blink(Vector2 heading)
    {
        SoundManager.PlayFX(blinkClip);
        Tells.Show(blinkFXPrefab, Position);
        body.IsEnabled = false;
        HPBar.OrNull()?.Hide();
        Motor._controller.Move(heading * Rng.Range(ShortestBlink, LongestBlink + 1), false, false);
        yield return Wait.Seconds(UnseenSeconds);
        Tells.Show(blinkFXPrefab, Position);
        body.IsEnabled = true;
    }
}
