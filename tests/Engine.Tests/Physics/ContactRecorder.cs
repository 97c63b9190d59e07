/*
 * Logs the physics callbacks of its object so that tests can compare them as text. Trigger
 * callbacks and continuing collisions add words to one list, which Take joins in order and
 * empties; new collisions go to Collisions instead, which Take leaves alone.
 */
namespace Undermaw.Engine.Tests;

/// <summary>Writes down the contacts of its object.</summary>
public sealed class ContactRecorder : Component
{
    private readonly List<string> heard = [];

    public Action<Collider>? OnEnter { get; set; }
    public List<Collision> Collisions { get; } = [];

    /// <summary>What it has heard since it was last asked.</summary>
    public string Take()
    {
        var all = string.Join(", ", heard);
        heard.Clear();
        return all;
    }

    protected override void TriggerEntered(Collider other)
    {
        // Logged before the callback runs, so the entry survives even when OnEnter throws.
        heard.Add($"enter {other.SceneObject}");
        OnEnter?.Invoke(other);
    }

    protected override void TriggerStayed(Collider other) => heard.Add("stay");

    protected override void TriggerExited(Collider other) => heard.Add($"exit {other.SceneObject}");

    protected override void CollisionEntered(Collision collision) => Collisions.Add(collision);

    protected override void CollisionStayed(Collision collision) => heard.Add("press");
}
