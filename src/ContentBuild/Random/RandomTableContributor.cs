using System.Globalization;

namespace Tavern.ContentBuild.Random;

/// <summary>
/// Puts the random table read from "random/RandomTable.txt" into the common scene's bundle as the data
/// asset "RandomTable". The values are used as remainders for array indices, so a negative one is refused.
/// </summary>
public sealed class RandomTableContributor : IBundleContributor
{
    public const string SourceFile = "random/RandomTable.txt";
    public const string AssetName = "RandomTable";

    public string BundleName => "commonsystem";

    public bool AppliesTo(string sourceRoot) => File.Exists(Path.Combine(sourceRoot, SourceFile));

    public void Contribute(BundleContribution bundle)
    {
        var text = File.ReadAllText(Path.Combine(bundle.SourceRoot, SourceFile));
        var table = Parse(text, out var fault);
        if (table is null)
        {
            bundle.Fault(SourceFile, fault!);
            return;
        }
        bundle.Add(AssetName, table);
    }

    /// <summary>The table of the text's values (lines starting with "#" are notes), or none with the fault.</summary>
    public static RandomTable? Parse(string text, out string? fault)
    {
        var values = new List<int>();
        var lines = text.Split('\n');
        for (int line = 0; line < lines.Length; line++)
        {
            var content = lines[line].Trim();
            if (content.Length == 0 || content.StartsWith('#')) continue;
            foreach (var word in content.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
            {
                if (!int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out int value))
                {
                    fault = $"line {line + 1}: \"{word}\" is not a whole number from 0 to {int.MaxValue}";
                    return null;
                }
                values.Add(value);
            }
        }
        if (values.Count == 0)
        {
            fault = "the table has no values";
            return null;
        }
        fault = null;
        return new RandomTable { ParamTable = values.ToArray(), ParamMax = values.Max() };
    }
}
