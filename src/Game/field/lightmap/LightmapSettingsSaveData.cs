/// <summary>One lighting variant of a map scene: the lightmaps and, per renderer, where it reads them.</summary>
public class LightmapSettingsSaveData
{
    /// <summary>
    /// Where one renderer reads its light: which lightmap, and which part of it.
    /// </summary>
    public class LightmapIndexSaveData
    {
        // for reference only; the identifier is the key
        public string objectName = "";
        /// <summary>
        /// Matched against LightmapObjectInfo.objectID on loading, so both must come from the same
        /// numbering.
        /// </summary>
        public int objectID;
        /// <summary>
        /// Position in the lightmap array that Load builds from farLightmaps, so the order of that
        /// array must not change on its own.
        /// </summary>
        public int lightmapIndex;
        /// <summary>
        /// Scale in x and y, offset in z and w, as Unity's lightmapScaleOffset has it.
        /// </summary>
        public Vector4 lightmapTilingOffset;
    }

    /// <summary>
    /// Runs parallel to nearLightmaps: equal positions form one LightmapData.
    /// </summary>
    public Texture2D?[] farLightmaps = [];
    public Texture2D?[] nearLightmaps = [];
    public LightmapsMode lightmapsMode;
    public List<LightmapIndexSaveData> lightmapIndices = new();

    /// <summary>Captures the scene's current lighting (the map authoring step).</summary>
    public void Save(List<LightmapObjectInfo> renderer_list)
    {
        var lightmaps = LightmapSettings.lightmaps;
        farLightmaps = new Texture2D?[lightmaps.Length];
        nearLightmaps = new Texture2D?[lightmaps.Length];
        for (int i = 0; i < lightmaps.Length; i++)
        {
            farLightmaps[i] = lightmaps[i].lightmapColor;
            nearLightmaps[i] = lightmaps[i].lightmapDir;
        }
        lightmapsMode = LightmapSettings.lightmapsMode;
        // Emptied first, so saving again replaces the old entries instead of adding duplicates.
        lightmapIndices.Clear();
        foreach (var info in renderer_list)
        {
            // Destroyed or missing renderers are skipped and get no entry.
            if (!info.renderer.IsAlive()) continue;
            lightmapIndices.Add(new LightmapIndexSaveData
            {
                objectName = info.renderer!.name,
                objectID = info.objectID,
                lightmapIndex = info.renderer.lightmapIndex,
                lightmapTilingOffset = info.renderer.lightmapScaleOffset,
            });
        }
    }

    /// <summary>Installs the lightmaps; renderers without an entry keep their own index and scale-offset.</summary>
    public void Load(List<LightmapObjectInfo> renderer_list)
    {
        // The far array sets the count. With 3 far and 2 near maps, three entries are built and
        // the third has no direction map; surplus near maps are ignored.
        var lightmaps = new LightmapData[farLightmaps.Length];
        for (int i = 0; i < lightmaps.Length; i++)
        {
            lightmaps[i] = new LightmapData
            {
                lightmapColor = farLightmaps[i],
                lightmapDir = i < nearLightmaps.Length ? nearLightmaps[i] : null,
            };
        }
        // The array is filled completely before it is assigned, because Unity takes the lightmaps
        // over on assignment.
        LightmapSettings.lightmaps = lightmaps;
        LightmapSettings.lightmapsMode = lightmapsMode;
        foreach (var info in renderer_list)
        {
            if (!info.renderer.IsAlive()) continue;
            var entry = GetSaveInfo(info.objectID);
            if (entry is null) continue;
            info.renderer!.lightmapIndex = entry.lightmapIndex;
            info.renderer.lightmapScaleOffset = entry.lightmapTilingOffset;
        }
    }

    public LightmapIndexSaveData? GetSaveInfo(int objectID)
    {
        // A linear search in which the first entry wins if an identifier occurs twice; null tells
        // Load to leave the renderer as it is.
        foreach (var entry in lightmapIndices)
            if (entry.objectID == objectID) return entry;
        return null;
    }
}
