namespace Undermaw;

/// <summary>A building that stands. It is its keeper whom the hero talks to, never the building.</summary>
public sealed class BuildObject : InteractiveObject_F
{
    public BuildData? connectedData { get; private set; }

    public void Initialize(BuildData data) => connectedData = data;

    public override bool TriggerCriteria() => false;
}
