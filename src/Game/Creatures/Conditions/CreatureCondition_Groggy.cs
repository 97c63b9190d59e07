namespace Undermaw;

/// <summary>A boss's dazed moment. The boss sets both callbacks before it begins, and so decides what it means.</summary>
public sealed class CreatureCondition_Groggy : CreatureCondition
{
    public const string Id = "GROGGY";

    public Action? stunBegin;
    public Action? stunEnd;

    public override string GetID() => Id;

    protected override SceneObject GetFX() => Resources.Load<SceneObject>("FX/Conditions/Stun");

    protected override void OnBegin() => stunBegin?.Invoke();

    protected override void OnEnd() => stunEnd?.Invoke();
}
