using System.Collections;
using System.Reflection;

namespace Undermaw;

/// <summary>
/// The places of a lair that its boss moves between or fires from: climbing points, charge points, spawn corners. A
/// boss's own kind derives from it and marks each such field with <see cref="ArenaPointAttribute"/>; the content check
/// then reports whatever is missing or too short, and so does the lair when it loads in the game.
/// </summary>
/// <remarks>
/// A lair that loads with a fault logs it and still fights: <see cref="PositionOf"/> and <see cref="Pick"/> fall back
/// on the arena's own place, so that a boss never waits for a point that is not there nor moves by a NaN.
/// </remarks>
public abstract class BossArena : Component, ISelfChecking
{
    /// <summary>Every marked place is there; false once a fault has been logged.</summary>
    public bool IsSound { get; private set; } = true;

    /// <summary>Where the marker stands, or the arena itself when the marker is missing.</summary>
    public Vector2 PositionOf(SceneObject? marker) => marker != null ? marker.Position : Position;

    /// <summary>One of the markers at random, or the arena itself when there are none.</summary>
    public Vector2 Pick(IReadOnlyList<SceneObject> markers) =>
        markers.Count > 0 ? PositionOf(Dice.Pick(markers)) : Position;

    void ISelfChecking.Check(ContentSite site)
    {
        foreach (var (field, message) in Faults())
            site.Fault(field, message);
    }

    protected override void Created()
    {
        foreach (var (_, message) in Faults())
        {
            IsSound = false;
            Log.Error($"{SceneObject.Path}: {GetType().Name}: {message}");
        }
    }

    private IEnumerable<(string field, string message)> Faults()
    {
        const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public;
        foreach (var field in GetType().GetFields(Members))
        {
            if (field.GetCustomAttribute<ArenaPointAttribute>() is not { } point)
                continue;
            var value = field.GetValue(this);
            if (value is IEnumerable list and not string)
            {
                var count = list.Cast<object?>().Count(IsThere);
                if (count < point.AtLeast)
                    yield return (field.Name, $"'{field.Name}' needs at least {point.AtLeast} places, and has {count}");
            }
            else if (!IsThere(value))
                yield return (field.Name, $"'{field.Name}' is a place that the boss needs, and it is not set");
        }
    }

    // A destroyed object equals null only through its own operator.
    private static bool IsThere(object? marker) => marker is SceneEntity entity ? entity != null : marker is not null;
}
