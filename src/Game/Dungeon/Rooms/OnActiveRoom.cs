namespace Undermaw;

/// <summary>Runs when a room has been shown.</summary>
public delegate void OnActiveRoom();
