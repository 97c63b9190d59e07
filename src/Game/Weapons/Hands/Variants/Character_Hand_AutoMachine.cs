namespace Undermaw;

/// <summary>The gun on its mount turns to the aim by itself, whatever the hand does.</summary>
public sealed class Character_Hand_AutoMachine : Character_Hand
{
    private const float PictureTurn = 90;

    public SceneObject? gunObject;

    protected override void Tick()
    {
        if (gunObject != null)
            gunObject.Rotation = Utility2D.GetAngle(attackPosition, gunObject.Position) + PictureTurn;
        base.Tick();
    }
}
