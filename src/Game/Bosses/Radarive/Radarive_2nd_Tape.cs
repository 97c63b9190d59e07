namespace Undermaw;

/// <summary>Marks what of her hall is there only once she has been beaten before: it goes before a first fight.</summary>
public sealed class Radarive_2nd_Tape : Component
{
    protected override void Started()
    {
        if (SaveManager.GetCurrent().GetValue(Boss_Radarive.KillCountKey, 0) == 0)
            SceneObject.SetActive(false);
    }
}
