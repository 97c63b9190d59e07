/*
 * Reports null tests that compare only the reference of a scene entity. For each compilation that
 * knows SceneEntity, Initialize builds one DestroyableTypes, which all the callbacks share.
 * Inspect then takes each candidate operation through NullTestIn, which names the test and picks
 * the operand, strips the implicit conversions, and reports unless the operand is known to be live
 * or its type cannot hold an entity.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Undermaw.Analyzers;

/// <summary>Refuses the null tests that take a destroyed scene object or component for a live one.</summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class DestroyedObjectAnalyzer : DiagnosticAnalyzer
{
    private static readonly DiagnosticDescriptor Rule = new(
        "UM001",
        "This null test cannot see a destroyed object",
        "'{0}' takes a destroyed {1} for a live one; use {2}, or put OrNull() before it",
        "Correctness",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rule];

    public override void Initialize(AnalysisContext context)
    {
        // Inspect may now run on several threads at once, so whatever it shares must stay
        // unchanged after the start action.
        context.EnableConcurrentExecution();
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.RegisterCompilationStartAction(start =>
        {
            if (DestroyableTypes.In(start.Compilation) is not { } types)
                return;
            // NullTestIn has one case for each of these kinds. A new test needs both, since an
            // operation of an unlisted kind never reaches Inspect.
            start.RegisterOperationAction(
                found => Inspect(found, types),
                OperationKind.ConditionalAccess,
                OperationKind.Coalesce,
                OperationKind.CoalesceAssignment,
                OperationKind.IsPattern,
                OperationKind.Binary
            );
        });
    }

    private static void Inspect(OperationAnalysisContext context, DestroyableTypes types)
    {
        if (NullTestIn(context.Operation) is not var (test, operand))
            return;
        // Comparing an interface with null converts it to object implicitly. Judged by that outer
        // type, the operand would pass as harmless.
        var tested = WithoutImplicitConversions(operand);
        if (tested.Type is not { } type || IsKnownLive(tested) || !types.Includes(type))
            return;
        // Interfaces and type parameters get IsGone(), because == on them does not pick the
        // operator that the entity class defines.
        var remedy = type.TypeKind == TypeKind.Class ? "== null" : "IsGone()";
        context.ReportDiagnostic(
            Diagnostic.Create(Rule, context.Operation.Syntax.GetLocation(), test, type.Name, remedy)
        );
    }

    private static (string Test, IOperation Operand)? NullTestIn(IOperation operation) =>
        operation switch
        {
            IConditionalAccessOperation access => ("?.", access.Operation),
            ICoalesceOperation coalesce => ("??", coalesce.Value),
            ICoalesceAssignmentOperation assignment => ("??=", assignment.Target),
            IIsPatternOperation match when TestsForNull(match.Pattern) => ("is", match.Value),
            // Scene entities bring their own operator; without one the references are merely compared.
            IBinaryOperation
            {
                // The kind of operator is not looked at, so a plain != null is matched too, and
                // reported as "== null".
                OperatorMethod: null,
                RightOperand.ConstantValue: { HasValue: true, Value: null }
            } comparison => ("== null", comparison.LeftOperand),
            _ => null,
        };

    /// <summary>
    /// Looks for a null check anywhere in the pattern: "not null" is found under its negation,
    /// "null or Door" in its left half. A pattern with braces, such as { } or { IsOpen: true },
    /// counts when it names no narrower type, for then null is the only thing its type check rules
    /// out.
    /// </summary>
    private static bool TestsForNull(IPatternOperation pattern) =>
        pattern switch
        {
            IConstantPatternOperation constant => constant.Value.ConstantValue is { HasValue: true, Value: null },
            INegatedPatternOperation negated => TestsForNull(negated.Pattern),
            IBinaryPatternOperation both => TestsForNull(both.LeftPattern) || TestsForNull(both.RightPattern),
            IRecursivePatternOperation shape => SymbolEqualityComparer.Default.Equals(
                shape.MatchedType,
                shape.InputType
            ),
            _ => false,
        };

    /// <summary>
    /// The attribute is matched by its simple name, in whatever namespace it is declared. For
    /// a?.Find() the call after the ?. decides: if Find is marked, the result is either truly null
    /// or live, and a ?? behind it is right.
    /// </summary>
    private static bool IsKnownLive(IOperation operation) =>
        operation switch
        {
            IInvocationOperation call => call
                .TargetMethod.GetAttributes()
                .Any(mark => mark.AttributeClass?.Name == "ReturnsLiveAttribute"),
            IConditionalAccessOperation access => IsKnownLive(access.WhenNotNull),
            _ => false,
        };

    private static IOperation WithoutImplicitConversions(IOperation operation) =>
        operation is IConversionOperation { IsImplicit: true } conversion
            ? WithoutImplicitConversions(conversion.Operand)
            : operation;
}
