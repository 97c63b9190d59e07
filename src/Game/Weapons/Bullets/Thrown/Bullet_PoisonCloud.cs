namespace Undermaw;

/// <summary>A drifting cloud. It hits as any bullet does.</summary>
public sealed class Bullet_PoisonCloud : Bullet;
