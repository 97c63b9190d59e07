/*
 * Reports each static field that can be assigned again after its type is initialized. The compiler
 * hands every named type, nested ones included, to Inspect, which looks only at that type's own
 * fields and keeps nothing between calls.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Undermaw.Analyzers;

/// <summary>Refuses static variables, which would carry one game's state into the next in the same process.</summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class StaticStateAnalyzer : DiagnosticAnalyzer
{
    private static readonly DiagnosticDescriptor Rule = new(
        "UM002",
        "Static state must be reset when a game starts",
        "'{0}' would outlive the game; keep it in a static readonly PerGame<T>",
        "Correctness",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rule];

    public override void Initialize(AnalysisContext context)
    {
        context.EnableConcurrentExecution();
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.RegisterSymbolAction(Inspect, SymbolKind.NamedType);
    }

    private static void Inspect(SymbolAnalysisContext context)
    {
        foreach (var field in ((INamedTypeSymbol)context.Symbol).GetMembers().OfType<IFieldSymbol>())
        {
            // A const counts as static but not as read-only, so it needs its own test; enum
            // members pass by it too. For readonly fields the type is not examined.
            if (field is not { IsStatic: true, IsReadOnly: false, IsConst: false })
                continue;
            // The field behind an auto-property has a generated name and belongs to the property,
            // so "static int Score { get; set; }" is reported as Score.
            var declared = field.AssociatedSymbol ?? field;
            context.ReportDiagnostic(Diagnostic.Create(Rule, declared.Locations[0], declared.Name));
        }
    }
}
