namespace Undermaw;

/// <summary>Stands where a store's client would be started. This edition has none.</summary>
public sealed class SteamManager : Component
{
    public static bool Initialized => false;
}
