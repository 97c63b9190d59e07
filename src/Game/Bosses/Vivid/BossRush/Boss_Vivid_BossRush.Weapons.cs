namespace Undermaw;

// The weapon pattern: three flying weapons out of the magic box, while she hides.
public sealed partial class Boss_Vivid_BossRush
{
    /// <summary>
    /// Three flying weapons rise from the box and a volley of chest bullets flies; she hides until the weapons are
    /// broken, half a minute has passed or she has lost enough health.
    /// </summary>
    public IEnumerable<Wait> CreateWeaponPattern()
    {
        // TODO: the weapons, the volley, the hiding and the return.
        yield return Wait.Frame;
        isActPattern = false;
    }
}
