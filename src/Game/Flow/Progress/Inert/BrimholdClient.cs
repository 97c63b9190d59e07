namespace Undermaw;

/// <summary>Stands where a publisher's client would be started. This edition has none.</summary>
[Unplaced("a publisher's build; it has no behaviour")]
public sealed class BrimholdClient : Component;
