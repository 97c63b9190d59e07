namespace Undermaw;

/// <summary>Keeps track of the captives freed in a run.</summary>
// TODO: rescuing.
public sealed class RescueSystem
{
    private static readonly PerGame<RescueSystem> instance = new(() => new RescueSystem());

    public static RescueSystem Instance => instance.Value;

    public int[] GetRescueQueue() => [];

    public void Clear() { }
}
