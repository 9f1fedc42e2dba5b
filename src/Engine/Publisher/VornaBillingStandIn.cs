using System.Text;
using System.Text.Json;

namespace Tavern.Engine;

/// <summary>
/// Stands in for the publisher's purchase library, Java class game.vorna.billing.VornaBilling.
/// It keeps the jewel balance in a file of its own in the app data folder, apart from the
/// game's saves, rewritten atomically after every change. The purchase screen is a log line.
/// </summary>
public sealed class VornaBillingStandIn
{
    public const string ClassName = "game.vorna.billing.VornaBilling";
    public const string BalanceFileName = "vorna_billing_point.json";

    private readonly AtomicFile m_File;

    /// <param name="earlyLog">Where the read's warnings go when no run's log is open yet (the host makes the wallet before its run).</param>
    public VornaBillingStandIn(string appDataFolder, IFileSystem? fileSystem = null, ILogSink? earlyLog = null)
    {
        m_File = new AtomicFile(fileSystem ?? PhysicalFileSystem.Instance, Path.Combine(appDataFolder, BalanceFileName), "VornaBilling",
            earlyLog: earlyLog);
        int? read = null;
        m_File.Read(bytes => (read = ReadBalance(bytes)) is not null);
        Point = read ?? 0;
    }

    public string FilePath => m_File.FilePath;

    public int Point { get; private set; }

    /// <summary>Kept as the game sets it; the game caps grants itself, so the balance is not cut to it.</summary>
    public int MaxPoint { get; private set; }

    public int PurchaseScreenCount { get; private set; }

    /// <summary>The product ids of the last purchase screen.</summary>
    public IReadOnlyList<string> LastProductIds { get; private set; } = [];

    /// <summary>Spends; a spend above the balance or below 1 is refused. False also when the balance could not be kept.</summary>
    public bool UsePoint(int point)
    {
        if (point <= 0 || point > Point) return false;
        return Store(Point - point);
    }

    /// <summary>Grants; an amount below 1 is refused.</summary>
    public bool AppendPoint(int point)
    {
        if (point <= 0) return false;
        return Store((int)Math.Min((long)Point + point, int.MaxValue));
    }

    /// <summary>Always accepted; the game ignores the answer.</summary>
    public bool SetMaxPoint(int max)
    {
        MaxPoint = max;
        return true;
    }

    public void RequestBilling(IReadOnlyList<string> productIds)
    {
        PurchaseScreenCount++;
        LastProductIds = productIds.ToArray();
        Log.Info($"[Publisher] Purchase screen for {string.Join(", ", productIds)}");
    }

    /// <summary>The Java class that the bridge constructs; the object answers the library's calls.</summary>
    public JavaStandInClass JavaClass() => new JavaStandInClass(ClassName).Constructor(args =>
    {
        JavaValues.Object(args, 0, "VornaBilling");
        MaxPoint = args.Length > 2 ? JavaValues.Arg<int>(args, 2, "VornaBilling") : MaxPoint;
        return new JavaStandInObject(ClassName)
            .Method("getPoint", _ => Point)
            .Method("usePoint", a => UsePoint(JavaValues.Arg<int>(a, 0, "usePoint")))
            .Method("appendPoint", a => AppendPoint(JavaValues.Arg<int>(a, 0, "appendPoint")))
            .Method("setMaxPoint", a => SetMaxPoint(JavaValues.Arg<int>(a, 0, "setMaxPoint")))
            .Method("getMaxPoint", _ => MaxPoint)
            .Method("requestBilling", a => RequestBilling(ProductIds(a)));
    });

    private bool Store(int point)
    {
        var text = JsonSerializer.Serialize(new Dictionary<string, int> { ["point"] = point });
        if (!m_File.Write(Encoding.UTF8.GetBytes(text))) return false;
        Point = point;
        return true;
    }

    private static int? ReadBalance(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            return document.RootElement.ValueKind == JsonValueKind.Object
                   && document.RootElement.TryGetProperty("point", out var point)
                   && point.ValueKind == JsonValueKind.Number && point.TryGetInt32(out var value) && value >= 0
                ? value
                : null;
        }
        // bytes that are not UTF-8 or a lone surrogate escaped in a name surface only when names are compared
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            return null;
        }
    }

    private static IReadOnlyList<string> ProductIds(object?[] args)
        => JavaValues.Object(args, 0, "requestBilling") is JavaArrayStandIn array
            ? array.Items.Select(item => item as string ?? JavaValues.Describe(item)).ToArray()
            : throw new JavaBridgeException("requestBilling needs a String[]");
}
