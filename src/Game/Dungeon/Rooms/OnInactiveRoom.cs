namespace Undermaw;

/// <summary>Runs when a room has been hidden.</summary>
public delegate void OnInactiveRoom();
