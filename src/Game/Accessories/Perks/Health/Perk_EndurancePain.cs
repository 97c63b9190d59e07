namespace Undermaw;

/// <summary>Once in a run, a killing blow leaves the hero with one health and a moment of safety.</summary>
public sealed class Perk_EndurancePain : ReversibleAccessory
{
    public SceneObject? fxPrefab;

    /// <summary>How the moment of safety is shown among the conditions.</summary>
    public required ConditionElement element;

    private bool used;

    public override bool CanSave => true;

    public override string GetSaveData() => used.ToString();

    public override bool SetSaveData(string data)
    {
        if (!bool.TryParse(data, out var wasUsed))
            return false;
        used = wasUsed;
        return true;
    }

    protected override void Attach() => Wearer.lastHitDelegate += EndurancePain;

    protected override void Detach() => Wearer.lastHitDelegate -= EndurancePain;

    private void EndurancePain(Creature? hitter, Creature.HitData hit)
    {
        if (used)
            return;
        used = true;
        Wearer.status.hp = 1;
        Wearer.BeginReviving();
        Feedback.Effect(fxPrefab, Position);
        SoundManager.PlayFX(useClip);
        UIManager.Instance.conditionZone.AddCondition(
            element.icon,
            I._(element.nameKey),
            I._(element.descriptionKey),
            Wearer.revivingTime
        );
    }
}
