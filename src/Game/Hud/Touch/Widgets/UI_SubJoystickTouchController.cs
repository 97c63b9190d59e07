/*
 * Sorts each press into using an object, hurrying the auto attack or attacking by hand, and only
 * the last sets isAttackInput, on which ButtonUp and Tick depend. An attack starts the hands at
 * once or, with the ranged delay on, holds some back until Tick's delay timer runs out. After that
 * Tick works in beats, letting single-shot weapons go and pressing them again in turn, with
 * inputState as the memory between beats. ButtonUp stops only what is still pressed and resets
 * both timers for the next hold.
 */
namespace Undermaw;

/// <summary>
/// The right-hand stick: at once the attack button, the interact button and the aim. Held, it keeps a single-shot
/// weapon firing by letting go and pressing again; by an object that can be used, it uses it instead.
/// </summary>
public sealed class UI_SubJoystickTouchController : Component
{
    private const float RepeatSeconds = 0.1f;
    private const float ArrowDeflection = 0.5f;

    public required Image baseImage;
    public required Image attackImage;
    public required Image interactiveImage;
    public required TouchJoystick subJoystick;
    public required TouchButton attackButton;
    public required TouchButton interactiveButton;
    public SceneObject? dirImage;

    public Timer autoAttackTimer = new(RepeatSeconds);
    public Timer inputDelayTimer = new(RepeatSeconds);
    public bool isAttackInput;
    public bool onInputDelay;
    /// <summary>
    /// True after a beat that let go, so that the next beat presses; false after a press.
    /// </summary>
    public bool inputState;

    private static bool WaitsForRangedDelay =>
        TouchControllerManager.Exists && TouchControllerManager.Instance.onRangeWeaponInputDealy;

    public void ButtonDown()
    {
        var player = Party.Hero;
        if (player == null || player._creature.isDie || !player.CanControl)
            return;
        // Checked before any attack, so a press beside a usable object never starts the hands.
        if (player._interactiveObjectChecker.Current != null)
        {
            interactiveButton.value = 1;
            return;
        }
        if (player.IsAutoAttack)
        {
            player.autoAttackInputTimer.Ratio = 1;
            return;
        }
        isAttackInput = true;
        if (WaitsForRangedDelay)
        {
            var (main, off) = (player.CurrentMainHand, player.CurrentOffHand);
            // A hand that needs no delay starts now, even if the other one waits. With a blade in
            // the main hand and a gun in the off hand, the blade starts at the press and the gun
            // about 0.1 seconds later.
            StartUnlessDelayable(main, IsDelayable(player, main, isMain: true));
            StartUnlessDelayable(off, IsDelayable(player, off, isMain: false));
            onInputDelay = IsDelayable(player, main, isMain: true) || IsDelayable(player, off, isMain: false);
        }
        else
        {
            player.CurrentMainHand.OrNull()?.OnStart();
            player.CurrentOffHand.OrNull()?.OnStart();
            onInputDelay = false;
        }
        inputState = false;
        player.attackInputState = true;
    }

    public void ButtonUp()
    {
        var player = Party.Hero;
        if (player == null)
            return;
        var wasAutoAttack = player.IsAutoAttack;
        if (wasAutoAttack)
            player.AutoAttackEnd();
        // The press was no attack, so no hand was started here and there is none to stop; only the
        // interact button is let go.
        if (!isAttackInput)
        {
            interactiveButton.value = 0;
            return;
        }
        if (wasAutoAttack)
            return;
        var (main, off) = (player.CurrentMainHand, player.CurrentOffHand);
        if (onInputDelay)
        {
            // Let go before the delay ran out: the waiting hands never started, so only the others
            // are stopped.
            StopUnlessDelayable(main, IsDelayable(player, main, isMain: true));
            StopUnlessDelayable(off, IsDelayable(player, off, isMain: false));
        }
        else
        {
            StopUnlessJustReleased(main);
            StopUnlessJustReleased(off);
        }
        player.attackInputState = false;
        isAttackInput = onInputDelay = inputState = false;
        autoAttackTimer.SetTimer(0);
        inputDelayTimer.SetTimer(0);
    }

    /// <summary>A ranged hand that does not charge waits a moment; the main hand only while an off hand is worn too.</summary>
    public static bool IsDelayable(Player player, Character_Hand? hand, bool isMain)
    {
        if (hand == null || hand.connectedData is not { attackType: WeaponAttackType.BULLET })
            return false;
        if (hand.GetInputType() == WeaponInputType.CHARGE)
            return false;
        // An off hand that got this far always waits; a main hand with no off weapon in the active
        // slot starts at once.
        return !isMain || player.run.equippedOffWeapons[player.activatedWeaponNum] != null;
    }

    protected override void Tick()
    {
        var player = Party.Hero;
        if (player == null)
            return;
        if (
            player._creature.isDie
            || !player.CanControl
            || player._characterController2D.state == CharacterController2D.State.STUN
        )
        {
            // Losing control or dying in mid-hold ends the attack as a lifted finger would, so
            // that the hands do not stay pressed.
            if (isAttackInput)
                ButtonUp();
            return;
        }
        // An attack under way keeps its picture even when the hero comes near a usable object,
        // since the hold goes on attacking.
        var showsAttack = isAttackInput || player._interactiveObjectChecker.Current == null;
        attackImage.SetShown(showsAttack);
        interactiveImage.SetShown(!showsAttack);
        if (isAttackInput && player.IsAutoAttack)
        {
            isAttackInput = false;
            autoAttackTimer.SetTimer(0);
            Rest();
            return;
        }
        if (!isAttackInput)
        {
            Rest();
            return;
        }
        // The beats do not run during the delay, so a hand that waited is not let go before it has
        // started.
        if (onInputDelay)
        {
            if (inputDelayTimer.Update(Clock.Delta))
            {
                StartIf(player.CurrentMainHand, IsDelayable(player, player.CurrentMainHand, isMain: true));
                StartIf(player.CurrentOffHand, IsDelayable(player, player.CurrentOffHand, isMain: false));
                onInputDelay = false;
                player.attackInputState = true;
            }
        }
        else if (autoAttackTimer.Update(Clock.Delta))
        {
            // The press left inputState false, so the first beat lets go and the second presses
            // again: one shot for every two beats, about 0.2 seconds. Weapons of other input types
            // stay pressed throughout.
            Repeat(player.CurrentMainHand);
            Repeat(player.CurrentOffHand);
            player.attackInputState = inputState;
            inputState = !inputState;
        }
        PointArrow();
    }

    private static void StartUnlessDelayable(Character_Hand? hand, bool isDelayable)
    {
        if (hand != null && !isDelayable)
            hand.OnStart();
    }

    private static void StopUnlessDelayable(Character_Hand? hand, bool isDelayable)
    {
        if (hand != null && !isDelayable)
            hand.OnStop();
    }

    private static void StartIf(Character_Hand? hand, bool isDelayable)
    {
        if (hand != null && isDelayable)
            hand.OnStart();
    }

    /// <summary>The beat has just let a single-shot weapon go, so it is not let go twice.</summary>
    private void StopUnlessJustReleased(Character_Hand? hand)
    {
        // Other input types are skipped by the beat, so they are still pressed and need their stop
        // whatever inputState says.
        if (hand != null && !(hand.GetInputType() == WeaponInputType.ONCE && inputState))
            hand.OnStop();
    }

    private void Repeat(Character_Hand? hand)
    {
        if (hand == null || hand.GetInputType() != WeaponInputType.ONCE)
            return;
        if (inputState)
            hand.OnStart();
        else
            hand.OnStop();
    }

    private void PointArrow()
    {
        if (dirImage == null)
            return;
        var value = subJoystick.Value;
        // A stick at (0.3, 0.3) has a length of about 0.42 and hides the arrow; (0.4, 0.4), about
        // 0.57, shows it.
        var isShown = value.Length() >= ArrowDeflection;
        dirImage.SetActive(isShown);
        if (isShown)
            dirImage.LocalRotation = Utility2D.GetAngleFromVector(value.Normalized());
    }

    /// <summary>
    /// Runs on every idle tick, so it changes the button's value only when a beat was left half
    /// done, and clears the flag that led there.
    /// </summary>
    private void Rest()
    {
        dirImage.OrNull()?.SetActive(false);
        if (onInputDelay)
        {
            onInputDelay = false;
        }
        else if (inputState)
        {
            attackButton.value = 0;
            inputState = false;
        }
    }
}
