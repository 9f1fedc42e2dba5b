public partial class AssetBundleSystemManager
{
    /// <summary>One open bundle in the register, keyed by the name the bundle carries ("" when there is none).</summary>
    public class AssetBundleData
    {
        /// <summary>True keeps the bundle open through <see cref="UnloadAssetBundleAll"/>.</summary>
        public bool isUnload;
        public string filePath;
        public AssetBundle? assetBundle;

        public AssetBundleData(AssetBundle? _assetBundle, bool _isUnload)
        {
            assetBundle = _assetBundle;
            isUnload = _isUnload;
            filePath = _assetBundle?.name ?? "";
        }
    }
}
