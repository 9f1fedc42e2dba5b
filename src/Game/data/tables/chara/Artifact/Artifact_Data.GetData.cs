public partial class Artifact_Data
{
    public Artifact? GetData(ArtifactLabel id, bool log_error)
    {
        // The list clamps its position, so an out-of-range id can yield some other row; the label
        // check catches that, and the scan then finds rows stored out of label order.
        var at = ListClass[(int)id];
        if (at is not null && at.ArtifactLabel == id) return at;
        foreach (var row in ListClass)
        {
            if (row.ArtifactLabel == id) return row;
        }
        if (log_error)
            Log.Error("Unknown Label:Artifact." + id);
        return null;
    }

    public Artifact? GetData(string label_name, bool log_error)
    {
        foreach (var row in ListClass)
        {
            // Compares the enum member's name exactly, case included.
            if (row.ArtifactLabel.ToString() == label_name) return row;
        }
        if (log_error)
            Log.Error("Unknown Label:Artifact." + label_name);
        return null;
    }
}
