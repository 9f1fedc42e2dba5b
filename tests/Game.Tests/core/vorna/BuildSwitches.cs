/// <summary>Puts a build-switch list with the given switches into the app's own resources until disposed.</summary>
public sealed class BuildSwitches : IDisposable
{
    public BuildSwitches(params (string name, bool on)[] switches)
    {
        var set = new BuiltInResourceSet();
        set.Register(SystemDefine.AssetName, () =>
        {
            var list = new SystemDefineList();
            foreach (var (name, on) in switches) list.m_List.Add(new SystemDefineData(name, on, "", "", ""));
            return list;
        });
        BuiltInResources.Current = set;
        SystemDefine.Reset();
    }

    public void Dispose()
    {
        SystemDefine.Reset();
        BuiltInResources.ResetCurrent();
    }
}
