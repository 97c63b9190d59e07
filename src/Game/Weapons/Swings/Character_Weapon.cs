/*
 * Starting an attack tells the hand and sets the animator's speed; the clip's events then call
 * back, CheckCollision to fire the hand and EndAttackAnimation to finish. Swing shows the swing
 * effect, and three private fields remember its mirroring, angle and offset from one swing to the
 * next. ShowSwing and ShakeCamera are open to derived classes.
 */
namespace Undermaw;

/// <summary>
/// Answers the events of a weapon's clips. An attack clip lasts one second and takes its speed from "AttackSpeed",
/// so that it always fills the weapon's interval.
/// </summary>
[NeedsAnimationEvents(nameof(CheckCollision), nameof(EndAttackAnimation))]
public class Character_Weapon : Component
{
    private const float ShakeSeconds = 0.05f;
    private const float ShakePower = 0.2f;

    public required Character_Hand hand;
    public SpriteRenderer? _renderer;
    public SortingGroup? _sortingGroup;
    public float animKnockBackValue = 1;
    public bool bobOnCheckCollision = true;

    public SceneObject? swingPosition;
    public SceneObject? swingFx;
    public bool applyRotationSwingFx = true;
    public float swingFxAngleOffset;

    /// <summary>Mirrors every other swing effect.</summary>
    public bool autoToggleFlipX;

    /// <summary>Turns each swing effect <see cref="rotateAngle"/> further than the last.</summary>
    public bool autoAngleRotate;

    public float rotateAngle = 90;

    /// <summary>Places the swing effects at <see cref="customPosOffsets"/> in turn.</summary>
    public bool useCustomPosOffset;

    public List<Vector2> customPosOffsets = [];

    [Transient]
    public Animator? _animator;

    private bool mirrorsNext;
    private float savedAngle;
    private int posIndex;

    public void BeginAttackAnimation()
    {
        hand.BeginAttackAnimation();
        FitClipToInterval(0);
    }

    /// <summary>
    /// The extra speed has to reach both the hand and the clip, or the two would go by different
    /// speeds.
    /// </summary>
    public void BeginAttackAnimation_AdditionalAttackSpeed(float attackSpeed)
    {
        hand.BeginAttackAnimationWithSpeed(attackSpeed);
        FitClipToInterval(attackSpeed);
    }

    public void CheckCollision(int attackIdx)
    {
        ShakeCamera();
        hand._Fire(attackIdx, animKnockBackValue);
    }

    public void EndAttackAnimation() => hand.EndAttackAnimation();

    public void Swing()
    {
        if (swingFx == null || swingPosition == null)
            return;
        // NextTurn and NextOffset move on with each call, so they are reached only when an effect
        // can be shown.
        ShowSwing(swingFx, mirrorsNext, NextTurn(), NextOffset());
        // The first swing is unmirrored, the second mirrored and so on; with the toggle off this
        // stays false.
        mirrorsNext = autoToggleFlipX && !mirrorsNext;
    }

    public void ChangeLayerOrder(int idx)
    {
        // A sorting group takes the order alone. Without one, the fists go one above the weapon: 5
        // for the weapon puts them at 6.
        if (_sortingGroup != null)
        {
            _sortingGroup.sortingOrder = idx;
            return;
        }
        if (_renderer != null)
            _renderer.sortingOrder = idx;
        foreach (var fist in hand.hands)
            fist.sortingOrder = idx + 1;
    }

    protected override void Created() => _animator = Get<Animator>();

    protected void ShakeCamera()
    {
        if (bobOnCheckCollision)
            GameCamera.Shake(ShakeSeconds, ShakePower);
    }

    /// <summary>Spawns a swing effect that faces as the weapon does and grows with its reach.</summary>
    protected void ShowSwing(SceneObject? template, bool isMirrored = false, float turn = 0, Vector2 offset = default)
    {
        if (template == null || swingPosition == null)
            return;
        var scale = swingPosition.WorldScale;
        // Multiplying by scale.X turns the offset the other way for a mirrored weapon: an offset
        // of 30 at a scale of -1 becomes -30.
        var angle = (applyRotationSwingFx ? swingPosition.Rotation : 0) + turn + scale.X * swingFxAngleOffset;
        var effect = Scene.Spawn(template, swingPosition.Position + offset, angle);
        // The growth follows the sign of each axis, so that a mirrored effect grows too instead of
        // shrinking: an added radius of 100 takes 1 to 2 and -1 to -2.
        scale += new Vector2(Maths.Sign(scale.X), Maths.Sign(scale.Y)) * (hand.AdditionalAttackRadius / 100);
        effect.LocalScale = isMirrored ? scale with { X = -scale.X } : scale;
        effect.Get<SwingObject>()?.SetHand(hand);
    }

    private void FitClipToInterval(float extraSpeed)
    {
        // Without an animator or weapon data the clip keeps the speed it has.
        if (_animator == null || hand.connectedData is not { } data)
            return;
        // Bonuses are percentages and add up: 20 from the owner and 30 extra give 1.5. A hand
        // without an owner counts as 1, and the extra speed is then ignored.
        var haste = hand.owner != null ? 1 + (hand.owner.atkSpeedBonus + extraSpeed) / 100 : 1;
        _animator.SetFloat("AttackSpeed", Maths.Ratio(haste, data.attackIntervalTime));
    }

    private float NextTurn()
    {
        if (!autoAngleRotate)
            return 0;
        // Returns the angle from before the step, so the default 90 gives 0, 90, 180, 270 and 0
        // again.
        var turn = savedAngle;
        savedAngle = Maths.Repeat(savedAngle + rotateAngle, 360);
        return turn;
    }

    private Vector2 NextOffset()
    {
        if (!useCustomPosOffset || customPosOffsets.Count == 0)
            return Vector2.Zero;
        var offset = customPosOffsets[posIndex];
        // Wraps round to the first offset after the last; the check for an empty list above also
        // keeps this from dividing by zero.
        posIndex = (posIndex + 1) % customPosOffsets.Count;
        return offset;
    }
}
