namespace Undermaw;

/// <summary>A stroke that hangs in the air as a bullet of the painter's side.</summary>
public sealed class SwingObject_BrushPaint : SwingObject
{
    public override void SetHand(Character_Hand hand) => hand.Enlist(Require<Bullet>());
}
