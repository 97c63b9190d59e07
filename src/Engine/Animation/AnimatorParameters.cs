namespace Undermaw.Engine;

/// <summary>An animator's named values. All are numbers; a trigger is a 1 that the transition it causes puts back to 0.</summary>
internal sealed class AnimatorParameters
{
    private readonly Dictionary<string, (float Value, bool IsTrigger)> values = [];

    public float this[string name]
    {
        get => values.GetValueOrDefault(name).Value;
        set => values[name] = (value, false);
    }

    public void Clear() => values.Clear();

    public void Latch(string name) => values[name] = (1, true);

    public bool IsLatched(string name) => values.GetValueOrDefault(name).IsTrigger;
}
