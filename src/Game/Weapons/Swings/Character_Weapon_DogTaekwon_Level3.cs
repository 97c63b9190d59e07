namespace Undermaw;

/// <summary>The dog's third style, which swipes with each paw in turn.</summary>
[Unplaced("the dog's third fighting style")]
public sealed class Character_Weapon_DogTaekwon_Level3 : Character_Weapon
{
    public SceneObject? dogHandSwingFx;

    private bool usesOtherPaw;

    public void Swing_HandFx()
    {
        ShowSwing(dogHandSwingFx, usesOtherPaw);
        usesOtherPaw = !usesOtherPaw;
    }
}
