/*
 * A lookup narrows in steps: the pad's model picks an entry, the control's id picks a glyph in it,
 * and the axis range picks a variant of that glyph. Falling back to the first entry happens for an
 * unlisted model only; a control missing from a listed model gives null.
 */
namespace Undermaw;

/// <summary>The pictures of pad controls, for each model of pad. A model that is not listed gets the first entry's.</summary>
public sealed class ControllerGlyphs : Component
{
    public ControllerEntry[] controllers = [];

    public Sprite? GetGlyph(Guid joystickGuid, int elementIdentifierId, AxisRange range = AxisRange.Whole) =>
        EntryFor(joystickGuid)?.GetGlyph(elementIdentifierId, range);

    public Sprite? GetJoystickIcon(Guid joystickGuid) => EntryFor(joystickGuid)?.joystickIcon;

    public Sprite? GetIndex0ButtonGlyph(Guid joystickGuid) => GetGlyph(joystickGuid, (int)PadControl.A);

    private ControllerEntry? EntryFor(Guid model)
    {
        foreach (var entry in controllers)
        {
            // The earlier of two entries for one model wins. An entry whose model is null matches
            // no pad, and is reached only as the first in the list.
            if (entry.joystick == model)
                return entry;
        }
        return controllers.Length > 0 ? controllers[0] : null;
    }

    public sealed class ControllerEntry
    {
        public Guid? joystick;
        public Sprite? joystickIcon;
        public Dictionary<PadControl, GlyphEntry> glyphs = [];

        /// <summary>
        /// An id without a glyph here, even one that PadControl does not define, gives null and
        /// does not throw.
        /// </summary>
        public Sprite? GetGlyph(int elementIdentifierId, AxisRange range) =>
            glyphs.TryGetValue((PadControl)elementIdentifierId, out var entry) ? entry.GetGlyph(range) : null;
    }

    public sealed class GlyphEntry
    {
        public Sprite? glyph;
        public Sprite? glyphPos;
        public Sprite? glyphNeg;

        public Sprite? GetGlyph(AxisRange range) =>
            range switch
            {
                AxisRange.Positive => glyphPos ?? glyph,
                AxisRange.Negative => glyphNeg ?? glyph,
                _ => glyph,
            };
    }
}
