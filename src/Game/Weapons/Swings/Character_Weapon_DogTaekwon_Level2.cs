namespace Undermaw;

/// <summary>The dog's second style, with a big bite among its swings.</summary>
[Unplaced("none of the dog's weapons fights bare-pawed: each swings what it holds in its mouth")]
public sealed class Character_Weapon_DogTaekwon_Level2 : Character_Weapon
{
    public SceneObject? bigBiteFx;

    public void Swing_BigBiteFx() => ShowSwing(bigBiteFx);
}
