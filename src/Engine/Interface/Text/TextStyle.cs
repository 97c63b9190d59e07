namespace Undermaw.Engine;

/// <summary>Everything besides the text itself that decides which glyphs are used and where lines break.</summary>
/// <param name="Width">The longest a line may be, in font pixels; infinite to break only at line feeds.</param>
internal readonly record struct TextStyle(Font Font, float Width, bool IsBold, bool IsRich, int Density);
