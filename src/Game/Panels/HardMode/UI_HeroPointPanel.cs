namespace Undermaw;

// TODO: the points and what they buy.
/// <summary>Where hero points are spent.</summary>
public sealed class UI_HeroPointPanel : UI_BasicPanel;
