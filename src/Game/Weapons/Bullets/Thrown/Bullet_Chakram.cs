namespace Undermaw;

/// <summary>A thrown ring. It flies as any bullet does.</summary>
public sealed class Bullet_Chakram : Bullet;
