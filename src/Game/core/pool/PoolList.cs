/// <summary>The pooled assets of one bundle, in the order of loading.</summary>
public class PoolList
{
    public string AssetBundleName = "";
    public List<PoolInfo> List;

    public PoolList(List<PoolInfo> list)
    {
        List = list;
    }
}
