/*
 * Raises a compile error wherever code asks an engine object about null instead of liveness.
 * Initialize looks up the base object once per compilation and registers a handler per operation
 * kind. Each handler picks out the tested operand and the form it was written in and passes both
 * to Report, which strips implicit conversions, checks the static type and raises the diagnostic.
 * The methods keep no state between calls, as concurrent execution demands; the base symbol
 * travels along as an argument.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Tavern.Analyzers;

/// <summary>
/// A destroyed engine object is still a valid reference, so a null test on one never sees the destroy: game code
/// asks <c>IsAlive()</c>. Reports <c>== null</c>, <c>!= null</c>, <c>is null</c>, <c>is not null</c>, <c>?.</c>,
/// <c>??</c> and <c>??=</c> on anything deriving from the engine's base object.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class LivenessAnalyzer : DiagnosticAnalyzer
{
    public const string DiagnosticId = "TAV0001";
    private const string EngineObjectName = "Tavern.Engine.EngineObject";

    /// <summary>
    /// Report fills the three slots in order: the written form, the static type's name, the tested
    /// operand's source text. So door?.Open() on a Door reads "'?.' on Door 'door' cannot see a
    /// destroy: test it with IsAlive()".
    /// </summary>
    public static readonly DiagnosticDescriptor Rule = new(
        DiagnosticId,
        "Liveness of an engine object tested as null",
        "'{0}' on {1} '{2}' cannot see a destroy: test it with IsAlive()",
        "Correctness",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        description: "A destroyed engine object is not null; only IsAlive() tells whether it is still there.");

    /// <summary>
    /// Has to hold the descriptor Report uses, since Roslyn rejects a diagnostic whose descriptor
    /// is not listed here.
    /// </summary>
    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            // Symbols belong to one compilation, so the lookup is repeated at each compilation
            // start. Where the type is not found, no handler is registered and the project gets no
            // reports.
            var engineObject = start.Compilation.GetTypeByMetadataName(EngineObjectName);
            if (engineObject is null) return;
            start.RegisterOperationAction(c => Binary(c, engineObject), OperationKind.Binary);
            start.RegisterOperationAction(c => IsPattern(c, engineObject), OperationKind.IsPattern);
            start.RegisterOperationAction(c => ConditionalAccess(c, engineObject), OperationKind.ConditionalAccess);
            start.RegisterOperationAction(c => Coalesce(c, engineObject), OperationKind.Coalesce);
            start.RegisterOperationAction(c => CoalesceAssignment(c, engineObject), OperationKind.CoalesceAssignment);
        });
    }

    private static void Binary(OperationAnalysisContext c, INamedTypeSymbol engineObject)
    {
        var op = (IBinaryOperation)c.Operation;
        if (op.OperatorKind != BinaryOperatorKind.Equals && op.OperatorKind != BinaryOperatorKind.NotEquals) return;
        // Null may stand on either side; the right is tried first. In null == null the left null
        // becomes the tested operand, and Report drops it because it has no type.
        IOperation? tested = IsNull(op.RightOperand) ? op.LeftOperand : IsNull(op.LeftOperand) ? op.RightOperand : null;
        if (tested is null) return;
        Report(c, engineObject, tested, op.OperatorKind == BinaryOperatorKind.Equals ? "== null" : "!= null");
    }

    private static void IsPattern(OperationAnalysisContext c, INamedTypeSymbol engineObject)
    {
        var op = (IIsPatternOperation)c.Operation;
        // A bare null constant or its direct negation matches; other patterns, such as a type
        // test, fall through without a report.
        switch (op.Pattern)
        {
            case IConstantPatternOperation constant when IsNull(constant.Value):
                Report(c, engineObject, op.Value, "is null");
                break;
            case INegatedPatternOperation { Pattern: IConstantPatternOperation constant } when IsNull(constant.Value):
                Report(c, engineObject, op.Value, "is not null");
                break;
        }
    }

    private static void ConditionalAccess(OperationAnalysisContext c, INamedTypeSymbol engineObject)
        => Report(c, engineObject, ((IConditionalAccessOperation)c.Operation).Operation, "?.");

    private static void Coalesce(OperationAnalysisContext c, INamedTypeSymbol engineObject)
        => Report(c, engineObject, ((ICoalesceOperation)c.Operation).Value, "??");

    private static void CoalesceAssignment(OperationAnalysisContext c, INamedTypeSymbol engineObject)
        => Report(c, engineObject, ((ICoalesceAssignmentOperation)c.Operation).Target, "??=");

    private static void Report(OperationAnalysisContext c, INamedTypeSymbol engineObject, IOperation tested, string form)
    {
        // The conversion comes off before the type is read, so a Door widened to object for the
        // comparison is still judged as a Door.
        tested = Unwrap(tested);
        var type = tested.Type;
        if (type is null || !IsEngineObject(type, engineObject)) return;
        c.ReportDiagnostic(Diagnostic.Create(Rule, c.Operation.Syntax.GetLocation(), form, type.Name, tested.Syntax.ToString()));
    }

    /// <summary>
    /// Stops at an explicit cast: (object)door keeps the type object and is therefore not reported.
    /// </summary>
    private static IOperation Unwrap(IOperation op)
    {
        while (op is IConversionOperation { IsImplicit: true } conversion) op = conversion.Operand;
        return op;
    }

    private static bool IsNull(IOperation op)
    {
        // A null literal is usually wrapped in a conversion to the other operand's type, which
        // would hide the literal from the tests below.
        op = Unwrap(op);
        return op.ConstantValue.HasValue && op.ConstantValue.Value is null && op.Type is null or { IsReferenceType: true }
            || op is ILiteralOperation { ConstantValue: { HasValue: true, Value: null } }
            || op is IDefaultValueOperation { Type.IsReferenceType: true };
    }

    private static bool IsEngineObject(ITypeSymbol type, INamedTypeSymbol engineObject)
    {
        // A type parameter has no useful base chain, so its constraints are followed instead,
        // through other parameters too: with T : U and U : Door, T counts as a Door.
        if (type is ITypeParameterSymbol parameter)
        {
            foreach (var constraint in parameter.ConstraintTypes)
                if (IsEngineObject(constraint, engineObject)) return true;
            return false;
        }
        for (var t = type; t is not null; t = t.BaseType)
            if (SymbolEqualityComparer.Default.Equals(t.OriginalDefinition, engineObject)) return true;
        return false;
    }
}
