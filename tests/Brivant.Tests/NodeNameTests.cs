using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Brivant.Tests;

/// <summary>
/// A node is found by the name its template gave it. Both write the same constant, so that a misspelt name does not build; a
/// name written out where a node is looked up would only fail when that code runs.
/// </summary>
public sealed class NodeNameTests
{
    [Fact]
    public void No_node_is_looked_up_by_a_name_written_out()
    {
        var written = from tree in SourceCode.Trees
                      from lookUp in LookUpsByNameWrittenOut(tree.GetRoot())
                      let line = lookUp.GetLocation().GetLineSpan().StartLinePosition.Line + 1
                      select $"{tree.FilePath}:{line}: {lookUp.NormalizeWhitespace()}";
        Offences.AssertNone(written);
    }

    [Theory]
    [InlineData("node[\"Handle\"]", true)]
    [InlineData("Root[\"Upper background/Info\"].Label", true)]
    [InlineData("view[$\"Month {month}\"]", true)]
    [InlineData("view[@$\"Month {month}\"]", true)]
    [InlineData("rows[0][\"Name\"]", true)]
    [InlineData("node?[\"Handle\"]?.Find(Part.Handle)", true)]
    [InlineData("Root.Find(\"Accept\")", true)]
    [InlineData("Root.Find(\n    \"Accept\")", true)]
    [InlineData("string name = \"Handle\"; _ = node[name]", true)]
    [InlineData("node[Part.Handle]", false)]
    [InlineData("string name = Part.Handle; _ = node[name]", false)]
    [InlineData("string[] names = [\"Monday\", \"Tuesday\"];", false)]
    [InlineData("Group(\"Handle\", Pool([\"a\"]))", false)]
    [InlineData("// node[\"Handle\"]", false)]
    public void The_check_tells_a_look_up_from_a_list(string code, bool lookUp)
    {
        var method = CSharpSyntaxTree.ParseText($"class C {{ void M() {{ {code}; }} }}").GetRoot();
        Assert.Equal(lookUp, LookUpsByNameWrittenOut(method).Any());
    }

    // An indexer or Find, plain or after "?", whose path is a string written out, plain, verbatim, raw or interpolated, or a
    // local that holds one.
    private static IEnumerable<SyntaxNode> LookUpsByNameWrittenOut(SyntaxNode root) =>
        from node in root.DescendantNodes()
        let arguments = node switch
        {
            ElementAccessExpressionSyntax access => access.ArgumentList.Arguments,
            ElementBindingExpressionSyntax access => access.ArgumentList.Arguments,
            InvocationExpressionSyntax { Expression: MemberAccessExpressionSyntax { Name.Identifier.Text: "Find" } } call =>
                call.ArgumentList.Arguments,
            InvocationExpressionSyntax { Expression: MemberBindingExpressionSyntax { Name.Identifier.Text: "Find" } } call =>
                call.ArgumentList.Arguments,
            _ => default,
        }
        where arguments.Count > 0 && IsWrittenOut(arguments[0].Expression)
        select node;

    private static bool IsWrittenOut(ExpressionSyntax expression) => expression switch
    {
        LiteralExpressionSyntax literal => literal.IsKind(SyntaxKind.StringLiteralExpression),
        InterpolatedStringExpressionSyntax => true,
        IdentifierNameSyntax name => HeldBy(name) is { } held && IsWrittenOut(held),
        _ => false,
    };

    // What a local of that name was given where it was declared, in the member that uses it.
    private static ExpressionSyntax? HeldBy(IdentifierNameSyntax name) =>
        name.Ancestors().OfType<MemberDeclarationSyntax>().FirstOrDefault()?.DescendantNodes()
            .OfType<VariableDeclaratorSyntax>()
            .LastOrDefault(local => local.Identifier.Text == name.Identifier.Text && local.SpanStart < name.SpanStart)
            ?.Initializer?.Value;
}
