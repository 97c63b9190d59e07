namespace Undermaw;

/// <summary>On a swing effect that needs to know which hand swung it.</summary>
public abstract class SwingObject : Component
{
    public abstract void SetHand(Character_Hand hand);
}
