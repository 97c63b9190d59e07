namespace Undermaw.Engine;

/// <summary>Keeps a child out of its parent's layout: a backdrop, a badge, a selection marker.</summary>
public sealed class IgnoreLayout : Component;
