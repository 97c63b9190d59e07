/*
 * Holds a creature by setting its controller's state to STUN and releases it to IDLE at the end,
 * raising beginStun and endStun for listeners on the way.
 */
using static Undermaw.CharacterController2D;

namespace Undermaw;

/// <summary>Stun: the creature can neither move nor act.</summary>
public sealed class CreatureCondition_Stun : CreatureCondition
{
    public const string Id = "STUN";

    public override string GetID() => Id;

    protected override SceneObject GetFX() => Resources.Load<SceneObject>("FX/Conditions/Stun");

    protected override bool ImmuneCriteria() => _creature.status.immuneStun > 0;

    protected override int DurationBonusPercent(Creature hitter) => hitter.status.stunDuration;

    protected override void OnBegin()
    {
        // A dead creature keeps its state, since STUN would replace it and OnEnd would then set it
        // to IDLE.
        if (_creature._controller2D != null && !_creature.isDie)
            _creature._controller2D.state = State.STUN;
        _creature.beginStun?.Invoke();
    }

    protected override void OnEnd()
    {
        // A creature that died while stunned stays down.
        if (_creature._controller2D != null && _creature._controller2D.state == State.STUN)
            _creature._controller2D.state = State.IDLE;
        // Raised even when the state was left alone, so each beginStun is answered once the stun
        // ends through Inactivate.
        _creature.endStun?.Invoke();
    }
}
