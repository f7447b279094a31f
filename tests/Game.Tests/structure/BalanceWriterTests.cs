using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Kelvanto.Tests.Structure;

/// <summary>
/// The balances are written by the save alone, which sends with them whatever every feature has marked: a write of its
/// own would store a price or a refund without what it paid for.
/// </summary>
public sealed class BalanceWriterTests
{
    /// <summary>The owner of the balances, which alone names their document.</summary>
    private const string Owner = "progression/currency/CurrencyManager.cs";

    /// <summary>The one writer of the balances.</summary>
    private const string Save = "progression/saving/";

    private const string BalancesWrite = "AddUpdateBatch";

    [Fact]
    public void Only_the_save_writes_the_balances() =>
        Assert.Empty(Offences(Directory.EnumerateFiles(GameFolder, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Select(path => (Path.GetRelativePath(GameFolder, path).Replace(Path.DirectorySeparatorChar, '/'),
                File.ReadAllText(path)))));

    [Theory]
    [InlineData("progression/player/PlayerManager.cs", "currencyManager.AddUpdateBatch(batch);")]
    [InlineData("backend/store/Queue.cs", "ManagerController.Instance.currencyManager.AddUpdateBatch(openBatch);")]
    [InlineData("progression/player/Gift.cs", "batch.Update(firestore.InfoDocument(FirestoreUserDocType.Currency), 1);")]
    public void A_write_of_the_balances_anywhere_else_is_named(string file, string statement)
    {
        var source = $"class Planted {{ void Write() {{ {statement} }} }}";

        Assert.Equal([$"{file}:1"], Offences([(file, source)]));
    }

    private static string GameFolder => Path.Combine(RepositoryRoot(), "src", "Game");

    private static List<string> Offences(IEnumerable<(string File, string Source)> files) =>
    [
        .. from file in files
           from node in CSharpSyntaxTree.ParseText(file.Source).GetRoot().DescendantNodes()
           where (IsBalancesWrite(node) && !file.File.StartsWith(Save, StringComparison.Ordinal))
               || (NamesTheBalances(node) && file.File != Owner)
           select $"{file.File}:{node.GetLocation().GetLineSpan().StartLinePosition.Line + 1}",
    ];

    /// <summary>A call of the currency manager's write, however the manager is reached.</summary>
    private static bool IsBalancesWrite(SyntaxNode node) =>
        node is InvocationExpressionSyntax { Expression: MemberAccessExpressionSyntax call }
        && call.Name.Identifier.Text == BalancesWrite
        && call.Expression.ToString().Contains("urrencyManager", StringComparison.Ordinal);

    private static bool NamesTheBalances(SyntaxNode node) =>
        node is MemberAccessExpressionSyntax { Expression: IdentifierNameSyntax type } member
        && type.Identifier.Text == nameof(FirestoreUserDocType)
        && member.Name.Identifier.Text == nameof(FirestoreUserDocType.Currency);

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Blipdash.slnx")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new DirectoryNotFoundException("No Blipdash.slnx above the tests");
    }
}
