using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;

namespace SteerShot.Analyzers;

/// <summary>
/// Keeps a project's dependencies pointing one way: a file that names a type declared in a layer
/// above its own, or in a sibling of its own, fails the build. The layers come from the project's
/// MSBuild property <c>LayerOrder</c> (see <see cref="LayerOrder"/>); a project without it is not
/// checked. What counts is what the compiler binds: type names, attributes, <c>nameof</c>, doc
/// references and extension calls; plain comments and strings do not.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class LayerAnalyzer : DiagnosticAnalyzer
{
    public const string PropertyName = "LayerOrder";

    public static readonly DiagnosticDescriptor ReachesUp = new(
        "SS0001",
        "A layer reaches up",
        "A layer reaches up: {0} names {1}, declared in {2} ({3})",
        "Layering",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        description: "A file may name the types of its own folder and of the layers below its own, never those of a layer above or of a sibling.");

    public static readonly DiagnosticDescriptor InNoLayer = new(
        "SS0002",
        "A file is in no layer",
        "{0} is in no layer: add its folder {1} to the project's " + PropertyName,
        "Layering",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor UnreadableOrder = new(
        "SS0003",
        "The layer order cannot be read",
        "The project's " + PropertyName + " cannot be read: {0}",
        "Layering",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        customTags: WellKnownDiagnosticTags.CompilationEnd);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics { get; } = ImmutableArray.Create(ReachesUp, InNoLayer, UnreadableOrder);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(Start);
    }

    private static void Start(CompilationStartAnalysisContext start)
    {
        var options = start.Options.AnalyzerConfigOptionsProvider.GlobalOptions;
        if (!options.TryGetValue("build_property." + PropertyName, out var text) || string.IsNullOrWhiteSpace(text)) return;
        var order = LayerOrder.Parse(text, out var error);
        if (order is null)
        {
            start.RegisterCompilationEndAction(end => end.ReportDiagnostic(Diagnostic.Create(UnreadableOrder, Location.None, error)));
            return;
        }
        options.TryGetValue("build_property.ProjectDir", out var projectDirectory);
        var files = new ProjectFiles(projectDirectory ?? "");
        start.RegisterSemanticModelAction(model => Check(model, order, files));
    }

    private static void Check(SemanticModelAnalysisContext context, LayerOrder order, ProjectFiles files)
    {
        var tree = context.SemanticModel.SyntaxTree;
        var (here, path) = files.Locate(tree.FilePath);
        if (here is null) return;
        if (here.Length > 0 && order.LevelOf(here) is null)
        {
            context.ReportDiagnostic(Diagnostic.Create(InNoLayer, Location.Create(tree, default(TextSpan)), path, here));
            return;
        }

        // Doc references bind as code does, so they are walked too: a renamed type breaks them.
        foreach (var node in tree.GetRoot(context.CancellationToken).DescendantNodes(descendIntoTrivia: true))
        {
            if (node is not SimpleNameSyntax name || name.IsVar) continue;
            var type = NamedType(context.SemanticModel, name, context.CancellationToken);
            if (type is null) continue;
            foreach (var declaration in type.DeclaringSyntaxReferences)
            {
                var (there, declaredIn) = files.Locate(declaration.SyntaxTree.FilePath);
                // Outside the project or in no layer: the declaring file answers for itself.
                if (there is null || (there.Length > 0 && order.LevelOf(there) is null)) continue;
                var why = order.Forbids(here, there);
                if (why is null) continue;
                context.ReportDiagnostic(Diagnostic.Create(ReachesUp, name.GetLocation(), path, type.Name, declaredIn, why));
                break;
            }
        }
    }

    /// <summary>
    /// The type a name makes its file depend on: the type it names (through an alias too), the
    /// type of an attribute's constructor, or the class of an extension method called on a value,
    /// which names no type. A member reached through a type's name counts through that name.
    /// </summary>
    private static INamedTypeSymbol? NamedType(SemanticModel model, SimpleNameSyntax name, CancellationToken cancellation)
    {
        var info = model.GetSymbolInfo(name, cancellation);
        var symbol = info.Symbol ?? (info.CandidateSymbols.Length > 0 ? info.CandidateSymbols[0] : null);
        return symbol switch
        {
            INamedTypeSymbol type => type.OriginalDefinition,
            IMethodSymbol { MethodKind: MethodKind.Constructor } constructor => constructor.ContainingType.OriginalDefinition,
            IMethodSymbol { ReducedFrom: not null } extension => extension.ContainingType.OriginalDefinition,
            _ => null,
        };
    }
}
