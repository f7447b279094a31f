using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Kelvanto.Tests.Structure;

/// <summary>
/// Reads every type that the game's folders name, and checks that the records and the field only look down:
/// the records hold state and formulas, and the field raises events that the screens listen to.
/// </summary>
public sealed class FolderDirectionTests
{
    /// <summary>Files that still reach too far, each to be struck off once it no longer does. None do now.</summary>
    private static readonly string[] StillReaching = [];

    /// <summary>What the records may not reach: managers, screens, the field, the services, the sound.</summary>
    private static readonly string[] RecordsMayNotReach =
        ["progression", "ui", "intro", "field", "backend", "common/sound"];

    private static readonly Lazy<GameSources> Sources = new(GameSources.Compile);

    [Fact]
    public void The_game_compiles_as_the_test_reads_it() =>
        Assert.True(Sources.Value.Errors.Count == 0, string.Join('\n', Sources.Value.Errors));

    [Fact]
    public void Records_reach_no_manager_popup_or_screen() => AssertNoReach("data", RecordsMayNotReach);

    [Fact]
    public void The_field_reaches_no_screen() => AssertNoReach("field", "ui");

    [Fact]
    public void A_file_that_no_longer_reaches_too_far_is_struck_off_the_list()
    {
        var reaching = TooFar("data", RecordsMayNotReach).Select(reach => reach.From.File).ToHashSet();
        Assert.DoesNotContain(StillReaching, file => !reaching.Contains(file));
    }

    private static void AssertNoReach(string folder, params string[] forbidden)
    {
        var reaches = TooFar(folder, forbidden)
            .Where(reach => !StillReaching.Contains(reach.From.File))
            .Select(reach => $"{reach.From.File}:{reach.Line} reaches {reach.Type} ({reach.To.File})")
            .Distinct()
            .ToList();
        Assert.True(reaches.Count == 0, $"{folder}/ reaches too far:\n{string.Join('\n', reaches)}");
    }

    private static IEnumerable<Reach> TooFar(string folder, string[] forbidden) => Sources.Value.Reaches
        .Where(reach => reach.From.IsIn(folder) && forbidden.Any(reach.To.IsIn) && !reach.To.IsPureRecord);

    /// <summary>A source file, named from src/Game.</summary>
    private sealed record SourceFile(string File)
    {
        /// <summary>Stored shapes and their paths, which a record may load, and the log, which anything writes.</summary>
        public bool IsPureRecord =>
            IsIn("backend/records") || IsIn("backend/paths") || File == "backend/log/LogController.cs";

        public bool IsIn(string folder) => File.StartsWith(folder + "/", StringComparison.Ordinal);
    }

    /// <summary>One use, on one line, of a type declared in another file of the game.</summary>
    private sealed record Reach(SourceFile From, int Line, string Type, SourceFile To);

    private sealed record GameSources(IReadOnlyList<string> Errors, IReadOnlyList<Reach> Reaches)
    {
        private static readonly string[] ImplicitUsings =
        [
            "System", "System.Collections.Generic", "System.IO", "System.Linq", "System.Net.Http", "System.Threading",
            "System.Threading.Tasks",
        ];

        public static GameSources Compile()
        {
            var root = Path.Combine(RepositoryRoot(), "src", "Game");
            var options = new CSharpParseOptions(LanguageVersion.Preview);
            var trees = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
                .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
                .Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), options, path))
                .Append(CSharpSyntaxTree.ParseText(
                    string.Concat(ImplicitUsings.Select(name => $"global using global::{name};\n")), options))
                .ToList();
            var compilation = CSharpCompilation.Create(
                "Blipdash.Game",
                trees,
                References(),
                new CSharpCompilationOptions(
                    OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
            var errors = compilation.GetDiagnostics()
                .Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error)
                .Take(10)
                .Select(diagnostic => diagnostic.ToString())
                .ToList();
            var reaches = trees.Where(tree => tree.FilePath.Length > 0)
                .AsParallel()
                .SelectMany(tree => ReachesOf(compilation.GetSemanticModel(tree), root))
                .ToList();
            return new GameSources(errors, reaches);
        }

        private static IEnumerable<Reach> ReachesOf(SemanticModel model, string root)
        {
            var from = new SourceFile(Named(model.SyntaxTree.FilePath, root));
            foreach (var name in model.SyntaxTree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                if (TypeOf(model.GetSymbolInfo(name)) is not { } type
                    || type.TypeKind == TypeKind.Enum
                    || type.DeclaringSyntaxReferences.FirstOrDefault() is not { } declaration)
                {
                    continue;
                }

                var to = new SourceFile(Named(declaration.SyntaxTree.FilePath, root));
                if (to != from)
                {
                    var line = name.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
                    yield return new Reach(from, line, type.Name, to);
                }
            }
        }

        /// <summary>The type named, or the type whose member is named; for a nested type, the outermost.</summary>
        private static INamedTypeSymbol? TypeOf(SymbolInfo info)
        {
            var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
            var type = symbol switch
            {
                INamedTypeSymbol named => named,
                IMethodSymbol { ReducedFrom: { } extension } => extension.ContainingType,
                null or INamespaceSymbol or ITypeParameterSymbol or ILocalSymbol or IParameterSymbol => null,
                _ => symbol.ContainingType,
            };
            while (type?.ContainingType is { } outer)
            {
                type = outer;
            }

            return type?.OriginalDefinition;
        }

        private static string Named(string path, string root) =>
            Path.GetRelativePath(root, path).Replace(Path.DirectorySeparatorChar, '/');

        private static IEnumerable<MetadataReference> References()
        {
            var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
            string[] game = [typeof(World).Assembly.Location, typeof(WriteBatch).Assembly.Location];

            // The game itself is what is compiled here, so the built copy of it stays out.
            var built = typeof(GameDatabase).Assembly.Location;
            return platform.Concat(game)
                .Where(path => path != built)
                .Distinct()
                .Select(path => MetadataReference.CreateFromFile(path));
        }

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
}
