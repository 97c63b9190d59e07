namespace Undermaw;

/// <summary>Stands where a store's client would be started. This edition has none.</summary>
[Unplaced("a store's build; nothing reads it")]
public sealed class SteamManager : Component
{
    public static bool Initialized => false;
}
