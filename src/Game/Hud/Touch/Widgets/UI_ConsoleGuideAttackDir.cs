namespace Undermaw;

/// <summary>With a pad, an arrow over the hero shows where the main hand aims, red while it is locked on a target.</summary>
public sealed class UI_ConsoleGuideAttackDir : Component
{
    private static readonly Vector2 AboveHead = new(0, 0.6f);
    private static readonly Color Untargeted = new(1, 1, 1, 0.6f);

    public required Image image;

    protected override void LateTick()
    {
        var player = Party.Hero;
        var isShown =
            player != null
            && player._creature.IsAlive
            && player.SceneObject.IsActive
            && UI_Cursor.Exists
            && UI_Cursor.UsesPad;
        image.IsEnabled = isShown;
        var hand = isShown ? player!.CurrentMainHand : null;
        if (hand == null)
            return;
        SceneObject.Position = player!.Position + AboveHead;
        SceneObject.Rotation = hand.angle_AttackPos
            ? Utility2D.GetAngle(hand.attackPosition, hand.Position)
            : hand.SceneObject.Rotation;
        // The world canvas already shrinks interface units to the world's, a sixteenth.
        SceneObject.LocalScale = player.SceneObject.LocalScale;
        if (!WorldUIManager.Exists)
            return;
        var selector = WorldUIManager.Instance.targetSelector;
        if (selector.Target == null)
            image.color = Untargeted;
        else
            image.color = selector.LockedOn && !hand.aimOnlyMoveStick ? Color.Red : Color.White;
    }
}
