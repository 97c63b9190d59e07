namespace Undermaw;

/// <summary>The defence and the status effects of something worn. However often it is applied, it counts once.</summary>
public abstract class StatusBundle
{
    public readonly float defense;
    public readonly Creature target;
    public readonly List<StatusModule> modules = [];

    /// <summary>Those whose condition can change from one frame to the next.</summary>
    public readonly List<StatusModule> everyFrameModules = [];

    private bool applied;
    private bool everyFrameApplied;

    /// <param name="condition">Whether a text's condition, after its question mark, is honoured.</param>
    protected StatusBundle(float defense, IEnumerable<string> texts, Creature target, bool condition)
    {
        (this.defense, this.target) = (defense, target);
        foreach (var module in StatusUtility.FindAll([.. texts], condition).OfType<StatusModule>())
        {
            (module.IsEveryFrameCondition ? everyFrameModules : modules).Add(module);
            module.Initialize(target);
        }
    }

    public void ApplyEffect()
    {
        if (!applied)
        {
            applied = true;
            target.status.defense += defense;
            modules.ForEach(module => module.ApplyEffect());
        }
        ApplyCostumeEffect();
    }

    public void RemoveEffect()
    {
        if (applied)
        {
            applied = false;
            target.status.defense -= defense;
            modules.ForEach(module => module.RemoveEffect());
        }
        RemoveCostumeEffect();
    }

    /// <summary>Lets the changeable effects test their conditions anew.</summary>
    public void Reconsider()
    {
        RemoveCostumeEffect();
        ApplyCostumeEffect();
    }

    public void ApplyCostumeEffect()
    {
        if (everyFrameApplied)
            return;
        everyFrameApplied = true;
        everyFrameModules.ForEach(module => module.ApplyEffect());
    }

    public void RemoveCostumeEffect()
    {
        if (!everyFrameApplied)
            return;
        everyFrameApplied = false;
        everyFrameModules.ForEach(module => module.RemoveEffect());
    }
}
