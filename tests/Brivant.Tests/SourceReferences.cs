using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Brivant.Tests;

/// <summary>
/// Which of a compilation's own types the code of each of its types names: a type, or a member of one, constants included. Each
/// type is placed in the file that declares it.
/// </summary>
internal static class SourceReferences
{
    /// <summary>The uses, each with the files of the user and of the used type below <paramref name="root"/>.</summary>
    public static IEnumerable<(string UserFile, string User, string UsedFile, string Used)> Read(
        CSharpCompilation compilation, string root) =>
        from tree in compilation.SyntaxTrees.Where(tree => tree.FilePath.StartsWith(root, StringComparison.Ordinal)).AsParallel()
        let model = compilation.GetSemanticModel(tree)
        from name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>()
        let declaration = name.Ancestors().OfType<BaseTypeDeclarationSyntax>().LastOrDefault()
        where declaration is not null
        let user = model.GetDeclaredSymbol(declaration)!
        from used in TypesNamedBy(model.GetSymbolInfo(name))
        where SymbolEqualityComparer.Default.Equals(used.ContainingAssembly, compilation.Assembly)
            && !SymbolEqualityComparer.Default.Equals(used, user)
        select (tree.FilePath[root.Length..], NameOf(user), FileOf(used)[root.Length..], NameOf(used));

    // A name that does not fit where it stands, as a method group does in nameof, still says what it would be.
    private static IEnumerable<INamedTypeSymbol> TypesNamedBy(SymbolInfo info) =>
        from symbol in info.Symbol is { } one ? [one] : info.CandidateSymbols.AsEnumerable()
        let target = symbol is IAliasSymbol alias ? alias.Target : symbol
        let type = target as INamedTypeSymbol ?? target.ContainingType
        where type is not null
        select Outermost(type.OriginalDefinition);

    private static INamedTypeSymbol Outermost(INamedTypeSymbol type) =>
        type.ContainingType is { } outer ? Outermost(outer) : type;

    private static string FileOf(INamedTypeSymbol type) => type.DeclaringSyntaxReferences[0].SyntaxTree.FilePath;

    // As the compiled code names it.
    private static string NameOf(ISymbol type) => $"{type.ContainingNamespace.ToDisplayString()}.{type.MetadataName}";
}
