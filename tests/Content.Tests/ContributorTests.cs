/*
 * Checks what a bundle contributor may do to a build: its assets join the bundle it names, and a
 * fault it causes refuses the build. The nested Contributor wraps a delegate, so each test writes
 * its contribution inline and hands it to the fixture's Build. That call either returns a result
 * whose bundle can be opened or throws ContentSourceException with the faults. xUnit makes a new
 * instance per case, so no case sees the sources or output of another.
 */
namespace Tavern.ContentBuild.Tests;

public class ContributorTests : IDisposable
{
    private readonly SourceFixture m_Sources = new();

    public void Dispose() => m_Sources.Dispose();

    private sealed class Contributor : IBundleContributor
    {
        private readonly Action<BundleContribution> m_Run;

        public Contributor(string bundle, Action<BundleContribution> run)
        {
            BundleName = bundle;
            m_Run = run;
        }

        public string BundleName { get; }
        public void Contribute(BundleContribution bundle) => m_Run(bundle);
    }

    [Fact]
    public void Contributed_assets_join_their_bundle_after_its_own()
    {
        var result = m_Sources.Build(new Contributor("gamma", b =>
        {
            Assert.Equal(m_Sources.SourceRoot, b.SourceRoot);
            b.Add("Table_DB", new NoteRecord { count = 66, text = "rows" });
            b.Add("bgm_gen", new AudioClip("bgm_gen", 2f));
        }));
        using var gamma = m_Sources.Open(result, "gamma");
        // Comparing whole arrays checks order and count as well: the names must come in the order
        // of the Add calls, with nothing else in the bundle.
        Assert.Equal(new[] { "Table_DB", "bgm_gen" }, gamma.GetAllAssetNames());
        Assert.Equal(66, gamma.LoadAsset<NoteRecord>("Table_DB")!.count);
    }

    /// <summary>
    /// Each row holds the case's key, the file the fault must be reported against and a piece of
    /// its text.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { "nowhere", "content.json", "adds to the bundle \"nowhere\", which is not listed" },
        { "clash", "bundles/alpha.json", "the asset \"icon_cup\" is already in the bundle" },
        { "unregistered", "bundles/alpha.json", "Uri is not a kind of asset a bundle can hold" },
        { "reported", "sheets/Item.tsv", "row 3: unknown label" },
        { "unsound", "bundles/alpha.json", "asset \"se_zero\": a clip needs a length above 0 seconds" },
        { "throws", "bundles/alpha.json", "Contributor failed: the sheet reader broke" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_contributor_fault_refuses_the_build(string what, string file, string fault)
    {
        // A new row in Faults needs its own arm here, because an unknown key falls through to the
        // contributor that throws.
        var contributor = what switch
        {
            "nowhere" => new Contributor("nowhere", _ => { }),
            "clash" => new Contributor("alpha", b => b.Add("icon_cup", new NoteRecord())),
            "unregistered" => new Contributor("alpha", b => b.Add("x", new Uri("http://127.0.0.1/"))),
            "reported" => new Contributor("alpha", b => b.Fault("sheets/Item.tsv", "row 3: unknown label")),
            "unsound" => new Contributor("alpha", b => b.Add("se_zero", new AudioClip("se_zero", 0f))),
            _ => new Contributor("alpha", _ => throw new InvalidDataException("the sheet reader broke")),
        };
        var e = Assert.Throws<ContentSourceException>(() => m_Sources.Build(contributor));
        // The file must match exactly but the text only in part, and further faults beside the
        // expected one do not fail the test.
        Assert.Contains(e.Faults, f => f.File == file && f.Fault.Contains(fault, StringComparison.Ordinal));
    }
}
