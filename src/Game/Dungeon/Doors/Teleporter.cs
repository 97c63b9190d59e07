/*
 * Interactive opens the floor map at the current node, while Teleport, ArriveIn and Hide only set
 * animator triggers. Sound and particles come later, when the animation calls PlayTeleportClip,
 * which goes by the allowFx that Animate stored. SetRoom must come first, since TriggerCriteria
 * refuses without a room.
 */
namespace Undermaw;

/// <summary>Opens the floor map for travel, and plays the hero's departure and arrival.</summary>
[NeedsAnimationEvents(nameof(PlayTeleportClip))]
public sealed class Teleporter : InteractiveObject_F
{
    private static readonly Vector2 EffectOffset = new(0, 0.5f);

    public SceneObject? teleportFxPrefab;
    public AudioClip? teleportClip;

    private IRoom? room;
    private bool allowFx;

    public void SetRoom(IRoom room) => this.room = room;

    public override bool TriggerCriteria() =>
        !room.IsGone() && room.CanMove && UIManager.Exists && !UIManager.Instance.mapPanel.IsOpened();

    public override void Interactive(SceneObject actor)
    {
        if (StageManager.CurrentNode is not { } here)
            return;
        var map = UIManager.Instance.mapPanel;
        map.OpenPanelWithTeleport(here);
        // Cleared after the panel has opened, so the flag is false here whatever opening it did.
        map.openTeleportPerk = false;
    }

    public void Teleport() => Animate("Teleport", withEffects: true);

    public void ArriveIn(bool allowFx) => Animate("ArriveIn", allowFx);

    public void Hide() => Require<Animator>().SetTrigger("Hide");

    public void PlayTeleportClip()
    {
        if (!allowFx || teleportFxPrefab == null)
            return;
        Scene.Spawn(teleportFxPrefab, Position + EffectOffset);
        foreach (var companion in Party.Companions)
            Scene.Spawn(teleportFxPrefab, companion.Position + EffectOffset);
        SoundManager.PlayFX(teleportClip);
    }

    public void Activate()
    {
        Get<MapObject>().OrNull()?.EnableMapObject();
        SceneObject.SetActive(true);
    }

    public void Inactivate()
    {
        Get<MapObject>().OrNull()?.DisableMapObject();
        SceneObject.SetActive(false);
    }

    private void Animate(string trigger, bool withEffects)
    {
        // Stored before the trigger is set, because the animation's event reads it. After
        // ArriveIn(false) the same event plays nothing, until the next Teleport or ArriveIn sets
        // the flag anew.
        allowFx = withEffects;
        Require<Animator>().SetTrigger(trigger);
    }
}
