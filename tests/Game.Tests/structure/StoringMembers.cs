using System.Collections.Concurrent;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Kelvanto.Tests.Structure;

/// <summary>
/// Which members of the game store. A member stores when its name says so, or when all that it does is send what is
/// already marked: it changes no state itself, gives nothing new to store, and every call that it makes that gives
/// nothing back sends, through a save's own write or through another member that only sends.
/// </summary>
internal sealed class StoringMembers(Compilation compilation)
{
    /// <summary>The verbs that begin the name of a member that stores.</summary>
    private static readonly string[] Verbs = ["Save", "Write", "Commit", "Store", "Flush"];

    /// <summary>The saves, whose writes send what the services have marked.</summary>
    private static readonly string[] Saves = ["DebouncedSave", "FirestoreBatchController"];

    private readonly ConcurrentDictionary<IMethodSymbol, bool> sending = new(SymbolEqualityComparer.Default);
    private readonly ConcurrentDictionary<SyntaxTree, SemanticModel> models = new();

    public bool Stores(IMethodSymbol method) => SaysItStores(method) || Sends(method.OriginalDefinition, []);

    private static bool SaysItStores(IMethodSymbol method) =>
        Verbs.Any(verb => method.Name.StartsWith(verb, StringComparison.Ordinal));

    private static bool IsSavesWrite(IMethodSymbol method) =>
        Saves.Contains(method.ContainingType?.Name) && SaysItStores(method);

    private static bool ChangesState(SyntaxNode node) => node switch
    {
        AssignmentExpressionSyntax => true,
        PrefixUnaryExpressionSyntax unary => unary.IsKind(SyntaxKind.PreIncrementExpression)
            || unary.IsKind(SyntaxKind.PreDecrementExpression),
        PostfixUnaryExpressionSyntax unary => unary.IsKind(SyntaxKind.PostIncrementExpression)
            || unary.IsKind(SyntaxKind.PostDecrementExpression),
        _ => false,
    };

    private static SyntaxNode? BodyOf(SyntaxNode declaration) => declaration switch
    {
        BaseMethodDeclarationSyntax method => (SyntaxNode?)method.Body ?? method.ExpressionBody,
        AccessorDeclarationSyntax accessor => (SyntaxNode?)accessor.Body ?? accessor.ExpressionBody,
        _ => null,
    };

    private bool Sends(IMethodSymbol method, HashSet<IMethodSymbol> visiting)
    {
        if (IsSavesWrite(method))
        {
            return true;
        }

        if (sending.TryGetValue(method, out var sends))
        {
            return sends;
        }

        // A member that reaches itself again sends only if something else in it does.
        if (!visiting.Add(method))
        {
            return false;
        }

        sends = OnlySends(method, visiting);
        visiting.Remove(method);
        sending[method] = sends;
        return sends;
    }

    /// <summary>Whether the member's own body changes nothing, sends, and calls no action but a send.</summary>
    private bool OnlySends(IMethodSymbol method, HashSet<IMethodSymbol> visiting)
    {
        if (method.DeclaringSyntaxReferences.FirstOrDefault()?.GetSyntax() is not { } declaration
            || BodyOf(declaration) is not { } body)
        {
            return false;
        }

        // What a lambda does is done when it is called, and whoever is handed it calls it.
        var own = body.DescendantNodesAndSelf(node => node is not AnonymousFunctionExpressionSyntax).ToList();
        if (own.Any(ChangesState))
        {
            return false;
        }

        var model = models.GetOrAdd(body.SyntaxTree, tree => compilation.GetSemanticModel(tree));
        var calls = own.OfType<InvocationExpressionSyntax>()
            .Select(call => model.GetSymbolInfo(call).Symbol as IMethodSymbol)
            .OfType<IMethodSymbol>()
            .Select(callee => (callee.ReturnsVoid, Sends: Sends(callee.OriginalDefinition, visiting)))
            .ToList();
        return calls.Any(call => call.Sends) && calls.All(call => call.Sends || !call.ReturnsVoid);
    }
}
