namespace Undermaw;

/// <summary>Tells its animator when the town is under snow.</summary>
public sealed class XmasSkinActivator : Component
{
    protected override void Started()
    {
        if (TownManager.Exists && TownManager.Instance.IsXmas)
            Require<Animator>().SetBool("Xmas", true);
    }
}
