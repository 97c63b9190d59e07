namespace Undermaw.Tests;

/// <summary>
/// Marks a test class that plays for long, such as whole runs or a sweep of every enemy. Classes run side by side and
/// each one's tests in turn, so such a class is started first, lest the rest wait for it at the end.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class LengthyAttribute : Attribute;
