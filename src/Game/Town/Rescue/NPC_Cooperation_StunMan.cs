/*
 * Counts battle time in Tick and shouts when the timer comes round. Shout plays the effect and
 * sound, opens a speech bubble if there are lines to pick from, then stuns the enemies in a circle
 * around the mouth. The timer is the state that paces it all.
 */
namespace Undermaw;

/// <summary>A captive whose shout, every so many seconds of battle, stuns the enemies around.</summary>
public sealed class NPC_Cooperation_StunMan : NPC_Cooperation
{
    private const float StunSeconds = 2;
    private const float BubbleSeconds = 1.2f;

    private static readonly Vector2 BubbleOffset = new(0, 2.6f);

    public Timer shoutTimer = new(20f);
    public float shoutRange = 7;
    public Vector2 shoutOffset = new(0, 0.5f);
    public SceneObject? shoutFxPrefab;
    public AudioClip? shoutClip;

    /// <summary>One is called out at each shout.</summary>
    [TextKey]
    public string[] shoutSay = [];

    private readonly List<Collider> heard = [];

    protected override void Tick()
    {
        // The timer stands still between battles, and keeps what it had counted.
        if (Party.Leader._creature.IsOnBattle && shoutTimer.Update(Clock.Delta))
            Shout();
    }

    private void Shout()
    {
        // The direction multiplies X alone: with a direction of -1, an offset of (1, 0.5) becomes
        // (-1, 0.5).
        var mouth = Position + shoutOffset * new Vector2(Captive.GetDirection(), 1);
        Log.Info($"{SceneObject.Name} shouts.");
        Tells.Show(shoutFxPrefab, mouth);
        SoundManager.PlayFX(shoutClip);
        if (shoutSay.Length > 0)
            WorldUIManager.Instance.CreateDialogue(
                Position + BubbleOffset,
                BubbleOffset,
                shoutSay[Rng.Cosmetic.Range(0, shoutSay.Length)],
                SceneObject,
                appearTime: 0.05f,
                closeTime: BubbleSeconds
            );
        // OfType drops bodies without a Creature, and Distinct keeps an enemy with several
        // colliders in the circle to a single stun.
        var enemies = Physics
            .OverlapCircle(mouth, shoutRange, GameLayers.Enemy, heard)
            .Where(body => body.SceneObject.Tag == Tags.Enemy)
            .Select(body => body.Get<Creature>())
            .OfType<Creature>()
            .Distinct();
        foreach (var enemy in enemies)
            enemy.GetStun(StunSeconds);
    }
}
