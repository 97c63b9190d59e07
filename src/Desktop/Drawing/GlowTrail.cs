using System.Numerics;
using Undermaw.Engine;

namespace Undermaw.Desktop;

/// <summary>
/// Decides whether a frame may finish with the glow that the frame before it gathered, moved as the view moved, or must
/// gather its own first: it remembers how the world lay whose glow is kept, and at which step.
/// </summary>
internal struct GlowTrail
{
    /// <summary>
    /// The farthest, in the world target's pixels, that the view may move between two frames for the glow of the first
    /// to be moved onto the second; a camera that moves farther has cut to another place.
    /// </summary>
    public const float FarthestShift = 48;

    /// <summary>How the world lay whose glow is kept, and the step it was drawn at; null when none is.</summary>
    private (Matrix3x2 View, int Step)? kept;

    /// <param name="step">The step that this frame draws (<see cref="Clock.Frame"/>).</param>
    /// <returns>
    /// How far the view has moved all that stands still, in the world target's pixels with y up, since the world whose
    /// glow is kept; null if none is, or if the view jumped or changed its scale, or if more steps have passed since
    /// than a drawn frame takes, as they do between two pictures taken without showing the frames between: then the glow
    /// must be gathered afresh.
    /// </returns>
    public readonly Vector2? MovedSince(in Matrix3x2 view, int step)
    {
        if (kept is not var (before, keptStep) || step - keptStep is < 0 or > StepPacer.MostStepsPerFrame)
            return null;
        if (before.M11 != view.M11 || before.M22 != view.M22)
            return null;
        var moved = view.Translation - before.Translation;
        return moved.Length() <= FarthestShift ? moved : null;
    }

    /// <summary>Keeps this frame's glow for the next, or notes that it gathered none.</summary>
    public void Keep(in Matrix3x2 view, int step, bool hasGlow) => kept = hasGlow ? (view, step) : null;

    /// <returns>
    /// What to add to a texel of this frame's world to find where what lies there lay in the kept glow's world: the
    /// view's move undone, in texels, whose rows count from the top.
    /// </returns>
    public static Vector2 TexelsBack(Vector2 moved)
    {
        var (width, height) = RenderFrame.WorldSize;
        return new Vector2(-moved.X / width, moved.Y / height);
    }
}
