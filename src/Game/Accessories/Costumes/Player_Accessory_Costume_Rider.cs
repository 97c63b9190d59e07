/*
 * In every step TickWorn takes all four modules off, measures the run, and puts them on again at
 * new strengths. Two measures drive them: ratio follows the present speed and scales swing, power
 * and defense, while amplify grows with the time spent running one way and scales the move speed
 * and the sound. Standing still brings both to zero.
 */
namespace Undermaw;

/// <summary>The faster the rider runs, the harder he hits and the wider he swings, at the cost of his guard.</summary>
public sealed class Player_Accessory_Costume_Rider : ReversibleAccessory
{
    private const float Moving = 0.1f;
    private const float SpeedScale = 10;
    private const float VolumeFall = 5;

    public AudioSource? moveSource;
    public float moveSpeedBonus = 80;
    public Timer moveTimer = new(0.08f, resetOnTime: true, activeOnce: false);
    public float maxAtkDef = 15;
    public float maxFullSwing = 50;
    public float defaultMoveSpeed = 20;
    public required UI_RiderEffect uiEffectPrefab;

    [Transient]
    public StatusModule? moveSpeedModule,
        powerModule,
        defenseModule,
        fullSwingModule;

    [Transient]
    public float moveVolume;

    [Transient]
    public int currentDir;

    [Transient]
    public float timer;

    [Transient]
    public float amplify;

    [Transient]
    public UI_RiderEffect? uiEffectObject;

    // All four are taken off and put on again every step, without a new array each time.
    private StatusModule[] scaled = [];
    /// <summary>
    /// NaN equals nothing, not even itself, so the first bonus is written whatever it is.
    /// </summary>
    private float shownBonus = float.NaN;

    protected override void Attach()
    {
        fullSwingModule = Bind(new StatusModule_Perk_FullSwing(1));
        moveSpeedModule = Bind(new StatusModule_MoveSpeed(1));
        // The base is a hundredth, so that an amplification of 15 comes to 0.15.
        powerModule = Bind(new StatusModule_FinalAtkPercent(0.01f));
        defenseModule = Bind(new StatusModule_FinalDefPercent(0.01f));
        scaled = [fullSwingModule, moveSpeedModule, powerModule, defenseModule];
        ShowIcon(uiEffectPrefab, icon => uiEffectObject = icon);
        uiEffectObject.OrNull()?.rider = this;
    }

    protected override void Detach()
    {
        uiEffectObject = null;
        if (moveSource != null)
            moveSource.volume = 0;
    }

    protected override void TickWorn()
    {
        var vx = Motor.velocity.X;
        var dir =
            vx > Moving ? 1
            : vx < -Moving ? -1
            : 0;
        // Read before the loop below takes the modules off, so whatever they add to the motor's
        // speedBonus still counts towards this cap.
        var most = Motor.moveSpeed * (1 + Motor.speedBonus / 100);
        foreach (var module in scaled)
        {
            module.RemoveEffect();
            module.ClearAmplifyEffect();
        }
        var speed = Motor.IsFlyMode ? Motor.velocity.Length() : MathF.Abs(vx);
        // At a speed of 10 under the cap, ratio is 1: 50 swing, 15 power and -15 defense. In fly
        // mode the full velocity counts, yet purely upright flight gives 0, since dir looks only
        // at the sideways part.
        var ratio = MathF.Abs(MathF.Min(most, dir != 0 ? speed : 0)) / SpeedScale;
        // Turning round or stopping loses the built-up pace, which takes a second of steady
        // running to regain.
        if (dir != currentDir)
            timer = 0;
        Grow(fullSwingModule, ratio * maxFullSwing);
        Grow(defenseModule, -(ratio * maxAtkDef));
        Grow(powerModule, ratio * maxAtkDef);
        if (dir != 0)
        {
            timer = MathF.Min(timer + Clock.Delta, 1);
            amplify = timer;
        }
        else
            amplify = 0;
        // Scaled by timer, so footsteps come every 0.08 seconds at full pace, half as often at
        // half pace, and not at all at rest.
        if (moveTimer.Update(Clock.Delta * timer))
            Motor.CreateFootstepFx();
        ShowBonus(MathF.Round(ratio * maxAtkDef, 1));
        if (amplify > 0)
            Grow(moveSpeedModule, amplify * moveSpeedBonus);
        currentDir = dir;
        if (moveSource == null)
            return;
        // The sound swells by 1 a second and fades by 5, and the bounds keep it from passing
        // amplify either way.
        moveVolume =
            moveVolume < amplify
                ? MathF.Min(moveVolume + Clock.Delta, amplify)
                : MathF.Max(moveVolume - VolumeFall * Clock.Delta, amplify);
        moveSource.volume = moveVolume * SoundManager.FXVolume * Clock.Scale;
    }

    /// <summary>Writes the attack bonus on the icon, but only when it has changed, since that makes a new text.</summary>
    private void ShowBonus(float bonus)
    {
        if (bonus == shownBonus || uiEffectObject == null)
            return;
        shownBonus = bonus;
        uiEffectObject.SetValue(Figures.Write(bonus, "#.#"));
    }

    private static void Grow(StatusModule? module, float ratio)
    {
        if (module == null)
            return;
        module.AmplifyEffect(ratio);
        module.ApplyEffect();
    }
}
