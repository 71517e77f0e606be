using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Brivant.Tests;

/// <summary>
/// The data model, the toolkit, the assets, the engine and file safety are projects of their own, which the compiler keeps
/// below the app; inside the app it does not keep a layer from using those above it. These read what the compiled code uses,
/// and what its source names: a constant is copied into its users, so only the source shows where it came from.
/// </summary>
public sealed class LayerTests
{
    private const string Navigation = "navigation";
    private const string Pages = "pages";

    // From the top down, with the folders below src/Brivant that make each layer.
    private static readonly (string Layer, string[] Folders)[] Layers =
    [
        (Navigation, ["BrivantApp.cs", "Navigation/"]),
        (Pages, ["WorkArea/", "Flows/", "Statistics/", "Settings/"]),
        ("kit", ["Kit/"]),
    ];

    // A type without code of its own, such as an enum or an interface, is placed by its namespace.
    private static readonly Dictionary<string, string> FolderOfNamespace = new()
    {
        ["Brivant"] = "BrivantApp.cs",
        ["Brivant.Work"] = "WorkArea/",
        ["Brivant.Flows"] = "Flows/",
        ["Brivant.Statistics"] = "Statistics/",
        ["Brivant.Settings"] = "Settings/",
        ["Brivant.Navigation"] = "Navigation/",
        ["Brivant.Kit"] = "Kit/",
    };

    private static readonly Lazy<List<Use>> Uses = new(ReadUses);

    [Fact]
    public void No_layer_uses_one_above_it()
    {
        var upward = Uses.Value.Where(use => Rank(use.Used) > Rank(use.User));
        Offences.AssertNone(upward.Select(use => use.ToString()));
    }

    [Fact]
    public void No_page_uses_another()
    {
        var crossing = Uses.Value
            .Where(use => LayerOf(use.User) == Pages && LayerOf(use.Used) == Pages && Page(use.User) != Page(use.Used))
            .Select(use => use.ToString());
        Offences.AssertNone(crossing);
    }

    [Fact]
    public void A_use_is_seen_in_a_call_a_lambda_a_generic_argument_and_a_field()
    {
        string tests = Path.Combine(Repository.Folder, "tests", "Brivant.Tests");
        var read = CompiledReferences.Read(typeof(LayerTests).Assembly.Location, tests);
        Type[] planted = [typeof(PlantedCall), typeof(PlantedLambda), typeof(PlantedArgument), typeof(PlantedField)];
        string[] users = [.. planted.Select(type => type.FullName!)];

        var seen = read.Where(type => users.Contains(type.Type) && type.Uses.Contains(typeof(PlantedUse).FullName));
        Assert.Equal(users.Order(), seen.Select(type => type.Type).Order());
        Assert.Equal("LayerTests.cs", read.Single(type => type.Type == typeof(PlantedCall).FullName).Folder);
    }

    [Fact]
    public void A_use_is_seen_in_the_source_where_the_compiled_code_keeps_only_a_value()
    {
        const string used = """
            namespace Planted;
            public static class Used
            {
                public const string Name = "Row";
                public enum Kind { One }
                public static int Touch() => 1;
            }
            """;
        string[] users =
        [
            "public static class Constant { public static string Read() => Used.Name; }",
            "public static class Member { public static int Read() => (int)Used.Kind.One; }",
            "public static class Named { public static string Read() => nameof(Used.Touch); }",
            "public static class Argument { public static string Read(string name = Used.Name) => name; }",
            "[System.Obsolete(Used.Name)] public static class Marked;",
            "public static class Switch { public static bool Read(string name) => name is Used.Name; }",
        ];
        var trees = users.Select((user, index) => Tree($"Statistics/User{index}.cs", $"namespace Planted; {user}"));
        var library = MetadataReference.CreateFromFile(typeof(object).Assembly.Location);
        var compilation = CSharpCompilation.Create("Planted", trees.Append(Tree("Flows/Used.cs", used)), [library]);

        var seen = SourceReferences.Read(compilation, "").Where(use => use.Used == "Planted.Used").ToList();
        Assert.Equal(users.Length, seen.Select(use => use.User).Distinct().Count());
        Assert.All(seen, use => Assert.Equal(("Statistics", "Flows/Used.cs"), (use.UserFile.Split('/')[0], use.UsedFile)));
    }

    private static SyntaxTree Tree(string path, string code) => CSharpSyntaxTree.ParseText(code, path: path);

    private static List<Use> ReadUses()
    {
        string root = Path.Combine(Repository.Folder, "src", "Brivant");
        var read = CompiledReferences.Read(typeof(BrivantApp).Assembly.Location, root);
        var folders = read.ToDictionary(type => type.Type, type => type.Folder ?? FolderOfNamespace[Namespace(type.Type)]);
        var compiled = from type in read
                       from used in type.Uses
                       select new Use(folders[type.Type], type.Type, folders[used], used);
        var named = from use in SourceReferences.Read(SourceCode.App, SourceCode.AppFolder)
                    select new Use(use.UserFile, use.User, use.UsedFile, use.Used);
        return [.. compiled.Concat(named).Distinct()];
    }

    private static string Namespace(string type) => type[..type.LastIndexOf('.')];

    private static string LayerOf(string folder) =>
        Layers.First(layer => layer.Folders.Any(start => folder.StartsWith(start, StringComparison.Ordinal))).Layer;

    private static int Rank(string folder) => -Array.FindIndex(Layers, layer => layer.Layer == LayerOf(folder));


    private static string Page(string folder) => folder.Split('/')[0];

    private sealed record Use(string User, string UserType, string Used, string UsedType)
    {
        // The user's folder, or its file where it is the only one there; the file name alone would move with every edit.
        public override string ToString() => $"{Trimmed(User)}: {UserType} uses {UsedType}";

        private static string Trimmed(string folder) =>
            folder.Count(character => character == '/') > 1 ? folder[..folder.LastIndexOf('/')] : folder;
    }
}

internal sealed class PlantedUse
{
    public static int Touch() => 1;
}

internal static class PlantedCall
{
    public static int Call() => PlantedUse.Touch();
}

internal sealed class PlantedLambda
{
    public Func<int> Later { get; } = () => PlantedUse.Touch();
}

internal static class PlantedArgument
{
    public static int Count() => new List<Func<int>>([PlantedUse.Touch]).Count;
}

internal sealed class PlantedField
{
    public PlantedUse? Kept { get; set; }
}
