/*
 * Applies a reach module to its owner for the length of the buff, and for a Player also puts an
 * icon in the additional effects zone. The module comes first, so an owner without a Player, or a
 * buff without an icon prefab, still gets the reach.
 */
namespace Undermaw;

/// <summary>Lengthens its owner's melee reach, with an icon that shows the time left.</summary>
public sealed class Skill_Buff_FullSwing : Skill_BuffBasic
{
    /// <summary>Percent added to the reach.</summary>
    public int fullswing = 100;

    public UI_FrypanEffect? frypanEffectIconPrefab;

    private StatusModule statusModule = null!;
    private UI_FrypanEffect? effectIcon;

    protected override void Begin()
    {
        statusModule = new StatusModule_Perk_FullSwing(fullswing);
        statusModule.Initialize(owner);
        statusModule.ApplyEffect();
        if (frypanEffectIconPrefab == null || owner.Get<Player>() is not { } player)
            return;
        var zone = UIManager.Instance.GetAdditionalEffectsZone();
        effectIcon = Scene.Spawn(frypanEffectIconPrefab, zone.SceneObject);
        // The icon holds this buff, from which it can read RemainingDurationRatio.
        effectIcon.fullSwingBuff = this;
        zone.SetIcon(player, effectIcon);
    }

    protected override void End()
    {
        statusModule.RemoveEffect();
        effectIcon.OrNull()?.SceneObject.Destroy();
    }
}
