namespace Undermaw;

// TODO: the points and what they buy.
/// <summary>Where hero points are spent.</summary>
[Unplaced("the harder difficulties")]
public sealed class UI_HeroPointPanel : UI_BasicPanel;
