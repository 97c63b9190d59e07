namespace Undermaw;

// What a player sees and hears of hits and deaths.
public sealed partial class Creature
{
    private const float FlashTime = 0.06f;
    private const float HurtShakeTime = 0.1f;
    private const float HurtShakePower = 0.3f;
    private const float NumberScatter = 0.3f;

    /// <summary>
    /// A picture with more square units than this is tinted when hit rather than blanked to its silhouette: a flat
    /// shape that big hides what stands before it, the hero included.
    /// </summary>
    private const float LargestFlashedArea = 9;

    /// <summary>The faintest that the hero's picture fades while he is safe.</summary>
    private const float FaintestHero = 0.6f;

    /// <summary>The outline of the hero while he is faded.</summary>
    private static readonly Color HeroOutline = Color.FromBytes(0xff, 0xfb, 0xe6);

    /// <summary>What a large body is multiplied by for the instant of a hit.</summary>
    private static readonly Color HitTint = Color.FromBytes(0xff, 0x9c, 0x8c);

    /// <summary>
    /// What the players lose is told in a pale blood red, apart from the white of what they deal: light enough to read on
    /// the dark and the red walls below, as its outline reads on the pale ones.
    /// </summary>
    private static readonly Color HurtNumberColor = Color.FromBytes(0xff, 0x9a, 0x8e);

    // Light tints of the palette's ice and green: a deep colour drowns the dark outline that every number has.
    private static readonly Color BlockWordColor = Color.FromBytes(0x9f, 0xe9, 0xee);
    private static readonly Color EvadeWordColor = Color.FromBytes(0xc8, 0xec, 0x6e);

    /// <summary>The mark of a blow that it shrugs off: the grey of stone, apart from every colour that means damage.</summary>
    private static readonly Color ImmuneColor = Color.FromBytes(0xb8, 0xbc, 0xc8);

    public const string ImmuneMark = "IMMUNE";
    private const float ImmuneMarkInterval = 0.4f;

    private float lastImmuneMark = -1;

    public AudioClip? hitClip;
    public AudioClip? blockClip;
    public AudioClip? evadeClip;
    public AudioClip? absoluteEvadeClip;
    public AudioClip? dieClip;
    public AudioClip? dieVoiceClip;

    /// <summary>The picture that flashes and fades; by default the one on its own object.</summary>
    public SpriteRenderer? _renderer;

    /// <summary>Further pictures that flash along with it.</summary>
    public List<SpriteRenderer> _otherRenderers = [];

    /// <summary>What it is drawn with for an instant after a hit. Without one it does not flash.</summary>
    public Material? hitMaterial;

    private readonly List<Material> otherMaterials = [];

    /// <summary>Each tinted picture, with its own colour and the tint that the hit laid over it.</summary>
    private readonly List<(SpriteRenderer Renderer, Color Own, Color Tint)> tinted = [];
    private Material mainMaterial;
    private Sequence? hitProcSequence;

    public void SetRenderer(SpriteRenderer r)
    {
        ReturnToMainMaterial();
        _renderer = r;
        mainMaterial = r.material;
    }

    public void AddOtherSpriteRenderer(SpriteRenderer r)
    {
        if (_otherRenderers.Contains(r))
            return;
        _otherRenderers.Add(r);
        otherMaterials.Add(r.material);
    }

    public void RemoveOtherSpriteRenderer(SpriteRenderer r)
    {
        var index = _otherRenderers.IndexOf(r);
        if (index < 0)
            return;
        r.material = otherMaterials[index];
        _otherRenderers.RemoveAt(index);
        otherMaterials.RemoveAt(index);
    }

    /// <summary>Ends the hit flash, if there is one.</summary>
    public void ReturnToMainMaterial()
    {
        if (hitProcSequence is null)
            return;

        hitProcSequence.Stop();
        hitProcSequence = null;
        if (_renderer != null)
            _renderer.material = mainMaterial;
        for (var i = 0; i < _otherRenderers.Count; i++)
            _otherRenderers[i].material = otherMaterials[i];
        // A fade begun meanwhile keeps its opacity, and a colour that the body took meanwhile (a boss's shield coming
        // up or going down) stands: the one from before the hit would undo it for good.
        foreach (var (renderer, own, tint) in tinted)
            if (renderer != null && renderer.color.WithAlpha(1) == tint.WithAlpha(1))
                renderer.color = own.WithAlpha(renderer.color.A);
        tinted.Clear();
    }

    // Deactivation drops the flash's sequence, which would leave it white for good.
    protected override void Disabled() => ReturnToMainMaterial();

    private void RememberMaterials()
    {
        if (_renderer == null)
            _renderer = Get<SpriteRenderer>();
        if (_renderer != null)
            mainMaterial = _renderer.material;
        otherMaterials.Clear();
        foreach (var other in _otherRenderers)
            otherMaterials.Add(other.material);
    }

    private void Flash()
    {
        if (isDie || !IsRunning || hitMaterial is not { } flash)
            return;
        ReturnToMainMaterial();
        hitProcSequence = Run(HitProc(flash));
    }

    private IEnumerable<Wait> HitProc(Material flash)
    {
        if (_renderer != null)
            FlashOrTint(_renderer, flash);
        foreach (var other in _otherRenderers)
            FlashOrTint(other, flash);
        yield return Wait.Seconds(FlashTime);
        ReturnToMainMaterial();
    }

    private void FlashOrTint(SpriteRenderer renderer, Material flash)
    {
        var size = renderer.Bounds.Size;
        if (size.X * size.Y <= LargestFlashedArea)
        {
            renderer.material = flash;
            return;
        }
        var own = renderer.color;
        renderer.color *= HitTint;
        tinted.Add((renderer, own, renderer.color));
    }

    /// <summary>
    /// Fades the picture, to show a time of safety. The hero fades less, and is outlined meanwhile, so that he is
    /// never lost over a boss's body.
    /// </summary>
    private void SetAlpha(float alpha)
    {
        if (_renderer == null)
            return;
        if (!HasTag(Tags.Player))
        {
            _renderer.color = _renderer.color.WithAlpha(alpha);
            return;
        }
        alpha = MathF.Max(alpha, FaintestHero);
        _renderer.color = _renderer.color.WithAlpha(alpha);
        (_renderer.outlineSize, _renderer.outlineColor) = alpha < 1 ? (1, HeroOutline) : (0, _renderer.outlineColor);
    }

    private void ShowHit(HitData hit, Creature? hitter)
    {
        WarnPlayers(Color.Red);
        ShowDamageNumber(
            hitter,
            hit.damage,
            hit.isCriticalAttack,
            hit.OverrideColorValue,
            hit.OverrideCriticalColorValue
        );
        SoundManager.PlayFX(hitClip);
        Flash();
    }

    private void ShowEvade(AudioClip? clip) => Announce("EVADE", EvadeWordColor, clip);

    /// <summary>
    /// A blow of the players' that cannot hurt it, while it is invincible, says so, or a sword would pass through it
    /// without a sign. Once in a while is enough: a weapon that hits many times a second would bury it in marks.
    /// </summary>
    private void ShowImmune(Creature? hitter)
    {
        var isPlayersBlow = hitter != null && hitter.HasTag(Tags.Player);
        if (!isPlayersBlow || HasTag(Tags.Player) || HasTag(Tags.Prop) || isQuietdeath)
            return;
        if (lastImmuneMark >= 0 && Clock.Time - lastImmuneMark < ImmuneMarkInterval)
            return;
        lastImmuneMark = Clock.Time;
        Announce(ImmuneMark, ImmuneColor, blockClip);
    }

    private void ShowBlock() => Announce("BLOCK", BlockWordColor, blockClip);

    private void Announce(string text, Color color, AudioClip? clip)
    {
        if (WorldUIManager.Exists)
            WorldUIManager.Instance.DamageText(CenterPosition, text, false, color, color);
        SoundManager.PlayFX(clip);
    }

    private void WarnPlayers(Color color)
    {
        if (IsCurrentPlayer)
            GameCamera.Shake(HurtShakeTime, HurtShakePower);
        if (IsPartyMember && UIManager.Exists)
            UIManager.Instance.ActivateRedWarning(color, IsCurrentDog);
    }

    private void ShowDamageNumber(Creature? hitter, float damage, bool isCritical, Color color, Color criticalColor)
    {
        var isPlayersWork = hitter != null && hitter.HasTag(Tags.Player) && !HasTag(Tags.Prop);
        var isPlayersLoss = IsPartyMember;
        if (!(isPlayersWork || isPlayersLoss) || !WorldUIManager.Exists || !GameManager.Exists)
            return;
        if (!GameManager.Instance.showDamage || (isPlayersLoss && damage <= 0))
            return;
        if (isPlayersLoss)
            (color, criticalColor, isCritical) = (HurtNumberColor, HurtNumberColor, false);

        var position = CenterPosition + new Vector2(Scatter(), Scatter());
        WorldUIManager.Instance.DamageText(position, damage.ToString("F0"), isCritical, color, criticalColor);

        static float Scatter() => Rng.Cosmetic.Range(-NumberScatter, NumberScatter);
    }

    private void ShowDeath()
    {
        SoundManager.PlayFX(dieClip);
        SoundManager.PlayFX(dieVoiceClip);
        if (dieEffectPrefab != null)
            Scene.Spawn(dieEffectPrefab, CenterPosition, SceneObject.Rotation);
    }
}
