namespace Undermaw.Tests;

/// <summary>
/// Marks a test that plays for long, such as a whole run or a boss's every pattern, with about how many seconds it
/// takes alone on one core: on a class, its tests together; on a method, its rows together. Every test runs beside the
/// others, so the longest are started first, lest the rest of the run wait for them at its end.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method)]
public sealed class LengthyAttribute(int seconds) : Attribute
{
    public int Seconds => seconds;
}
