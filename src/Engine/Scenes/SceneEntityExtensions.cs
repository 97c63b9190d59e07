using System.Diagnostics.CodeAnalysis;

namespace Undermaw.Engine;

/// <summary>Null tests that know about destroyed objects.</summary>
public static class SceneEntityExtensions
{
    /// <summary>Whether a reference is null or destroyed: the test to use through an interface, object or type parameter.</summary>
    public static bool IsGone([NotNullWhen(false)] this object? reference) =>
        reference is null or SceneEntity { IsDestroyed: true };

    /// <summary>A true null in place of a destroyed object, after which <c>?.</c>, <c>??</c> and patterns are safe.</summary>
    [ReturnsLive]
    public static T? OrNull<T>(this T? reference)
        where T : class => reference.IsGone() ? null : reference;
}
