/*
 * Compiles small samples in memory with the project's two analyzers attached and compares the ids
 * of the errors they raise. Each case puts one member into the same Door class, so it can use the
 * fields target, usable and Name. An id means that the member must be refused, and an empty string
 * that it must pass.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Undermaw.Analyzers;

namespace Undermaw.Engine.Tests;

public sealed class AnalyzerTests
{
    /// <summary>
    /// A sample resolves its types only through these: the core library, the System.Runtime facade
    /// and the engine assembly that holds SceneObject.
    /// </summary>
    private static readonly MetadataReference[] References =
    [
        .. new[]
        {
            typeof(object).Assembly,
            System.Reflection.Assembly.Load("System.Runtime"),
            typeof(SceneObject).Assembly,
        }.Select(assembly => MetadataReference.CreateFromFile(assembly.Location)),
    ];

    [Theory]
    [InlineData("object M() => target?.Name;", "UM001")]
    [InlineData("object M() => target ?? SceneObject;", "UM001")]
    [InlineData("object M() => target ??= SceneObject;", "UM001")]
    [InlineData("bool M() => target is null;", "UM001")]
    [InlineData("bool M() => target is not null;", "UM001")]
    [InlineData("bool M() => target is { IsActive: true };", "UM001")]
    [InlineData("bool M() => usable == null;", "UM001")]
    [InlineData("object M() => usable?.ToString();", "UM001")]
    [InlineData("static int count;", "UM002")]
    [InlineData("static Door Instance { get; set; }", "UM002")]
    [InlineData("bool M() => target == null || usable.IsGone() || usable is Door;", "")]
    [InlineData("object M() => target.OrNull()?.Get<Door>()?.ToString() ?? Name?.Trim();", "")]
    [InlineData("static readonly PerGame<int> count = new();", "")]
    public async Task RefusesWhatTheCompilerCannotSee(string member, string expected)
    {
        // With two dollar signs only double braces insert a value, so the single braces of the
        // sample's C# stand as written.
        var source = $$"""
            using Undermaw.Engine;
            interface IUsable { }
            class Door : Component, IUsable { SceneObject target; IUsable usable; string Name; {{member}} }
            """;
        var options = new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary);
        var diagnostics = await CSharpCompilation
            .Create("Sample", [CSharpSyntaxTree.ParseText(source)], References, options)
            .WithAnalyzers([new DestroyedObjectAnalyzer(), new StaticStateAnalyzer()])
            .GetAllDiagnosticsAsync();

        // The compiler's own errors are in this list too, so a sample that does not compile fails
        // its case. Warnings, such as those for unassigned fields, are dropped.
        var errors = diagnostics.Where(found => found.Severity == DiagnosticSeverity.Error).Select(found => found.Id);
        Assert.Equal(expected, string.Join(' ', errors));
    }
}
