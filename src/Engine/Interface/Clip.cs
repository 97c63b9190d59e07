namespace Undermaw.Engine;

/// <summary>Hides whatever lies outside its rectangle, on and below its object, from the eye and from the pointer.</summary>
public sealed class Clip : UiComponent;
