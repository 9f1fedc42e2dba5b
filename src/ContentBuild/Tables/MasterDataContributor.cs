namespace Tavern.ContentBuild.Tables;

/// <summary>Puts the 66 table assets compiled from "sheets/" into the bundle "exceldb".</summary>
public sealed class MasterDataContributor : IBundleContributor
{
    public const string SheetsFolder = "sheets";

    public string BundleName => "exceldb";

    public bool AppliesTo(string sourceRoot) => Directory.Exists(Path.Combine(sourceRoot, SheetsFolder));

    public void Contribute(BundleContribution bundle)
    {
        var result = MasterDataBuild.Compile(Path.Combine(bundle.SourceRoot, SheetsFolder));
        foreach (var refusal in result.Refusals)
            bundle.Fault(Path.Combine(SheetsFolder, refusal.Sheet), refusal.ToString());
        if (!result.Succeeded) return;
        // content without a sound bundle plays nothing, so there is nothing to back
        if (SoundChecks.ReadClips(bundle.SourceRoot) is { } clips)
            foreach (var fault in SoundChecks.Check(result.Tables, clips))
                bundle.Fault(SoundChecks.SoundManifest, fault);
        foreach (var (assetName, dataObject) in result.Assets)
            bundle.Add(assetName, dataObject);
    }
}
