namespace Undermaw;

// TODO: its template, once there are touch controls to point at.
/// <summary>The hints over the touch controls. They blink, and hide while a panel is open.</summary>
public sealed class UI_TouchTutorialGuide : UI_TutorialGuide
{
    /// <summary>Fading in, staying, fading out and staying away each take this long.</summary>
    private const float PhaseSeconds = 0.5f;
    private const int Phases = 4;

    private UiGroup group = null!;
    private float phase;

    protected override void Created() => group = Require<UiGroup>();

    protected override void Tick()
    {
        if (!TouchControllerManager.Exists || UIManager.Instance.GUIOpened)
        {
            group.alpha = 0;
            return;
        }
        phase = (phase + Clock.Delta / PhaseSeconds) % Phases;
        group.alpha = Maths.Clamp01(MathF.Min(phase, Phases - 1 - phase));
    }
}
