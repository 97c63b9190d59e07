namespace Undermaw;

/// <summary>
/// With its set, the hand fires heavy stones, which burst into chips where they land, in place of its own shot; the
/// shot it had when equipped comes back when the set breaks.
/// </summary>
public sealed class Weapon_HeavyStone : Weapon_ChangeBulletOnSet;
