/*
 * Closes the panel it belongs to, then sets the leader down beside a given neighbour or, where
 * none is given, at a fixed place in the town's room.
 */
namespace Undermaw;

/// <summary>Takes the hero across the town at once, to a neighbour or to a place.</summary>
public sealed class FastMoveButton : Component
{
    public MyNPCData? targetNPC;
    public UI_BasicPanel? parentPanel;
    public AudioClip? moveClip;
    public Vector2 customPos = new(60, 4.5f);

    public void FastMove()
    {
        parentPanel.OrNull()?.ClosePanel();
        // The test is for the town's own room, as both targets lie in it; elsewhere only a notice
        // appears.
        if (
            !TownManager.Exists
            || !PlayerTracker.Exists
            || !ReferenceEquals(PlayerTracker.Instance.targetRoom, TownManager.Instance.townWorld)
        )
        {
            UIManager.Instance.Narration(I._("UI_Town_CantUseFastMove"), 2.5f);
            return;
        }
        var player = Party.Leader;
        if (targetNPC != null)
        {
            if (
                !TownManager.Instance.instantiatedNPCs.TryGetValue(targetNPC.id, out var neighbour)
                || neighbour == null
            )
                return;
            // A neighbour at x 10 puts the leader at x 9, beside him.
            player.SetRoomPosition(neighbour.Position - Vector2.UnitX);
        }
        else
        {
            player.SetRoomPosition(customPos);
        }
        SoundManager.PlayFX(moveClip, 1);
    }
}
