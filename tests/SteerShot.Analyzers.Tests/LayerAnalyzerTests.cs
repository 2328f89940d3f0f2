/*
 * Runs LayerAnalyzer on small compilations and checks which diagnostics come back. Each test
 * passes Analyze a layer order and a set of files; it parses them under a made-up project folder,
 * insists that they compile, and supplies the order as a build property, as a real build would.
 * The tests then compare the diagnostics' ids, messages and the source text they point at. The
 * shared declarations must themselves respect the order, since any report on them would break the
 * expected results.
 */
using System.Collections.Immutable;
using System.Diagnostics.CodeAnalysis;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace SteerShot.Analyzers.Tests;

/// <summary>
/// The layer analyzer over tiny projects compiled in memory, laid out as the game is: each case
/// adds one file to a few declarations spread over the layers and lists, in order, the names in
/// it that must be reported as reaching up or across.
/// </summary>
public class LayerAnalyzerTests
{
    /// <summary>
    /// Commas separate layers from lowest to highest, and a bar joins siblings: battle and lobby
    /// both stand above services, but neither may name the other.
    /// </summary>
    private const string Order = "foundation, services, looks, battle | lobby";
    /// <summary>
    /// Prefixed to each file's path and also given as the project directory, so the analyzer can
    /// work out paths such as battle/Arena.cs from it.
    /// </summary>
    private const string ProjectDirectory = "/game/";

    /// <summary>
    /// One declaration for each way of being named: a plain type, an extension method, an
    /// attribute, a generic, nested types above and below, and a type in the project's root. Split
    /// is partial, with one half in services and one in battle.
    /// </summary>
    private static readonly (string Path, string Source)[] Declarations =
    [
        ("battle/scene/StageLook.cs", "public sealed class StageLook { public static int Shade(int x) => x; }"),
        ("battle/BattleExtensions.cs", "public static class BattleExtensions { public static int Doubled(this int x) => 2 * x; }"),
        ("battle/MarkAttribute.cs", "public sealed class MarkAttribute : System.Attribute { }"),
        ("battle/Pool.cs", "public sealed class Pool<T> { }"),
        ("battle/Outer.cs", "public static class Outer { public sealed class Inner { } }"),
        ("services/Split.cs", "public partial class Split { }"),
        ("battle/Split.cs", "public partial class Split { }"),
        ("services/Holder.cs", "public static class Holder { public sealed class Inner { } }"),
        ("services/Service.cs", "public sealed class Service { }"),
        ("lobby/LobbyThing.cs", "public sealed class LobbyThing { }"),
        ("Root.cs", "public static class Root { }"),
    ];

    /// <summary>
    /// Expected names stand in source order and as written, so the attribute is Mark and the
    /// generic is Pool&lt;int&gt;. An alias counts both where it is defined and where it is used,
    /// and Outer.Inner counts as two names. Comments and strings are not names, but nameof and cref
    /// are. Split is reported from services because one half lies in battle, even though the other
    /// half is in services itself. Scenes.cs, in the root, may name every layer.
    /// </summary>
    public static TheoryData<string, string, string[]> Cases => new()
    {
        { "services/ui/Sprites.cs", "class Sprites { StageLook? look; }", ["StageLook"] },
        { "battle/Arena.cs", "class Arena { Service? service; StageLook? look; }", [] },
        { "lobby/Menu.cs", "class Menu { StageLook? look; }", ["StageLook"] },
        { "battle/Screen.cs", "class Screen { LobbyThing? thing; }", ["LobbyThing"] },
        { "Scenes.cs", "class Scenes { StageLook? a; LobbyThing? b; Service? c; }", [] },
        { "services/Uses.cs", "class Uses { System.Type t = typeof(Root); }", ["Root"] },
        { "services/Text.cs", "class Text\n{\n    // StageLook, and LobbyThing\n    string s = \"StageLook\";\n}", [] },
        { "services/Name.cs", "class Name { string s = nameof(StageLook); }", ["StageLook"] },
        { "services/Doc.cs", "/// <summary>Shaded as <see cref=\"StageLook\"/> is.</summary>\npublic class Doc { }", ["StageLook"] },
        { "services/Call.cs", "class Call { int F(int x) => x.Doubled(); }", ["Doubled"] },
        { "services/Marked.cs", "[Mark] class Marked { }", ["Mark"] },
        { "services/Listed.cs", "class Listed { System.Collections.Generic.List<StageLook> all = new(); }", ["StageLook"] },
        { "services/Aliased.cs", "using Look = StageLook;\nclass Aliased { Look? look; }", ["StageLook", "Look"] },
        { "services/Pooled.cs", "class Pooled { Pool<int>? pool; }", ["Pool<int>"] },
        { "services/Shades.cs", "class Shades { int x = StageLook.Shade(1); }", ["StageLook"] },
        { "services/Nested.cs", "class Nested { Outer.Inner? inner; }", ["Outer", "Inner"] },
        { "battle/NestedBelow.cs", "class NestedBelow { Holder.Inner? inner; }", [] },
        { "services/Halves.cs", "class Halves { Split? split; }", ["Split"] },
        { "battle/Halves.cs", "class HalvesAbove { Split? split; }", [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_file_is_told_of_every_type_it_names_above_its_layer_or_beside_it(string path, string source, string[] reported)
    {
        var diagnostics = await Analyze(Order, [.. Declarations, (path, source)]);

        // An exception inside an analyzer comes back as a diagnostic with another id, so this
        // check also catches a crash.
        Assert.All(diagnostics, d => Assert.Equal(LayerAnalyzer.ReachesUp.Id, d.Id));
        Assert.All(diagnostics, d => Assert.Equal(ProjectDirectory + path, d.Location.SourceTree!.FilePath));
        // Compares count and order too, which makes the cases with an empty list real checks
        // although the two lines above pass on no diagnostics.
        Assert.Equal(reported, diagnostics.Select(NamedIn));
    }

    /// <summary>
    /// One case for each reason the message can give: a higher layer, a sibling, and the project's
    /// root.
    /// </summary>
    [Theory]
    [InlineData("services/ui/Sprites.cs", "class Sprites { StageLook? look; }",
        "A layer reaches up: services/ui/Sprites.cs names StageLook, declared in battle/scene/StageLook.cs (battle is above services)")]
    [InlineData("lobby/Menu.cs", "class Menu { StageLook? look; }",
        "A layer reaches up: lobby/Menu.cs names StageLook, declared in battle/scene/StageLook.cs (battle and lobby are siblings)")]
    [InlineData("foundation/Pool.cs", "class Pool { System.Type t = typeof(Root); }",
        "A layer reaches up: foundation/Pool.cs names Root, declared in Root.cs (the project's root is above foundation)")]
    public async Task The_error_names_the_file_the_type_where_it_is_declared_and_why(string path, string source, string message)
    {
        var diagnostic = Assert.Single(await Analyze(Order, [.. Declarations, (path, source)]));

        Assert.Equal(message, diagnostic.GetMessage(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(DiagnosticSeverity.Error, diagnostic.Severity);
    }

    /// <summary>
    /// The tool also names StageLook, yet the single diagnostic is about its folder: a file without
    /// a layer is not checked for reaching up as well.
    /// </summary>
    [Fact]
    public async Task A_file_in_a_folder_the_order_does_not_name_is_in_no_layer()
    {
        var diagnostic = Assert.Single(await Analyze(Order, [.. Declarations, ("tools/Tool.cs", "class Tool { StageLook? look; }")]));

        Assert.Equal(LayerAnalyzer.InNoLayer.Id, diagnostic.Id);
        Assert.Equal("tools/Tool.cs is in no layer: add its folder tools to the project's LayerOrder", diagnostic.GetMessage(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// In turn: an empty name between commas, an empty sibling after the bar, a layer listed twice,
    /// and a path where a folder name is expected. Each gives one diagnostic for the whole project,
    /// not one per file.
    /// </summary>
    [Theory]
    [InlineData("foundation, , battle")]
    [InlineData("foundation, battle | ")]
    [InlineData("foundation, services, foundation")]
    [InlineData("foundation, services/ui")]
    public async Task An_order_that_cannot_be_read_fails_the_build(string order)
    {
        var diagnostic = Assert.Single(await Analyze(order, Declarations));

        Assert.Equal(LayerAnalyzer.UnreadableOrder.Id, diagnostic.Id);
    }

    /// <summary>
    /// The added file is the one reported as reaching up in the first case above, so only the
    /// missing order can explain the empty result.
    /// </summary>
    [Fact]
    public async Task A_project_without_an_order_is_not_checked()
    {
        Assert.Empty(await Analyze(null, [.. Declarations, ("services/ui/Sprites.cs", "class Sprites { StageLook? look; }")]));
    }

    /// <summary>
    /// Reads the exact text under the diagnostic, so a span wider or narrower than the name fails
    /// the comparison.
    /// </summary>
    private static string NamedIn(Diagnostic diagnostic) => diagnostic.Location.SourceTree!.GetText().ToString(diagnostic.Location.SourceSpan);

    private static async Task<ImmutableArray<Diagnostic>> Analyze(string? order, IEnumerable<(string Path, string Source)> files)
    {
        // Documentation comments have to be parsed and bound for the cref in services/Doc.cs to
        // count as a name. Warnings this brings do not matter, as only errors are rejected below.
        var parse = CSharpParseOptions.Default.WithDocumentationMode(DocumentationMode.Diagnose);
        var trees = files.Select(f => CSharpSyntaxTree.ParseText(f.Source, parse, ProjectDirectory + f.Path)).ToList();
        var compilation = CSharpCompilation.Create("Game", trees, References,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // A case that does not compile would bind nothing and pass for the wrong reason.
        Assert.Empty(compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error));

        // The compiler shows MSBuild properties to analyzers under the build_property prefix, so
        // the keys must carry it.
        var properties = new Dictionary<string, string> { ["build_property.ProjectDir"] = ProjectDirectory };
        // A null order leaves the key out altogether, which differs from an empty value: the
        // lookup itself fails.
        if (order is not null) properties["build_property." + LayerAnalyzer.PropertyName] = order;
        var options = new AnalyzerOptions([], new BuildProperties(properties));
        var diagnostics = await compilation.WithAnalyzers([new LayerAnalyzer()], options).GetAnalyzerDiagnosticsAsync();
        // Analyzer diagnostics come in no promised order, so they are sorted by position.
        // Positions are comparable only within one file, which holds for the cases that list
        // several names.
        return [.. diagnostics.OrderBy(d => d.Location.SourceSpan.Start)];
    }

    /// <summary>
    /// The listed types may share an assembly, so Distinct keeps each one once. System.Runtime is
    /// added from the same folder so that references made through it resolve as well.
    /// </summary>
    private static readonly MetadataReference[] References =
    [
        .. new[] { typeof(object), typeof(List<>), typeof(Attribute) }.Select(t => t.Assembly.Location).Distinct().Select(p => MetadataReference.CreateFromFile(p)),
        MetadataReference.CreateFromFile(Path.Combine(Path.GetDirectoryName(typeof(object).Assembly.Location)!, "System.Runtime.dll")),
    ];

    /// <summary>The build's properties as the compiler hands them to analyzers, and no per-file options.</summary>
    private sealed class BuildProperties(Dictionary<string, string> properties) : AnalyzerConfigOptionsProvider
    {
        public override AnalyzerConfigOptions GlobalOptions { get; } = new Values(properties);

        /// <summary>
        /// Nothing is offered per file, so the order can reach the analyzer only through
        /// GlobalOptions.
        /// </summary>
        public override AnalyzerConfigOptions GetOptions(SyntaxTree tree) => Values.None;

        public override AnalyzerConfigOptions GetOptions(AdditionalText textFile) => Values.None;

        private sealed class Values(Dictionary<string, string> values) : AnalyzerConfigOptions
        {
            public static readonly Values None = new([]);

            /// <summary>
            /// A plain dictionary compares keys by exact case, so a key must be spelt just as the
            /// analyzer asks for it.
            /// </summary>
            public override bool TryGetValue(string key, [NotNullWhen(true)] out string? value) => values.TryGetValue(key, out value);
        }
    }
}
