using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// In town, goes to the proctor in his hall whenever the trial that he last handed out has been cleared, or none has
/// been, so that he hands out the next; TakeTheTrial then takes it where its hall is found below.
/// </summary>
public sealed class CallOnTheProctor(Controls controls, Feet feet) : UseTactic(controls, feet)
{
    public override IEnumerable<Beat>? Propose() =>
        IsInTown && IsInControl && Find<NPC_TestMan>() is { } proctor && IsOnOffer(proctor) ? Use(proctor) : null;

    protected override bool Wants(InteractiveObject thing)
    {
        var slot = SaveManager.GetCurrent();
        var (handedOut, cleared) = (
            slot.GetValue(ProgressSaveKeys.TrialKey, 0),
            slot.GetValue(ProgressSaveKeys.TrialsClearedKey, 0)
        );
        return thing is NPC_TestMan { hasBuilding: true } && handedOut <= cleared && cleared < (int)TaskType.TASK_MINI;
    }
}
