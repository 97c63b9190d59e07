namespace Undermaw;

/// <summary>The dog's third style, which swipes with each paw in turn.</summary>
[Unplaced("none of the dog's weapons fights bare-pawed: each swings what it holds in its mouth")]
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
