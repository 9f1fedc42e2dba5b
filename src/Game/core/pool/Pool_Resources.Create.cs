// Instantiating pooled object templates.
public partial class Pool_Resources
{
    /// <summary>
    /// The shorter overloads only fill in defaults: the template may be dropped by Clear, there is
    /// no parent, and world space is off.
    /// </summary>
    public SceneObject? Load2Create(string editorPath, string assetBundleName, string fileName)
        => Load2Create(editorPath, assetBundleName, fileName, false, null, false);

    /// <summary>
    /// The flag concerns the pooled template, which then survives Clear; it is not passed on to the
    /// new object.
    /// </summary>
    public SceneObject? Load2Create(string editorPath, string assetBundleName, string fileName, bool dontDestroy)
        => Load2Create(editorPath, assetBundleName, fileName, dontDestroy, null, false);

    public SceneObject? Load2Create(string editorPath, string assetBundleName, string fileName, Transform? parent)
        => Load2Create(editorPath, assetBundleName, fileName, false, parent, false);

    public SceneObject? Load2Create(string editorPath, string assetBundleName, string fileName, Transform? parent, bool instantiateInWorldSpace)
        => Load2Create(editorPath, assetBundleName, fileName, false, parent, instantiateInWorldSpace);

    /// <summary>Pools the template and makes a new object from it; none (logged) when there is no template to make it from.</summary>
    public SceneObject? Load2Create(string editorPath, string assetBundleName, string fileName, bool dontDestroy, Transform? parent, bool instantiateInWorldSpace)
    {
        // Load does nothing for a pair already pooled, so repeated calls reuse one template. The
        // dontDestroy value of the first load then stands, and a later call with another value
        // does not change it.
        Load(editorPath, assetBundleName, fileName, dontDestroy, false);
        // Load returns no result, so whether it worked shows only in this lookup.
        var data = GetData(assetBundleName, fileName);
        // Each call makes another object from the shared template; the pool keeps no reference to
        // the objects made.
        if (data is ObjectTemplateAsset template) return template.Instantiate(parent, instantiateInWorldSpace);
        // Nothing to instantiate: the caller goes on with none.
        if (data is not null) Log.Error("[Pool_Resources] not an object template: " + assetBundleName + " / " + fileName);
        // Reached both when nothing was pooled and when the pooled asset is of another type, such
        // as a sprite.
        return null;
    }

    /// <summary>
    /// The generic overloads create the object first and then look for T on it. When T is not found
    /// the object is not destroyed here and stays in the scene.
    /// </summary>
    public T? Load2Create<T>(string editorPath, string assetBundleName, string fileName) where T : class
        => ComponentOf<T>(Load2Create(editorPath, assetBundleName, fileName));

    public T? Load2Create<T>(string editorPath, string assetBundleName, string fileName, bool dontDestroy) where T : class
        => ComponentOf<T>(Load2Create(editorPath, assetBundleName, fileName, dontDestroy));

    public T? Load2Create<T>(string editorPath, string assetBundleName, string fileName, Transform? parent) where T : class
        => ComponentOf<T>(Load2Create(editorPath, assetBundleName, fileName, parent));

    public T? Load2Create<T>(string editorPath, string assetBundleName, string fileName, Transform? parent, bool instantiateInWorldSpace) where T : class
        => ComponentOf<T>(Load2Create(editorPath, assetBundleName, fileName, parent, instantiateInWorldSpace));

    public T? Load2Create<T>(string editorPath, string assetBundleName, string fileName, bool dontDestroy, Transform? parent, bool instantiateInWorldSpace) where T : class
        => ComponentOf<T>(Load2Create(editorPath, assetBundleName, fileName, dontDestroy, parent, instantiateInWorldSpace));

    /// <summary>
    /// The check lets a failed creation pass through as null, so callers of the generic overloads
    /// test one result for both failures.
    /// </summary>
    private static T? ComponentOf<T>(SceneObject? made) where T : class => made.IsAlive() ? made.GetComponent<T>() : null;
}
