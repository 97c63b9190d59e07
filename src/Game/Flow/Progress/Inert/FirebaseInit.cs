namespace Undermaw;

/// <summary>Stands where a reporting service would be started. This edition sends nothing.</summary>
public sealed class FirebaseInit : Component;
