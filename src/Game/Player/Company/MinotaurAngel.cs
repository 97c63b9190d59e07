/*
 * Brings an angel down to the hero, revives him and hides again. Activate shows the object, resets
 * it through Initialize and starts Descend, which fades in both lights in turn, sinks to the
 * hero's height, slows to a hover and ends in Revive. Meanwhile Tick swells the choir and drops
 * feathers, and LateTick holds the spotlight at beamSource, the starting point that Initialize
 * records.
 */
namespace Undermaw;

/// <summary>The angel who comes down a beam of light to give a fallen hero half his health back.</summary>
public sealed class MinotaurAngel : Component
{
    private const float BeamAlpha = 0.5f;
    private const float BeamFadeSpeed = 0.25f;
    private const float GlowAlpha = 0.1f;
    private const float GlowFadeSpeed = 0.16f;
    private const float NarrationTime = 3;
    private const float RevivedHealth = 0.5f;
    private const float ShakeTime = 0.3f;
    private const float ShakePower = 0.4f;

    private static readonly Vector2 StartAboveHero = new(0, 5.78f);

    public float speed = 3;

    /// <summary>How long it hovers beside the hero.</summary>
    public float delayTime = 2;

    /// <summary>Feathers fall from around these; each one's scale z is its radius.</summary>
    public required SceneObject[] featherPoints;

    public required SceneObject featherPrefab;
    public Timer featherTimer = new(1);
    public required Light lightSprite;
    public required Light spotlightSprite;
    public required AudioClip reviveClip;

    private AudioSource choir = null!;
    private Vector2 beamSource;

    private static Player Hero => GameManager.Instance.currentPlayer;

    public void Activate()
    {
        SceneObject.SetActive(true);
        Initialize();
        Run(Descend());
    }

    protected override void Created() => choir = Require<AudioSource>();

    protected override void Tick()
    {
        // The volume climbs by 1 per second from the 0 set in Initialize, and the minimum stops it
        // at the player's effects volume.
        choir.volume = MathF.Min(choir.volume + Clock.Delta, SoundManager.FXVolume);
        if (!featherTimer.Update(Clock.Delta))
            return;
        var point = featherPoints[Rng.Cosmetic.Range(0, featherPoints.Length)];
        Scene.Spawn(featherPrefab, point.Position + Rng.Cosmetic.InsideUnitCircle * point.ScaleZ);
    }

    protected override void LateTick() => spotlightSprite.Position = beamSource;

    private void Initialize()
    {
        Position = beamSource = Hero.Position + StartAboveHero;
        // FadeIn does nothing for a light that has already reached its alpha, so both must start
        // from 0 on each activation.
        lightSprite.color = lightSprite.color.WithAlpha(0);
        spotlightSprite.color = spotlightSprite.color.WithAlpha(0);
        choir.volume = 0;
    }

    private IEnumerable<Wait> Descend()
    {
        // The fades run one after the other: 0.5 / 0.25 takes 2 seconds, then 0.1 / 0.16 about
        // 0.6.
        yield return Wait.For(FadeIn(spotlightSprite, BeamAlpha, BeamFadeSpeed));
        yield return Wait.For(FadeIn(lightSprite, GlowAlpha, GlowFadeSpeed));
        // The hero's height is read anew each frame, so the descent ends level with him even if he
        // has moved. From 5.78 above a still hero at speed 3 it takes about 1.9 seconds.
        while (Position.Y > Hero.Position.Y)
            yield return Sink(speed);
        // With the default values the braking adds about 0.75 units of descent, and the rest of
        // delayTime passes in place.
        Feedback.Narrate("UI_Narration_MinoRevive", NarrationTime);
        // It brakes to a halt within half a second.
        for (var time = 0f; time < delayTime; time += Clock.Delta)
            yield return Sink(speed * MathF.Max(0, 1 - 2 * time));
        Revive();
    }

    private static IEnumerable<Wait> FadeIn(Light light, float alpha, float fadeSpeed)
    {
        while (light.color.A < alpha)
        {
            light.color = light.color.WithAlpha(Maths.MoveTowards(light.color.A, alpha, fadeSpeed * Clock.Delta));
            yield return Wait.Frame;
        }
    }

    private Wait Sink(float sinkSpeed)
    {
        Position += Vector2.Down * sinkSpeed * Clock.Delta;
        return Wait.Frame;
    }

    private void Revive()
    {
        SoundManager.PlayFX(reviveClip);
        Feedback.Flash();
        Hero._creature.Revive(RevivedHealth);
        GameCamera.Shake(ShakeTime, ShakePower);
        SceneObject.SetActive(false);
    }
}
