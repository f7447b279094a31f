/*
 * Compiles a source tree in memory with Roslyn and turns each name in it that resolves to a type
 * declared in another of its files into a Reach. Compile is the way in: it parses the files, keeps
 * the first errors, then walks the syntax trees in parallel, with one StoringMembers shared by the
 * walks to judge each called method. Paths are relative to the given root and use forward slashes,
 * so results from a copy of the tree read the same as those from the repository. FullNameOf works
 * apart from this, on a cached compilation of the repository's own sources.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Kelvanto.Tests.Structure;

/// <summary>
/// The game's sources compiled as one, and every use in them of a type declared in another of its files, with whether
/// the member that it calls stores.
/// </summary>
internal sealed record GameSources(IReadOnlyList<string> Errors, IReadOnlyList<string> Files, IReadOnlyList<Reach> Reaches)
{
    /// <summary>What a screen derives from: the engine's popups and widgets.</summary>
    private static readonly string[] ScreenBases = ["Blipdash.Engine.UI.Popup", "Blipdash.Engine.UI.Widget"];

    /// <summary>
    /// The build writes these usings into a generated file under obj, which SourcePaths leaves out,
    /// so without this list names such as List or Task would not bind.
    /// </summary>
    private static readonly string[] ImplicitUsings =
    [
        "System", "System.Collections.Generic", "System.IO", "System.Linq", "System.Net.Http", "System.Threading",
        "System.Threading.Tasks",
    ];

    /// <summary>
    /// Built on the first call of FullNameOf and then kept, so that looking up several names costs
    /// one compilation.
    /// </summary>
    private static readonly Lazy<CSharpCompilation> Game = new(() => CompilationOf(GameRoot()).Compilation);

    public static GameSources Compile(string root)
    {
        var (compilation, trees) = CompilationOf(root);
        // At most ten errors are kept, so the count is a sample for the failure message; only zero
        // means that the sources compile.
        var errors = compilation.GetDiagnostics()
            .Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error)
            .Take(10)
            .Select(diagnostic => diagnostic.ToString())
            .ToList();
        var files = trees.Select(tree => Named(tree.FilePath, root)).ToList();
        var storing = new StoringMembers(compilation);
        // The query is not ordered, so reaches from different files can come in any order. The
        // walks share the storing object, whose caches are concurrent dictionaries.
        var reaches = trees.AsParallel()
            .SelectMany(tree => ReachesOf(compilation.GetSemanticModel(tree), root, storing))
            .ToList();
        return new GameSources(errors, files, reaches);
    }

    /// <summary>The full name of a type of the game, by its simple name.</summary>
    public static string FullNameOf(string name) =>
        Game.Value.GetSymbolsWithName(name, SymbolFilter.Type).OfType<INamedTypeSymbol>().Single().ToDisplayString();

    /// <summary>
    /// The build folders are looked for below the root only, so a root that itself lies under a bin
    /// folder still gives its files.
    /// </summary>
    public static IEnumerable<string> SourcePaths(string root) =>
        Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(path => !Path.GetRelativePath(root, path).Split(Path.DirectorySeparatorChar).Any(IsBuildOutput));

    public static string GameRoot() => Path.Combine(RepositoryRoot(), "src", "Game");

    private static bool IsBuildOutput(string folder) => folder is "obj" or "bin";

    private static (CSharpCompilation Compilation, List<SyntaxTree> Trees) CompilationOf(string root)
    {
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        // The path is given to the parser because Compile and ReachesOf later read it back from
        // the tree to name the file.
        var trees = SourcePaths(root)
            .Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), options, path))
            .ToList();
        var usings = CSharpSyntaxTree.ParseText(
            string.Concat(ImplicitUsings.Select(name => $"global using global::{name};\n")), options);
        var compilation = CSharpCompilation.Create(
            "Blipdash.Game",
            [.. trees, usings],
            References(),
            new CSharpCompilationOptions(
                OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // The tree of usings is in the compilation but not in this list, so it shows up neither in
        // Files nor in Reaches.
        return (compilation, trees);
    }

    private static IEnumerable<Reach> ReachesOf(SemanticModel model, string root, StoringMembers storing)
    {
        var file = Named(model.SyntaxTree.FilePath, root);
        foreach (var name in model.SyntaxTree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
        {
            var info = model.GetSymbolInfo(name);
            // Ancestors run from the inside out, so the last type declaration is the outermost
            // one. A name outside a type, as in a using directive, has no user and is skipped; a
            // type from a referenced assembly has no declaring syntax and is skipped too. A type
            // declared in several places counts as living where its first declaration is.
            if (name.Ancestors().OfType<BaseTypeDeclarationSyntax>().LastOrDefault() is not { } user
                || model.GetDeclaredSymbol(user) is not INamedTypeSymbol userType
                || TypeOf(info) is not { } type
                || type.DeclaringSyntaxReferences.FirstOrDefault() is not { } declaration)
            {
                continue;
            }

            var to = InGame(type, Named(declaration.SyntaxTree.FilePath, root));
            if (to.File != file)
            {
                var line = name.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
                // Each name in a chain is judged alone: in A.Instance.Save(), only Save resolves
                // to a method, so the reaches made by A and Instance carry no method and never
                // count as storing.
                var method = (info.Symbol ?? info.CandidateSymbols.FirstOrDefault()) as IMethodSymbol;
                var stores = method is not null && storing.Stores(method);
                yield return new Reach(InGame(userType, file), line, type.Name, to, method?.Name, stores);
            }
        }
    }

    private static TypeInGame InGame(INamedTypeSymbol type, string file) => new(type.Name, file, IsScreen(type));

    /// <summary>
    /// The walk starts at the base type, so a screen may derive from a popup or widget at any
    /// depth, while those two bases are not screens themselves.
    /// </summary>
    private static bool IsScreen(INamedTypeSymbol type)
    {
        for (var basis = type.BaseType; basis is not null; basis = basis.BaseType)
        {
            if (ScreenBases.Contains(basis.OriginalDefinition.ToDisplayString()))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The type named, or the type whose member is named; for a nested type, the outermost.</summary>
    private static INamedTypeSymbol? TypeOf(SymbolInfo info)
    {
        var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
        // A local or a parameter is no use by itself, but a member read through it is: in
        // item.Count, item gives null and Count gives the type that declares it.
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
        // The runtime host lists here the paths of the assemblies it can load, joined by the
        // platform's path separator. The two game libraries are added by hand and may be in that
        // list already, hence the Distinct below.
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        string[] game = [typeof(World).Assembly.Location, typeof(WriteBatch).Assembly.Location];

        // The game itself is what is compiled here, so the built copy of it stays out.
        var built = typeof(GameDatabase).Assembly.Location;
        return platform.Concat(game)
            .Where(path => path != built)
            .Distinct()
            .Select(path => MetadataReference.CreateFromFile(path));
    }

    /// <summary>
    /// Climbs from the test's output folder until a folder holds the solution file; above the
    /// drive's root Parent is null, which ends the loop and leads to the exception.
    /// </summary>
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
