/*
 * The two modes that the window mode row flips between; WINDOWED is the default value.
 */
namespace Undermaw;

public enum WindowedMode
{
    WINDOWED,
    FULLSCREEN,
}
