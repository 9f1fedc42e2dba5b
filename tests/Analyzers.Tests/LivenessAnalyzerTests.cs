/*
 * Compiles small C# snippets in memory and checks which null tests on engine objects
 * LivenessAnalyzer reports. Analyze pastes a snippet into the Run method of a Panel component,
 * compiles it against a stub engine assembly, fails the test if that does not compile, and returns
 * the diagnostics of the analyzer alone. The tests read the reported form from the message, which
 * opens with it in single quotes. The framework references and the stub engine are static, so they
 * are built once and shared by the cases.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Tavern.Analyzers.Tests;

public class LivenessAnalyzerTests
{
    // the least of the engine's shapes that the rule looks at: a base object, scene objects, components, and an asset
    private const string Engine = """
        namespace Tavern.Engine
        {
            public abstract class EngineObject { }
            public sealed class SceneObject : EngineObject { public bool activeSelf; public T GetComponent<T>() where T : class => null; }
            public abstract class Component : EngineObject { public SceneObject sceneObject => null; }
            public class Text : Component { public string text = ""; }
            public sealed class Sprite { public string name = ""; }
            public static class EngineObjectExtensions { public static bool IsAlive(this EngineObject obj) => obj != null; }
        }
        """;

    /// <summary>
    /// The runtime host hands over its assembly paths as one string joined by the path separator.
    /// Only the core library and two facades are kept, so a snippet that needs another assembly,
    /// such as System.Linq, does not compile.
    /// </summary>
    private static readonly MetadataReference[] s_Framework = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
        .Split(Path.PathSeparator)
        .Where(p => Path.GetFileName(p) is "System.Runtime.dll" or "System.Private.CoreLib.dll" or "netstandard.dll")
        .Select(p => (MetadataReference)MetadataReference.CreateFromFile(p))
        .ToArray();

    // the engine is an assembly of its own, as in the game: the rule looks only at the code that uses it
    private static readonly Lazy<MetadataReference> s_Engine = new(() =>
    {
        var engine = CSharpCompilation.Create("Tavern.Engine", new[] { CSharpSyntaxTree.ParseText(Engine) }, s_Framework,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        using var image = new MemoryStream();
        var emitted = engine.Emit(image);
        // Lazy keeps an exception thrown here, so a mistake in the Engine text fails each test
        // that calls Analyze with this same message.
        Assert.True(emitted.Success, string.Join("; ", emitted.Diagnostics));
        return MetadataReference.CreateFromImage(image.ToArray());
    });

    private static ImmutableArray<Diagnostic> Analyze(string body)
    {
        // The body lands inside a method, so it may hold statements and local functions but no
        // members. The fields are nullable to give the snippets something to test: two engine
        // objects, and a Sprite and a string that are not.
        string source = """
            using Tavern.Engine;
            #nullable enable
            public class Panel : Component
            {
                public Text? label;
                public SceneObject? window;
                public Sprite? icon;
                public string? title;
                public T? Find<T>() where T : Component => null;
                public void Run()
                {
            """ + body + """

                }
            }
            """;
        var compilation = CSharpCompilation.Create("Game",
            new[] { CSharpSyntaxTree.ParseText(source) },
            s_Framework.Append(s_Engine.Value),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        // A snippet with errors could yield no diagnostics and let an Assert.Empty pass for the
        // wrong reason. Warnings are let through.
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToList();
        Assert.True(errors.Count == 0, "the case does not compile: " + string.Join("; ", errors));
        // Compiler warnings, such as one for an unused variable, are not in this result, so they
        // cannot upset the counts.
        return compilation.WithAnalyzers(ImmutableArray.Create<DiagnosticAnalyzer>(new LivenessAnalyzer()))
            .GetAnalyzerDiagnosticsAsync().GetAwaiter().GetResult();
    }

    /// <summary>
    /// A null form means that nothing may be reported: the cast to object makes the comparison a
    /// plain reference test.
    /// </summary>
    [Theory]
    [InlineData("if (label == null) return;", "== null")]
    [InlineData("if (null != window) return;", "!= null")]
    [InlineData("if (label is null) return;", "is null")]
    [InlineData("if (window is not null) window.activeSelf = true;", "is not null")]
    [InlineData("var t = label?.text;", "?.")]
    [InlineData("var w = window ?? sceneObject;", "??")]
    [InlineData("label ??= Find<Text>();", "??=")]
    [InlineData("var x = Find<Text>() == null;", "== null")]
    [InlineData("bool b = (object?)label == null;", null)]
    [InlineData("if (window?.GetComponent<Text>() is null) return;", "?.")]
    public void A_null_test_on_an_engine_object_is_an_error_naming_its_form(string statement, string? form)
    {
        var found = Analyze(statement);
        if (form is null)
        {
            Assert.Empty(found);
            return;
        }
        // Exactly one message may open with this form, but others may stand beside it. The last
        // case holds both a "?." and an "is null", and asks only for the first.
        var d = Assert.Single(found, x => x.GetMessage().StartsWith($"'{form}'", StringComparison.Ordinal));
        Assert.Equal(LivenessAnalyzer.DiagnosticId, d.Id);
        Assert.Equal(DiagnosticSeverity.Error, d.Severity);
        Assert.Contains("IsAlive()", d.GetMessage());
    }

    [Fact]
    public void A_generic_type_bound_to_components_counts_as_an_engine_object()
    {
        var found = Analyze("static bool Gone<T>(T? c) where T : Component => c is null;");
        // Splitting "'is null' ..." at the quotes gives an empty part first, so the form is at
        // index 1.
        Assert.Equal("is null", Assert.Single(found).GetMessage().Split('\'')[1]);
    }

    /// <summary>
    /// These pass because the tested type is no engine object, because IsAlive() is asked, or
    /// because neither side of the comparison is a null literal, even though Find returns null when
    /// run.
    /// </summary>
    [Theory]
    [InlineData("if (icon == null) return;")]
    [InlineData("var n = icon?.name ?? title ?? \"\";")]
    [InlineData("if (title is not null) title = title.Trim();")]
    [InlineData("if (label.IsAlive()) label.text = \"x\";")]
    [InlineData("if (!window.IsAlive()) return;")]
    [InlineData("var same = label == Find<Text>();")]
    public void Other_null_tests_and_liveness_questions_pass(string statement)
        => Assert.Empty(Analyze(statement));

    [Fact]
    public void Several_mistakes_in_one_method_are_each_reported_where_they_stand()
    {
        var found = Analyze("""
                    if (label != null) label.text = "a";
                    window?.GetComponent<Text>();
            """);
        // Sorted by position in the source, so the test does not rest on the order in which the
        // analyzer hands over its results.
        Assert.Equal(new[] { "!= null", "?." }, found.OrderBy(d => d.Location.SourceSpan.Start).Select(d => d.GetMessage().Split('\'')[1]));
    }
}
