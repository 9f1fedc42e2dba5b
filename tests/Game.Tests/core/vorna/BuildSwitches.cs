/// <summary>Build settings whose built-in resources carry a build-switch list with the given switches.</summary>
public static class BuildSwitches
{
    public static RunSettings Settings(params (string name, bool on)[] switches)
    {
        var set = new BuiltInResourceSet();
        set.Register(SystemDefine.AssetName, () =>
        {
            var list = new SystemDefineList();
            foreach (var (name, on) in switches) list.m_List.Add(new SystemDefineData(name, on, "", "", ""));
            return list;
        });
        return new RunSettings().Set(set);
    }
}
