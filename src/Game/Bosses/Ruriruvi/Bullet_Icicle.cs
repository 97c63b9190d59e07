namespace Undermaw;

/// <summary>An icicle of Ruriruvi's rain: a bullet that hangs where it was made until its wave lets it fall.</summary>
public sealed class Bullet_Icicle : Bullet { }
