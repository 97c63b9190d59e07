/*
 * Turns the motion state that the other parts of the controller keep, such as velocity, grounding
 * and facing, into animator parameters, spawned effects and sounds. Jumps, landings and dashes
 * call in here at the moment they happen, while running dust and after-images are paced by timers
 * that add up over frames. Nothing here changes velocity or state, so a missing prefab, clip or
 * animator costs only the effect and not the movement.
 */
namespace Undermaw;

// The animator's movement parameters, dust, after-images and sounds.
public sealed partial class CharacterController2D
{
    private const string anim_IsGrounded = "IsGrounded";
    private const string anim_VerticalMove = "VerticalMove";
    private const string anim_IsHorizontalMove = "IsHorizontalMove";
    private const string anim_HorizontalMove = "HorizontalMove";
    private const string anim_IsWalk = "IsWalk";

    /// <summary>
    /// Negative, so that the run parameter changes sign: a forward pace of 6 becomes -3.96.
    /// </summary>
    private const float MoonWalkPace = -0.66f;
    private const float DustPerUnit = 0.8f;
    /// <summary>
    /// In seconds, but checked once a frame: at 60 frames a second each dash frame leaves one
    /// image.
    /// </summary>
    private const float AfterImageInterval = 0.015f;

    public bool jumpOnGroundFx_UseFxPool;
    public SceneObject? jumpOnGroundFxPrefab;
    public SceneObject? jumpOnAirborneFxPrefab;
    public SceneObject? landingFxPrefab;
    public SceneObject? dashStartFxPrefab;

    /// <summary>The after-image, which is given the character's current picture.</summary>
    public SceneObject? dashFxPrefab;

    public bool createFootstepFx = true;
    public bool createFootstepFx_UseFxPool;
    public SceneObject? footDustFx;

    public AudioClip? jumpClip;
    public AudioClip? dashClip;
    public AudioClip[] footstepClips = [];

    private float dashFxTimer;
    private MoveHandles moveHandles;
    /// <summary>
    /// Counts distance run, scaled by DustPerUnit, not seconds.
    /// </summary>
    private float footDustFxTimer;

    public Animator? _animator { get; set; }
    public SpriteRenderer? _spriteRenderer { get; set; }

    /// <summary>Runs its animation backwards, and leaves neither dust nor sound.</summary>
    public bool IsMoonWalking { get; set; }

    public void CreateFootstepFx()
    {
        if (IsMoonWalking)
            return;

        // Without a live pool the prefab serves instead, and with neither there is no dust to
        // turn.
        var dust =
            createFootstepFx_UseFxPool && FxPool.Exists
                ? FxPool.Instance.CreateRunFx(Position)
                : SpawnAtFeet(footDustFx, SceneObject.Rotation);
        if (dust != null)
            dust.LocalScale *= new Vector2(Direction, 1);
    }

    public void FootstepAudio()
    {
        if (!IsMoonWalking && footstepClips.Length > 0)
            SoundManager.PlayFX(footstepClips[Rng.Cosmetic.Range(0, footstepClips.Length)]);
    }

    private void Animate(bool wantsToRun)
    {
        if (_animator == null)
            return;

        // The animator can be swapped, and handles belong to the one they were looked up on. The
        // default struct holds null, so the first call also lands here.
        if (!ReferenceEquals(moveHandles.Of, _animator))
            moveHandles = new MoveHandles(_animator);
        _animator.SetBool(moveHandles.IsGrounded, IsGrounded);
        _animator.SetBool(moveHandles.IsHorizontalMove, wantsToRun);
        _animator.SetBool(moveHandles.IsWalk, inputWalk);
        // On the ground any vertical speed left over is hidden, lest it look like a fall or a
        // jump.
        _animator.SetFloat(moveHandles.VerticalMove, IsGrounded ? 0 : velocity.Y);
        // The scale's sign carries the facing: running left at -6 with scale -1 gives 6, which is
        // forwards.
        _animator.SetFloat(
            moveHandles.HorizontalMove,
            velocity.X * SceneObject.LocalScale.X * (IsMoonWalking ? MoonWalkPace : 1)
        );
    }

    /// <summary>The movement parameters of one animator, found by name once rather than at every step.</summary>
    private readonly struct MoveHandles(Animator animator)
    {
        public Animator? Of { get; } = animator;
        public int IsGrounded { get; } = animator.HandleOf(anim_IsGrounded);
        public int IsHorizontalMove { get; } = animator.HandleOf(anim_IsHorizontalMove);
        public int IsWalk { get; } = animator.HandleOf(anim_IsWalk);
        public int VerticalMove { get; } = animator.HandleOf(anim_VerticalMove);
        public int HorizontalMove { get; } = animator.HandleOf(anim_HorizontalMove);
    }

    private void PlayIfPresent(string animation)
    {
        if (_animator != null && _animator.HasClip(animation))
            _animator.Play(animation);
    }

    private void ShowJump()
    {
        SoundManager.PlayFX(jumpClip);
        // Only a jump from the ground can use the pool; one in the air spawns its own prefab.
        if (IsGrounded && jumpOnGroundFx_UseFxPool && FxPool.Exists)
            FxPool.Instance.CreateJumpFx(Position);
        else
            SpawnAtFeet(IsGrounded ? jumpOnGroundFxPrefab : jumpOnAirborneFxPrefab);
    }

    private void KickUpDust()
    {
        if (!createFootstepFx)
            return;

        // A puff comes after a little over 1.25 units, whatever the speed; standing still adds
        // nothing.
        footDustFxTimer += MathF.Abs(velocity.X) * Clock.Delta * DustPerUnit;
        if (footDustFxTimer <= 1)
            return;
        footDustFxTimer = 0;
        CreateFootstepFx();
    }

    private void LeaveAfterImage()
    {
        dashFxTimer += Clock.Delta;
        if (dashFxTimer < AfterImageInterval || dashFxPrefab == null)
            return;

        dashFxTimer = 0;
        var image = Scene.Spawn(dashFxPrefab, Position, 0);
        // Takes over size and mirroring, so the image faces as the character does.
        image.LocalScale = SceneObject.LocalScale;
        var picture = image.Get<SpriteRenderer>();
        if (picture == null || _spriteRenderer == null)
            return;
        picture.sprite = _spriteRenderer.sprite;
        picture.flipX = _spriteRenderer.flipX;
        picture.flipY = _spriteRenderer.flipY;
    }

    /// <summary>
    /// An unset prefab spawns nothing, so callers need no check of their own.
    /// </summary>
    private SceneObject? SpawnAtFeet(SceneObject? effect, float rotation = 0) =>
        effect != null ? Scene.Spawn(effect, Position, rotation) : null;
}
