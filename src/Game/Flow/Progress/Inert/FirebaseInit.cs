namespace Undermaw;

/// <summary>Stands where a reporting service would be started. This edition sends nothing.</summary>
[Unplaced("a build that reports to a service; this one sends nothing")]
public sealed class FirebaseInit : Component;
