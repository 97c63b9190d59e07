namespace Undermaw;

/// <summary>Shows one more ability in the trainer's panel while its building stands.</summary>
public sealed class UnlockAbility : Component
{
    public int abilityIdx;

    protected override void Started() =>
        UIManager.Instance.abilityPanel.OrNull()?.icons[abilityIdx].SceneObject.SetActive(true);
}
