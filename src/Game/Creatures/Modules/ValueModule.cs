namespace Undermaw;

/// <summary>A status module with one number, which amplification multiplies. Whole numbers drop the fraction.</summary>
/// <param name="key">Its key in a status text.</param>
public abstract class ValueModule<T>(string key, T baseValue) : StatusModule
    where T : struct, INumber<T>
{
    /// <summary>The number that it was made with.</summary>
    public T baseValue { get; } = baseValue;

    /// <summary>The number in force.</summary>
    public T value { get; private set; } = baseValue;

    protected virtual bool CanBeAmplified => true;

    /// <summary>The number as its status text has it.</summary>
    protected virtual string SavedValue => $"{baseValue}";

    public override string GetString() => $"{key}/{SavedValue}";

    protected sealed override void _Amplify(float ratio)
    {
        if (CanBeAmplified)
            value = T.CreateSaturating(float.CreateSaturating(baseValue) * ratio);
    }

    protected sealed override void _ClearAmplify() => value = baseValue;
}
