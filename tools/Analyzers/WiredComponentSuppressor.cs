using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Tidewick.Analyzers;

/// <summary>
/// Passes over an unset non-nullable member of a component or of a record nested in one, and of nothing else: the scene
/// builders wire a component after it is constructed, so its references start unset by design.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class WiredComponentSuppressor : DiagnosticSuppressor
{
    const string ComponentType = "Tidewick.Engine.Component";

    static readonly SuppressionDescriptor Wired = new(
        "TW0001", "CS8618", "A component is wired by the scene builders after it is constructed.");

    public override ImmutableArray<SuppressionDescriptor> SupportedSuppressions => [Wired];

    public override void ReportSuppressions(SuppressionAnalysisContext context)
    {
        if (context.Compilation.GetTypeByMetadataName(ComponentType) is not { } component)
            return;
        foreach (var diagnostic in context.ReportedDiagnostics)
        {
            if (diagnostic.Location.SourceTree is not { } tree)
                continue;
            var node = tree.GetRoot(context.CancellationToken).FindNode(diagnostic.Location.SourceSpan);
            if (node.FirstAncestorOrSelf<TypeDeclarationSyntax>() is not { } declaration)
                continue;
            var type = context.GetSemanticModel(tree).GetDeclaredSymbol(declaration, context.CancellationToken) as INamedTypeSymbol;
            if (WiredBy(type, component))
                context.ReportSuppression(Suppression.Create(Wired, diagnostic));
        }
    }

    static bool WiredBy(INamedTypeSymbol? type, INamedTypeSymbol component)
    {
        for (; type is not null; type = type.ContainingType)
        {
            for (var ancestor = type.BaseType; ancestor is not null; ancestor = ancestor.BaseType)
            {
                if (SymbolEqualityComparer.Default.Equals(ancestor, component))
                    return true;
            }
        }
        return false;
    }
}
