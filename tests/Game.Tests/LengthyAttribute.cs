namespace Undermaw.Tests;

/// <summary>
/// Marks a test class that plays for long, such as whole runs or a sweep of every enemy, with about how many seconds
/// its tests take one after another on a busy core. Classes run side by side and each one's tests in turn, so the
/// longest are started first, lest the rest wait for them at the end.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class LengthyAttribute(int seconds) : Attribute
{
    public int Seconds => seconds;
}
