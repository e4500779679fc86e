/*
 * Reports a compile error wherever a null test that ignores an overloaded == is applied to the
 * engine's Entity or a type derived from it. Initialize looks Entity up once for each compilation
 * and registers Inspect for the operations that can hold such a test. Inspect asks NullTest for
 * the form and the tested type, then DerivesFrom decides whether that type matters.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Kalmo.Analyzers;

/// <summary>Forbids the null tests that bypass the engine's == operator and so take a destroyed object for a live one.</summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class DestroyedEntityAnalyzer : DiagnosticAnalyzer
{
    private static readonly DiagnosticDescriptor Rule = new(
        id: "KALMO001",
        title: "This null test does not see destroyed objects",
        messageFormat: "'{0}' takes a destroyed {1} for a live one; compare with '== null' or '!= null' instead",
        category: "Reliability",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.EnableConcurrentExecution();
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.RegisterCompilationStartAction(start =>
        {
            // A project that doesn't know Entity registers no operation action, so it gets no
            // reports.
            if (start.Compilation.GetTypeByMetadataName("Kalmo.Engine.Entity") is { } entity)
            {
                // Keep these kinds in step with the arms of NullTest: a kind missing here never
                // reaches its arm, and a kind without an arm is ignored.
                start.RegisterOperationAction(
                    found => Inspect(found, entity),
                    OperationKind.ConditionalAccess,
                    OperationKind.Coalesce,
                    OperationKind.CoalesceAssignment,
                    OperationKind.ConstantPattern,
                    OperationKind.RecursivePattern);
            }
        });
    }

    private static void Inspect(OperationAnalysisContext context, INamedTypeSymbol entity)
    {
        var (form, tested) = NullTest(context.Operation);
        if (tested != null && DerivesFrom(tested, entity))
        {
            context.ReportDiagnostic(Diagnostic.Create(Rule, context.Operation.Syntax.GetLocation(), form, tested.Name));
        }
    }

    /// <summary>
    /// Judges by the static type of the tested value. A constant pattern counts only when its
    /// constant is null, so "is 5" passes; "is not null" wraps the same pattern and is reported as
    /// "is null". A recursive pattern counts only without a type name.
    /// </summary>
    private static (string Form, ITypeSymbol? Tested) NullTest(IOperation operation) => operation switch
    {
        IConditionalAccessOperation access => ("?.", access.Operation.Type),
        ICoalesceOperation coalesce => ("??", coalesce.Value.Type),
        ICoalesceAssignmentOperation assignment => ("??=", assignment.Target.Type),
        IConstantPatternOperation { Value.ConstantValue: { HasValue: true, Value: null } } pattern =>
            ("is null", pattern.InputType),
        IRecursivePatternOperation { Syntax: RecursivePatternSyntax { Type: null } } pattern => ("is { }", pattern.InputType),
        _ => ("", null),
    };

    /// <summary>
    /// A type parameter is judged by its constraints, so a T constrained to an Entity type is
    /// caught, also through another type parameter. Other types are followed up their base classes.
    /// </summary>
    private static bool DerivesFrom(ITypeSymbol type, INamedTypeSymbol entity) => type is ITypeParameterSymbol parameter
        ? parameter.ConstraintTypes.Any(constraint => DerivesFrom(constraint, entity))
        : SymbolEqualityComparer.Default.Equals(type, entity) || (type.BaseType != null && DerivesFrom(type.BaseType, entity));
}
