namespace Undermaw;

/// <summary>
/// What both of Radarive's forms do alike: the kick's blow, clearing away what a pattern left standing, and the end of
/// her sealing, when the hall lights up, Vivid steps in, and the seal holds her.
/// </summary>
public static class RadariveForms
{
    private const float KickDamage = 30;
    private static readonly Vector2 KickLift = new(0, 6);

    private const string SealTrigger = "Seal";
    private const float SealShake = 200;
    private const float SealShakePower = 0.3f;
    private const float SealHold = 7;

    /// <summary>Vivid's steps, between her coming and her words.</summary>
    public const float VividSteps = 0.7f;

    /// <summary>The kick lands on the hero's side in a box ahead of her, and throws them upwards.</summary>
    public static void Kick(BossBasic radarive, AudioClip? clip, Vector2 offset, Vector2 size)
    {
        SoundManager.PlayFX(clip);
        var centre = radarive.Position + new Vector2(offset.X * radarive.GetDirection(), offset.Y);
        foreach (var collider in Physics.OverlapBox(centre, size, 0, GameLayers.Player).ToArray())
        {
            collider
                .Get<Creature>()
                ?.Hit(
                    radarive._creature,
                    KickDamage,
                    KickLift,
                    radarive.Position,
                    "",
                    ForceMode.Impulse,
                    Creature.HitType.MELEE,
                    Creature.HitData.AttackFromType.NONE
                );
        }
    }

    public static void DestroyAll<T>(List<T> made)
        where T : Component
    {
        foreach (var thing in made)
            thing.OrNull()?.SceneObject.Destroy();
        made.Clear();
    }

    /// <summary>The hall quakes and lights up under her for a while, and with a flash Vivid is there.</summary>
    public static IEnumerable<Wait> LightUpForVivid(AudioClip? quake, float lightUp, Radarive_VividObj? vivid)
    {
        SoundManager.PlayFX(quake);
        GameCamera.Shake(SealShake, SealShakePower);
        yield return Wait.Seconds(lightUp);

        Feedback.Flash();
        vivid.OrNull()?.SceneObject.SetActive(true);
        yield return Wait.Seconds(VividSteps);
    }

    /// <summary>The seal closes on her; then the camera follows whom it followed before, and Vivid's fight is over.</summary>
    public static IEnumerable<Wait> Seal(Animator? animator, SceneObject? followed, Radarive_VividObj? vivid)
    {
        animator.OrNull()?.SetTrigger(SealTrigger);
        yield return Wait.Seconds(SealHold);

        if (PlayerTracker.Exists)
            PlayerTracker.Instance.target = followed;
        vivid.OrNull()?.EndBattle();
    }
}
