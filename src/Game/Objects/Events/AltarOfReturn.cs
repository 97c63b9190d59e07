namespace Undermaw;

/// <summary>An altar that can be walked up to and used, and that answers nothing.</summary>
public sealed class AltarOfReturn : InteractiveObject_F;
