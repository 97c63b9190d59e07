namespace Undermaw.Engine;

/// <summary>How far away a shape is, with the point and the outward normal of its surface there.</summary>
internal readonly record struct Gap(float Distance, Vector2 Point, Vector2 Normal);
