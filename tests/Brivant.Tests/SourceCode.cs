using System.Reflection;
using Brivant.Desktop;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Brivant.Tests;

/// <summary>
/// The program's source, parsed once for the checks that read it, and the app compiled from it once for those that must know
/// what each name stands for.
/// </summary>
internal static class SourceCode
{
    // What the generators of regular expressions and JSON contracts would have added: a partial method's body, a context's
    // members.
    private static readonly HashSet<string> GeneratorGaps = ["CS8795", "CS0534", "CS0117", "CS7036"];

    private static readonly Lazy<SyntaxTree[]> Parsed = new(Parse);
    private static readonly Lazy<CSharpCompilation> Compiled = new(Compile);

    /// <summary>Every C# file below src, each tree's path relative to the checkout.</summary>
    public static IReadOnlyList<SyntaxTree> Trees => Parsed.Value;

    /// <summary>The app's own project, compiled against the assemblies that the tests run with.</summary>
    public static CSharpCompilation App => Compiled.Value;

    /// <summary>The folder of the app's project, relative to the checkout.</summary>
    public const string AppFolder = "src/Brivant/";

    private static SyntaxTree[] Parse()
    {
        var options = CSharpParseOptions.Default.WithLanguageVersion(LanguageVersion.Latest);
        return
        [
            .. from file in Directory.EnumerateFiles(Path.Combine(Repository.Folder, "src"), "*.cs", SearchOption.AllDirectories)
            let relative = Path.GetRelativePath(Repository.Folder, file).Replace('\\', '/')
            where !relative.Contains("/obj/", StringComparison.Ordinal) && !relative.Contains("/bin/", StringComparison.Ordinal)
            select CSharpSyntaxTree.ParseText(File.ReadAllText(file), options, relative),
        ];
    }

    private static CSharpCompilation Compile()
    {
        var app = typeof(BrivantApp).Assembly;
        var trees = Trees.Where(tree => tree.FilePath.StartsWith(AppFolder, StringComparison.Ordinal)).Append(GlobalUsings());

        // Everything the tests run with but the app itself and what is built on it.
        Assembly[] above = [app, typeof(SourceCode).Assembly, typeof(Stop).Assembly, typeof(InputTranslator).Assembly];
        var excluded = above.Select(assembly => assembly.Location).ToHashSet();
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(path => !excluded.Contains(path))
            .Select(path => MetadataReference.CreateFromFile(path));

        var options = new CSharpCompilationOptions(
            OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable);
        var compilation = CSharpCompilation.Create(app.GetName().Name, trees, references, options);

        // A name that does not resolve would hide what it stands for; only the code that generators add is missing.
        var unresolved = compilation.GetDiagnostics().Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error)
            .Where(diagnostic => !GeneratorGaps.Contains(diagnostic.Id)).Select(diagnostic => diagnostic.ToString()).ToList();
        Assert.True(unresolved.Count == 0, string.Join('\n', unresolved.Prepend("The app's source does not compile here:")));
        return compilation;
    }

    // The usings that the build gives every file of the app, as it wrote them down for this configuration.
    private static SyntaxTree GlobalUsings()
    {
        string configuration = typeof(SourceCode).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()!.Configuration;
        string folder = Path.Combine(Repository.Folder, AppFolder, "obj", configuration);
        // A build for another system leaves its own copy a folder deeper.
        string file = Directory.EnumerateFiles(folder, "Brivant.GlobalUsings.g.cs", SearchOption.AllDirectories)
            .MinBy(path => path.Length) ?? throw new FileNotFoundException($"The app has not been built in {folder}.");
        return CSharpSyntaxTree.ParseText(File.ReadAllText(file), path: file);
    }
}
