namespace Undermaw;

/// <summary>Stands where a publisher's client would be started. This edition has none.</summary>
public sealed class BrimholdClient : Component;
