namespace Undermaw;

/// <summary>When a started attack is delivered.</summary>
public enum FireType
{
    /// <summary>At the hit event of the weapon's attack clip.</summary>
    FireWithAnimation,
    FireImmediately,
}
