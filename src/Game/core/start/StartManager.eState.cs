public partial class StartManager
{
    /// <summary>The start-up driver's states, in the order a start walks them.</summary>
    public enum eState
    {
        Init = 0,
        Start = 1,
        LoadAssetBundleSystem = 2,
        LoadAssetBundleSystemWait = 3,
        DownloadDialog = 4,
        DownloadDialogWait = 5,
        EndDialog = 6,
        EndDialogWait = 7,
        LoadAssetBundle = 8,
        LoadAssetBundleWait = 9,
        LoadCommonSystem = 10,
        LoadCommonSystemWait = 11,
        End = 12,
        Wait = 13,
    }
}
