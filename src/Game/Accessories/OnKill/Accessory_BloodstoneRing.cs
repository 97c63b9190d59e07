/*
 * Counts kills in enemyCount and heals the wearer when the count reaches its goal, then starts
 * again from zero. GetSaveData and SetSaveData carry the count through a save as plain text.
 */
namespace Undermaw;

/// <summary>Heals after every so many kills. The count is saved with the run.</summary>
public sealed class Accessory_BloodstoneRing : ReversibleAccessory
{
    public float healPower = 30;
    public int killCountObjectiveForHeal = 10;
    public required UI_BloodstoneRingEffect uiEffectPrefab;
    public AudioClip? healClip;
    public SceneObject? healFxPrefab;

    public int enemyCount { get; private set; }

    public override bool CanSave => true;

    public override string GetSaveData() => enemyCount.ToString();

    /// <summary>
    /// Text that is not a whole number is refused with false, and the present count is kept.
    /// </summary>
    public override bool SetSaveData(string data)
    {
        if (!int.TryParse(data, out var count))
            return false;
        enemyCount = count;
        return true;
    }

    protected override void Attach()
    {
        Wearer.onKillTargetDelegate += OnKillEnemy;
        ShowIcon(uiEffectPrefab, icon => icon.ring = this);
    }

    /// <summary>
    /// Leaves enemyCount alone, so kills already counted still stand when the ring is put on again.
    /// </summary>
    protected override void Detach() => Wearer.onKillTargetDelegate -= OnKillEnemy;

    private void OnKillEnemy(Creature dead)
    {
        // Props return before the counter is raised. With a goal of 10, nine kills return here and
        // the tenth heals.
        if (dead.SceneObject.Tag == Tags.Prop || ++enemyCount < killCountObjectiveForHeal)
            return;
        enemyCount = 0;
        Wearer.Heal(healPower);
        Feedback.Effect(healFxPrefab, Wearer.CenterPosition);
        SoundManager.PlayFX(healClip);
    }
}
