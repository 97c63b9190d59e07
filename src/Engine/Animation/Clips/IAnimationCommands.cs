namespace Undermaw.Engine;

/// <summary>
/// A class whose methods any clip can call as events, without a component to receive them. Each takes the animated
/// object and then the event's argument. Implementations are discovered.
/// </summary>
public interface IAnimationCommands;
